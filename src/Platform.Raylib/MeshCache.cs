using Raylib_cs;
using static Raylib_cs.Raylib;
using PMesh = Platform.Rendering.Mesh;

namespace Platform.Raylib;

/// <summary>GPU copies of the game's meshes, uploaded the first time each is drawn. A mesh left undrawn for a while
/// (its scene gone) is unloaded, so rebuilding a level does not pile up copies.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int EvictAfterFrames = 600;

    private readonly Dictionary<PMesh, Entry> _uploaded = new(ReferenceEqualityComparer.Instance);
    private readonly List<PMesh> _stale = new();
    private long _frame;

    public int Count => _uploaded.Count;

    public Mesh Get(PMesh mesh)
    {
        if (_uploaded.TryGetValue(mesh, out var entry))
        {
            entry.LastFrame = _frame;
            return entry.Gpu;
        }

        var gpu = GpuMesh.Upload(mesh);
        _uploaded[mesh] = new Entry { Gpu = gpu, LastFrame = _frame };
        return gpu;
    }

    /// <summary>Called once a frame, after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % EvictAfterFrames != 0)
        {
            return;
        }

        foreach (var (mesh, entry) in _uploaded)
        {
            if (_frame - entry.LastFrame > EvictAfterFrames)
            {
                _stale.Add(mesh);
            }
        }

        foreach (var mesh in _stale)
        {
            UnloadMesh(_uploaded[mesh].Gpu);
            _uploaded.Remove(mesh);
        }

        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _uploaded.Values)
        {
            UnloadMesh(entry.Gpu);
        }

        _uploaded.Clear();
    }

    private sealed class Entry
    {
        public Mesh Gpu;
        public long LastFrame;
    }
}
