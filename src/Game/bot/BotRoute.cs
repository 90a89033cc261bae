using System.Numerics;
using Platform.Navigation;

namespace Game.Bot;

/// <summary>
/// The way to one goal over the level's walkable ground, which keeps clear of the water and the obstacles as the
/// player would by looking: planned once, followed corner by corner, planned again when the goal moves, the walker
/// is put somewhere else (a fall), or it stops getting anywhere.
/// </summary>
internal sealed class BotRoute
{
    /// <summary>A corner closer than this counts as passed.</summary>
    private const float CornerReach = 0.35f;

    private const float ReplanAfter = 1.5f;
    private const float StuckWindow = 1f;
    private const float StuckDistance = 0.4f;

    private readonly NavPath _path = new();
    private readonly NavPath _probe = new();
    private Vector3 _goal;
    private bool _hasGoal;
    private int _corner;
    private float _age;
    private float _stuckClock;
    private Vector3 _stuckFrom;
    private Vector3 _lastSelf;

    public Vector3 Goal => _goal;

    public bool HasGoal => _hasGoal;

    /// <summary>Ground length of the way from <paramref name="from"/> to <paramref name="to"/>; infinity when the grid
    /// cannot bring a walker within <paramref name="reach"/> of it.</summary>
    public float LengthTo(NavGrid grid, Vector3 from, Vector3 to, float reach)
    {
        if (!grid.FindPath(from, to, _probe) || _probe.IsEmpty || NavPath.FlatDistance(_probe.End, to) > reach)
        {
            return float.PositiveInfinity;
        }

        return _probe.RemainingFrom(from);
    }

    public void Clear() => _hasGoal = false;

    /// <summary>The ground direction (unit length, or zero at the goal) to walk this frame toward <paramref name="goal"/>.</summary>
    public Vector3 Steer(NavGrid grid, Vector3 self, Vector3 goal, float dt)
    {
        bool moved = NavPath.FlatDistance(self, _lastSelf) > 2f;
        _lastSelf = self;
        _age += dt;
        if (!_hasGoal || NavPath.FlatDistance(goal, _goal) > 0.75f || moved || _age > ReplanAfter || Stuck(self, dt))
        {
            Plan(grid, self, goal);
        }

        while (_corner < _path.CornerCount && NavPath.FlatDistance(self, _path[_corner]) < CornerReach)
        {
            _corner++;
        }

        // Past the last corner the goal itself is walked to: a corner short of it (an unreachable spot) leaves the
        // walker pressing on, as a player leans into a closed door.
        var next = _corner < _path.CornerCount ? _path[_corner] : goal;
        var way = BotView.Flat(next - self);
        return NavPath.FlatDistance(self, goal) < 0.1f ? Vector3.Zero : way;
    }

    private void Plan(NavGrid grid, Vector3 self, Vector3 goal)
    {
        _goal = goal;
        _hasGoal = true;
        _age = 0f;
        _corner = 0;
        _stuckClock = 0f;
        _stuckFrom = self;
        grid.FindPath(self, goal, _path);
    }

    private bool Stuck(Vector3 self, float dt)
    {
        _stuckClock += dt;
        if (_stuckClock < StuckWindow)
        {
            return false;
        }

        bool stuck = NavPath.FlatDistance(self, _stuckFrom) < StuckDistance;
        _stuckClock = 0f;
        _stuckFrom = self;
        return stuck;
    }
}
