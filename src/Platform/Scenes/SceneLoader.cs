using Platform.Logging;
using Platform.Runtime;

namespace Platform.Scenes;

/// <summary>
/// The list of scenes by index and the loading of one at a time. A load replaces the active scene at the end of
/// the frame it was asked in (a background load: at the end of the frame its activation is allowed). Unloading
/// destroys every object of the scene; objects kept across loads live in <see cref="Engine.PersistentScene"/>.
/// </summary>
public sealed class SceneLoader
{
    private readonly Engine _engine;
    private readonly Dictionary<int, (string Name, Action<Scene> Build)> _builders = new();
    private int _pendingIndex = -1;
    private SceneLoadHandle? _background;

    internal SceneLoader(Engine engine) => _engine = engine;

    /// <summary>Raised after a scene was built and its objects created.</summary>
    public event Action<Scene>? Loaded;

    /// <summary>Raised before a scene's objects are destroyed.</summary>
    public event Action<Scene>? Unloading;

    public Scene? Active { get; private set; }

    public int Count => _builders.Count;

    public void Register(int index, string name, Action<Scene> build) => _builders[index] = (name, build);

    /// <summary>Replaces the active scene with scene <paramref name="index"/> at the end of this frame.
    /// An unknown index logs an error and changes nothing.</summary>
    public void Load(int index)
    {
        if (!_builders.ContainsKey(index))
        {
            Log.Error($"scene {index} is not in the scene list");
            return;
        }

        _pendingIndex = index;
    }

    /// <summary>Starts a background load; activation is allowed by default.</summary>
    public SceneLoadHandle LoadInBackground(int index)
    {
        var handle = new SceneLoadHandle(index);
        if (!_builders.ContainsKey(index))
        {
            Log.Error($"scene {index} is not in the scene list");
            return handle;
        }

        _background = handle;
        return handle;
    }

    /// <summary>Loads a scene now; for hosts starting up and for tests.</summary>
    public Scene LoadNow(int index)
    {
        if (!_builders.TryGetValue(index, out var entry))
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, "scene is not in the scene list");
        }

        _engine.MakeCurrent();
        UnloadActive();
        var scene = new Scene(_engine, index, entry.Name);
        Active = scene;
        _engine.Lifecycle.BeginBuild();
        try
        {
            entry.Build(scene);
        }
        finally
        {
            _engine.Lifecycle.EndBuild();
        }

        Loaded?.Invoke(scene);
        return scene;
    }

    internal void ProcessEndOfFrame()
    {
        if (_background is { AllowActivation: true } handle)
        {
            _background = null;
            if (_pendingIndex < 0)
            {
                LoadNow(handle.SceneIndex);
            }

            handle.IsDone = true;
        }

        if (_pendingIndex >= 0)
        {
            int index = _pendingIndex;
            _pendingIndex = -1;
            LoadNow(index);
        }
    }

    private void UnloadActive()
    {
        var old = Active;
        if (old is null)
        {
            return;
        }

        Unloading?.Invoke(old);
        var objects = old.Objects.ToArray();
        foreach (var go in objects)
        {
            if (go.Transform.Parent is null)
            {
                go.DeactivateForTeardown();
            }
        }

        foreach (var go in objects)
        {
            _engine.Lifecycle.Teardown(go);
            go.IsDestroyed = true;
        }

        old.IsLoaded = false;
        Active = null;
        _engine.Routines.DropDead();
        _engine.ScheduledCalls.DropDead();
        _engine.NotifySceneUnloaded(old);
    }
}
