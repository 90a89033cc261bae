using System.Numerics;
using Platform.Runtime;
using Platform.Collections;

namespace Platform.Scenes;

/// <summary>
/// A scene object: name, tag, layer, active flag, a transform and components. It lives in one scene
/// (or the persistent set) until it is destroyed or its scene is unloaded.
/// </summary>
public sealed partial class GameObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private int _layer;

    internal GameObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }

    /// <summary>Compared as an exact, case-sensitive string.</summary>
    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics layer 0..31; other values are clamped into that range.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            _layer = Math.Clamp(value, 0, 31);
            Engine.SpatialChanges++;
            NotifySpatialChange();
        }
    }

    public Transform Transform { get; }

    public Scene Scene { get; internal set; }

    public Engine Engine => Scene.Engine;

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>False once destroyed (immediately on the destroy request) or once its scene is unloaded.</summary>
    public bool IsAlive => !IsDestroyed && Scene.IsLoaded;

    public bool IsDestroyed { get; internal set; }

    public ListView<Component> Components => new(_components);

    public bool CompareTag(string tag) => string.Equals(Tag, tag, StringComparison.Ordinal);

    /// <summary>Adds a component. Its creation callback runs now, or when the build of the scene or template
    /// in progress finishes, or when the object first becomes active.</summary>
    public T AddComponent<T>()
        where T : Component, new()
    {
        var component = new T();
        Attach(component);
        return component;
    }

    /// <summary>Makes a child object at a local position.</summary>
    public GameObject CreateChild(string name, Vector3 localPosition = default)
    {
        var child = Scene.CreateObject(name);
        child.Transform.SetParent(Transform, keepWorld: false);
        child.Transform.LocalPosition = localPosition;
        return child;
    }

    public void SetActive(bool active)
    {
        if (_activeSelf == active || IsDestroyed)
        {
            return;
        }

        _activeSelf = active;
        RefreshActive();
    }

    /// <summary>Destroys this object and everything below it at the end of the frame.</summary>
    public void Destroy() => Engine.Destroy(this);

    public override string ToString() => Name;

    internal void Attach(Component component)
    {
        component.Bind(this);
        _components.Add(component);
        TriggerHandlers += HandlesTriggers(component) ? 1 : 0;
        Engine.Lifecycle.OnComponentAdded(component);
    }

    private List<ISpatialListener>? _spatialListeners;

    internal void AddSpatialListener(ISpatialListener listener) => (_spatialListeners ??= new List<ISpatialListener>(1)).Add(listener);

    internal void RemoveSpatialListener(ISpatialListener listener) => _spatialListeners?.Remove(listener);

    internal void NotifySpatialChange()
    {
        if (_spatialListeners is not { Count: > 0 } listeners)
        {
            return;
        }

        for (int i = 0; i < listeners.Count; i++)
        {
            listeners[i].OnSpatialChange();
        }
    }

    internal void Detach(Component component)
    {
        if (_components.Remove(component) && HandlesTriggers(component))
        {
            TriggerHandlers--;
        }
    }

    /// <summary>Components here that override a trigger-entry callback: an object with none (a level's ground, which
    /// holds hundreds of colliders) is not walked for each entry.</summary>
    internal int TriggerHandlers { get; private set; }

    private static bool HandlesTriggers(Component c) => c.Callbacks.HasTriggerEntered || c.Callbacks.HasTriggerEntered2D;

    internal void OnParentChanged(GameObject? parent)
    {
        if (parent is not null && parent.Scene != Scene)
        {
            MoveToScene(parent.Scene);
        }
    }

    internal void MoveToScene(Scene scene)
    {
        Scene.Remove(this);
        Scene = scene;
        scene.Add(this);
        foreach (var child in Transform.Children)
        {
            child.GameObject.MoveToScene(scene);
        }
    }

    internal void RefreshActiveAfterReparent(bool wasActive)
    {
        if (wasActive != ComputeActive())
        {
            RefreshActive();
        }
    }

    private bool ComputeActive() =>
        !IsDestroyed && _activeSelf && (Transform.Parent is null || Transform.Parent.GameObject.ActiveInHierarchy);

    private void RefreshActive()
    {
        bool now = ComputeActive();
        if (now == ActiveInHierarchy)
        {
            return;
        }

        ActiveInHierarchy = now;

        // Snapshots: a callback may add or remove components or children while they are walked.
        using (var components = Snapshot<Component>.Of(_components))
        {
            foreach (var c in components.Items)
            {
                if (now)
                {
                    Engine.Lifecycle.OnObjectActivated(c);
                }
                else
                {
                    Engine.Lifecycle.OnObjectDeactivated(c);
                }
            }
        }

        using var children = Snapshot<Transform>.Of(Transform.ChildList);
        foreach (var child in children.Items)
        {
            child.GameObject.RefreshActive();
        }
    }

    internal void MarkDestroyedTree()
    {
        foreach (var child in Transform.Children)
        {
            child.GameObject.MarkDestroyedTree();
        }

        IsDestroyed = true;
    }

    internal void DeactivateForTeardown()
    {
        if (ActiveInHierarchy)
        {
            ActiveInHierarchy = false;
            using var components = Snapshot<Component>.Of(_components);
            foreach (var c in components.Items)
            {
                Engine.Lifecycle.OnObjectDeactivated(c);
            }
        }

        using var children = Snapshot<Transform>.Of(Transform.ChildList);
        foreach (var child in children.Items)
        {
            child.GameObject.DeactivateForTeardown();
        }
    }
}
