using Platform.Runtime;
using Platform.Scenes;

namespace Platform.Navigation;

/// <summary>Holds the grid that agents without a grid of their own walk on. A grid given with its scene is
/// dropped when that scene unloads, so agents of the next load never walk a stale level.</summary>
public sealed class NavigationService : IEngineService
{
    private Scene? _owner;

    public NavGrid? Grid { get; private set; }

    public void SetGrid(NavGrid? grid, Scene? owner = null)
    {
        Grid = grid;
        _owner = grid is null ? null : owner;
    }

    void IEngineService.SceneUnloaded(Scene scene)
    {
        if (_owner == scene)
        {
            SetGrid(null);
        }
    }
}
