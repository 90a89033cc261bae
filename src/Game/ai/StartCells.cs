using Platform.Runtime;
using Platform.Scenes;

namespace Game.Ai;

/// <summary>
/// The ring-by-ring cell search around each start point, shared by every teammate starting there. A cell one of them
/// looked at (taken, or found blocked) is not looked at again by the next, so a crowd that overflows its start circle
/// finds its spots in time that grows with the crowd, not with its square.
/// </summary>
internal sealed class StartCells : IEngineService
{
    private readonly Dictionary<Transform, Search> _around = new();

    /// <summary>Where the search around one point has got to.</summary>
    internal sealed class Search(int lastRing)
    {
        public SquareSpiral Cells = new(lastRing);
    }

    /// <summary>The search around <paramref name="centre"/>, begun on first use.</summary>
    public Search Around(Transform centre, int lastRing)
    {
        if (!_around.TryGetValue(centre, out var search))
        {
            search = new Search(lastRing);
            _around[centre] = search;
        }

        return search;
    }

    /// <summary>A new team is about to start at <paramref name="centre"/>: every cell is worth a look again.</summary>
    public void Forget(Transform centre) => _around.Remove(centre);

    void IEngineService.SceneUnloaded(Scene scene)
    {
        foreach (var centre in _around.Keys.Where(c => c.GameObject.Scene == scene).ToList())
        {
            _around.Remove(centre);
        }
    }
}
