using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Runtime;
using Platform.Collections;

namespace Platform.Rendering;

/// <summary>
/// What one engine has to draw: its enabled renderers, cameras and lighting, kept up to date by the components
/// themselves so that drawing never walks the scene. One per engine, made on first use.
/// </summary>
public sealed class RenderWorld
{
    private static readonly ConditionalWeakTable<Engine, RenderWorld> Worlds = new();

    private readonly List<MeshRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<SceneLighting> _lightings = new();

    public static RenderWorld Of(Engine engine) => Worlds.GetValue(engine, static _ => new RenderWorld());

    /// <summary>Enabled renderers on active objects, in no particular order.</summary>
    public ListView<MeshRenderer> Renderers => new(_renderers);

    /// <summary>Enabled cameras, oldest first.</summary>
    public IReadOnlyList<Camera> Cameras => _cameras;

    /// <summary>The first enabled camera tagged <see cref="Camera.MainCameraTag"/>, else the first enabled camera;
    /// cameras that draw into a texture are never it.</summary>
    public Camera? MainCamera
    {
        get
        {
            Camera? first = null;
            foreach (var c in _cameras)
            {
                if (c.TargetTexture is not null)
                {
                    continue;
                }

                if (c.CompareTag(Camera.MainCameraTag))
                {
                    return c;
                }

                first ??= c;
            }

            return first;
        }
    }

    /// <summary>The most recently enabled lighting; null means the renderer's default daylight.</summary>
    public SceneLighting? Lighting => _lightings.Count > 0 ? _lightings[^1] : null;

    /// <summary>Size of the window in pixels, as the host last saw it (a headless run keeps the default).</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    /// <summary>Height of the ground that shadows fall on where <see cref="GroundProbe"/> does not answer.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Optional: the ground height under a point (e.g. a ray cast down), or null for <see cref="GroundHeight"/>.</summary>
    public Func<Vector3, float?>? GroundProbe { get; set; }

    internal void Add(MeshRenderer r)
    {
        if (r.WorldSlot >= 0)
        {
            return;
        }

        r.WorldSlot = _renderers.Count;
        _renderers.Add(r);
    }

    internal void Remove(MeshRenderer r)
    {
        int slot = r.WorldSlot;
        if (slot < 0)
        {
            return;
        }

        int last = _renderers.Count - 1;
        var moved = _renderers[last];
        _renderers[slot] = moved;
        moved.WorldSlot = slot;
        _renderers.RemoveAt(last);
        r.WorldSlot = -1;
    }

    internal void Add(Camera c)
    {
        if (!_cameras.Contains(c))
        {
            _cameras.Add(c);
        }
    }

    internal void Remove(Camera c) => _cameras.Remove(c);

    internal void Add(SceneLighting l)
    {
        _lightings.Remove(l);
        _lightings.Add(l);
    }

    internal void Remove(SceneLighting l) => _lightings.Remove(l);
}
