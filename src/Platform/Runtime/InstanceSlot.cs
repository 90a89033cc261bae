using Platform.Scenes;

namespace Platform.Runtime;

/// <summary>
/// A class-wide slot for the one live instance of a component type. It reads empty once the component is
/// destroyed or its scene unloaded, so a reloaded scene never sees the previous scene's instance.
/// </summary>
public sealed class InstanceSlot<T>
    where T : Component
{
    private T? _value;

    public T? Value => _value is not null && _value.IsAlive ? _value : null;

    public void Set(T? value) => _value = value;
}
