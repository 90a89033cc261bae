using Platform.Runtime;

namespace Platform.Scenes;

/// <summary>Hands one trigger entry to every enabled component of an object, each call guarded like any other
/// callback. Made once per trigger detector, so sending allocates nothing.</summary>
internal sealed class TriggerMessenger<T>
    where T : class
{
    private readonly Action<Component> _call;
    private readonly string _what;
    private T? _other;

    public TriggerMessenger(Action<Component, T> invoke, string what)
    {
        _call = c => invoke(c, _other!);
        _what = what;
    }

    public void Send(GameObject target, T other)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled)
            {
                _other = other;
                Lifecycle.Guard(c, _call, _what);
            }
        }

        _other = null;
    }
}
