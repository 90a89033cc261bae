using Platform.Runtime;
using Platform.Collections;

namespace Platform.Scenes;

/// <summary>One loaded scene: its objects, by creation order. An unloaded scene keeps nothing alive.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _objects = new();

    internal Scene(Engine engine, int index, string name)
    {
        Engine = engine;
        Index = index;
        Name = name;
        IsLoaded = true;
    }

    public Engine Engine { get; }

    /// <summary>Index in the scene loader's list; -1 for the persistent set.</summary>
    public int Index { get; }

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    public ListView<GameObject> Objects => new(_objects);

    public GameObject CreateObject(string name)
    {
        var go = new GameObject(this, name);
        _objects.Add(go);
        return go;
    }

    /// <summary>The first live object with this name, in creation order.</summary>
    public GameObject? Find(string name)
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && go.Name == name)
            {
                return go;
            }
        }

        return null;
    }

    public GameObject? FindWithTag(string tag)
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && go.ActiveInHierarchy && go.CompareTag(tag))
            {
                return go;
            }
        }

        return null;
    }

    /// <summary>Every live component of type T in the scene, in object creation order.</summary>
    public void FindComponents<T>(List<T> results, bool includeInactive = false)
        where T : class
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy))
            {
                go.GetComponents(results);
            }
        }
    }

    public T? FindComponent<T>(bool includeInactive = false)
        where T : class
    {
        foreach (var go in _objects)
        {
            if (!go.IsDestroyed && (includeInactive || go.ActiveInHierarchy))
            {
                var c = go.GetComponent<T>();
                if (c is not null)
                {
                    return c;
                }
            }
        }

        return null;
    }

    public override string ToString() => $"{Name} ({Index})";

    internal void Add(GameObject go) => _objects.Add(go);

    internal void Remove(GameObject go) => _objects.Remove(go);
}
