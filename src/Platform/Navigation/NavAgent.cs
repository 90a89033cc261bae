using System.Numerics;
using Platform.Scenes;

namespace Platform.Navigation;

/// <summary>
/// Walks its object over a <see cref="NavGrid"/> toward a destination, in the frame step, by scaled time (a time
/// scale of 0 holds it). Setting the destination every frame is cheap: a new path is planned only when the goal
/// moves into another cell, the grid changes under the path, or the object was moved from outside. A goal that
/// cannot be reached is replaced by the nearest point that can; a goal off the grid by the nearest walkable one.
/// The agent stays on walkable cells: it is put on the nearest one when placed or moved elsewhere. Only the ground
/// position changes; the height stays as it was. Main thread only.
/// </summary>
public sealed class NavAgent : Component
{
    private const float ArrivalTolerance = 1e-4f;

    private readonly NavPath _path = new();
    private readonly PathWalker _walker = new();
    private Vector3 _destination;
    private bool _hasDestination;
    private bool _reachesGoal;
    private long _goalKey;
    private int _pathVersion;
    private NavGrid? _pathGrid;
    private Vector3 _lastPosition;
    private bool _placed;
    private float _remaining;
    private float _speed = 3.5f;
    private float _stoppingDistance;

    /// <summary>Top speed in world units per second; negative or NaN reads as 0.</summary>
    public float Speed
    {
        get => _speed;
        set => _speed = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
    }

    /// <summary>Units per second squared to gain or lose speed; 0 or less (or NaN) means at once, with no braking.</summary>
    public float Acceleration { get => _walker.Acceleration; set => _walker.Acceleration = value; }

    /// <summary>Degrees per second the object turns toward where it walks; 0 or less means at once.</summary>
    public float AngularSpeed { get => _walker.AngularSpeed; set => _walker.AngularSpeed = value; }

    /// <summary>Slow down so as to stop at the end (with a finite acceleration).</summary>
    public bool AutoBraking { get => _walker.AutoBraking; set => _walker.AutoBraking = value; }

    /// <summary>Turn the object to face where it walks.</summary>
    public bool UpdateRotation { get; set; } = true;

    /// <summary>The agent stops this far (along the path) before the end; negative or NaN reads as 0.</summary>
    public float StoppingDistance
    {
        get => _stoppingDistance;
        set
        {
            _stoppingDistance = float.IsFinite(value) ? Math.Max(0f, value) : 0f;
            RefreshRemaining();
        }
    }

    /// <summary>Freezes motion at once; the destination and path are kept and still follow new destinations.</summary>
    public bool IsStopped
    {
        get => _walker.IsStopped;
        set => _walker.IsStopped = value;
    }

    /// <summary>The grid to walk; when null the engine's <see cref="NavigationService"/> grid is used.</summary>
    public NavGrid? Grid { get; set; }

    /// <summary>The destination last asked for (a non-finite value is ignored).</summary>
    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool HasPath => _hasDestination && !_path.IsEmpty;

    /// <summary>True when the path ends short of the destination, at the nearest point that can be reached (the
    /// destination is off the walkable cells or cut off from the agent). Arrival then means arrival at that point.</summary>
    public bool IsPathPartial => HasPath && !_reachesGoal;

    /// <summary>Ground distance left along the path; 0 with no destination, infinite with a destination but no
    /// path (no grid). At the stopping point it reads exactly <see cref="StoppingDistance"/>.</summary>
    public float RemainingDistance => HasPath ? _remaining : _hasDestination ? float.PositiveInfinity : 0f;

    /// <summary>World units per second moved in the last frame step (ground plane); zero while stopped or frozen.</summary>
    public Vector3 Velocity => _walker.Velocity;

    /// <summary>The current path (read only).</summary>
    public NavPath Path => _path;

    /// <summary>Full plans made so far (for tests and the benchmark).</summary>
    internal int PlanCount { get; private set; }

    private NavGrid? ActiveGrid => Grid ?? Engine.Service<NavigationService>().Grid;

    /// <summary>Sets the destination; false for a non-finite point (ignored) or when there is no grid.</summary>
    public bool SetDestination(Vector3 target)
    {
        if (!float.IsFinite(target.X) || !float.IsFinite(target.Y) || !float.IsFinite(target.Z))
        {
            return false;
        }

        _destination = target;
        _hasDestination = true;
        var grid = ActiveGrid;
        if (grid is null)
        {
            _path.Clear();
            return false;
        }

        Place(grid);
        long key = grid.GoalKey(target);
        if (HasPath && _pathGrid == grid && _pathVersion == grid.Version && key == _goalKey)
        {
            if (_reachesGoal && !TryMoveEnd(grid, target))
            {
                Replan(grid);
            }

            return true;
        }

        Replan(grid);
        return true;
    }

    /// <summary>Puts the agent at the walkable point nearest to <paramref name="position"/> and replans from there.
    /// False (nothing moves) for a non-finite point or with no grid or no walkable cell.</summary>
    public bool Warp(Vector3 position)
    {
        var grid = ActiveGrid;
        if (grid is null || !grid.TryGetNearestWalkable(position, out var placed) || !float.IsFinite(position.Y))
        {
            return false;
        }

        Transform.Position = placed;
        _lastPosition = placed;
        _placed = true;
        _walker.Halt();
        if (_hasDestination)
        {
            Replan(grid);
        }

        return true;
    }

    protected override void OnEnabled() => _placed = false;

    protected override void OnFrame()
    {
        var grid = ActiveGrid;
        if (grid is null)
        {
            _walker.Halt();
            return;
        }

        Place(grid);
        if (_hasDestination && (_pathGrid != grid || _pathVersion != grid.Version))
        {
            KeepOrReplan(grid);
        }

        if (!HasPath)
        {
            _walker.Halt();
            return;
        }

        var position = _walker.Walk(_path, Transform.Position, StoppingDistance, Speed, Time.DeltaTime);
        Transform.Position = position;
        _lastPosition = position;
        RefreshRemaining();
        if (UpdateRotation)
        {
            Transform.Rotation = _walker.Turn(Transform.Rotation, Time.DeltaTime);
        }
    }

    private void Place(NavGrid grid)
    {
        var position = Transform.Position;
        bool moved = position != _lastPosition;
        if (_placed && !moved)
        {
            return;
        }

        if (!grid.IsWalkable(position) && grid.TryGetNearestWalkable(position, out var nearest))
        {
            position = nearest;
            Transform.Position = position;
        }

        _lastPosition = position;
        _placed = true;
        if (moved && _hasDestination)
        {
            Replan(grid);
        }
    }

    private void Replan(NavGrid grid)
    {
        grid.FindPath(Transform.Position, _destination, _path, out _reachesGoal);
        _goalKey = grid.GoalKey(_destination);
        _pathGrid = grid;
        _pathVersion = grid.Version;
        PlanCount++;
        RefreshRemaining();
    }

    /// <summary>After the grid changed: keep the path while every leg still ahead is clear and it reaches the goal.</summary>
    private void KeepOrReplan(NavGrid grid)
    {
        if (_pathGrid == grid && _reachesGoal && !_path.IsEmpty && LegsAreClear(grid))
        {
            _pathVersion = grid.Version;
            return;
        }

        Replan(grid);
    }

    private bool LegsAreClear(NavGrid grid)
    {
        var from = Transform.Position;
        for (int i = _path.NextCorner; i < _path.CornerCount; i++)
        {
            if (!grid.HasLineOfSight(from, _path[i]))
            {
                return false;
            }

            from = _path[i];
        }

        return true;
    }

    /// <summary>The goal moved inside its cell: slide the end if the leg into it stays clear.</summary>
    private bool TryMoveEnd(NavGrid grid, Vector3 target)
    {
        var end = new Vector3(target.X, _path.End.Y, target.Z);
        if (end == _path.End)
        {
            return true;
        }

        int last = _path.CornerCount - 1;
        var legStart = _path.NextCorner < last ? _path[last - 1] : Transform.Position;
        if (!grid.HasLineOfSight(legStart, end))
        {
            return false;
        }

        _path.MoveEnd(end);
        RefreshRemaining();
        return true;
    }

    private void RefreshRemaining()
    {
        if (GameObject is null || _path.IsEmpty)
        {
            _remaining = 0f;
            return;
        }

        float remaining = _path.RemainingFrom(Transform.Position);
        _remaining = remaining - _stoppingDistance <= ArrivalTolerance ? Math.Min(remaining, _stoppingDistance) : remaining;
    }
}
