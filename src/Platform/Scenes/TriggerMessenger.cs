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

    private readonly Func<Runtime.CallbackTable, bool> _handles;

    /// <param name="handles">Whether a component type overrides the callback: the others are not called at all,
    /// which matters for an object holding many colliders (a level's ground).</param>
    public TriggerMessenger(Action<Component, T> invoke, string what, Func<Runtime.CallbackTable, bool> handles)
    {
        _call = c => invoke(c, _other!);
        _what = what;
        _handles = handles;
    }

    public void Send(GameObject target, T other)
    {
        if (target.TriggerHandlers == 0)
        {
            return;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.IsActiveAndEnabled && _handles(c.Callbacks))
            {
                _other = other;
                Lifecycle.Guard(c, _call, _what);
            }
        }

        _other = null;
    }
}
