using Platform.Scenes;

namespace Platform.Runtime;

/// <summary>
/// The one live instance of each component type that registers itself, held by one engine, so two engines in one
/// process (parallel tests) never see each other's. An entry reads empty once its component is destroyed or its
/// scene unloaded, so a reloaded scene never sees the previous scene's instance.
/// </summary>
public sealed class InstanceRegistry
{
    private readonly Dictionary<Type, Component> _byType = new();

    public T? Get<T>()
        where T : Component =>
        _byType.TryGetValue(typeof(T), out var found) && found.IsAlive ? (T)found : null;

    /// <summary>Makes <paramref name="value"/> the instance of <typeparamref name="T"/>; null empties the entry.</summary>
    public void Set<T>(T? value)
        where T : Component
    {
        if (value is null)
        {
            _byType.Remove(typeof(T));
        }
        else
        {
            _byType[typeof(T)] = value;
        }
    }
}
