using Platform.Scenes;

namespace Platform.Runtime;

/// <summary>
/// The look-up of the one live instance of a component type. It holds nothing itself: the instance lives in the
/// <see cref="Engine.Instances"/> of the engine the component belongs to, and <see cref="Value"/> reads the
/// <see cref="Engine.Current"/> engine's, so a class-wide slot field is safe with several engines in one process.
/// </summary>
public sealed class InstanceSlot<T>
    where T : Component
{
    /// <summary>The current engine's instance; null when there is none, it was destroyed or no engine is current.</summary>
    public T? Value => Engine.Current?.Instances.Get<T>();

    /// <summary>The instance in <paramref name="engine"/>, whichever engine is current.</summary>
    public T? In(Engine engine) => engine.Instances.Get<T>();

    /// <summary>Registers <paramref name="value"/> with its own engine; null empties the current engine's entry.</summary>
    public void Set(T? value) => (value?.Engine ?? Engine.Current)?.Instances.Set(value);
}
