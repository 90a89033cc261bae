using System.Numerics;

namespace Platform.Navigation;

/// <summary>
/// What a level tells the baker. A cell is walkable when its centre is on ground, lies at least
/// <see cref="AgentRadius"/> inside the ground's edge, and clears every obstacle by <see cref="AgentRadius"/>.
/// Ground is the union of <see cref="Ground"/> and <see cref="IsGround"/>; with neither given, everything inside the
/// bounds is ground. Water is simply not ground (or an obstacle).
/// </summary>
public sealed class NavBakeInput
{
    /// <summary>Lower corner of the baked area: (world x, world z).</summary>
    public Vector2 Min { get; init; }

    /// <summary>Upper corner of the baked area: (world x, world z).</summary>
    public Vector2 Max { get; init; }

    /// <summary>Edge of a square cell in world units.</summary>
    public float CellSize { get; init; } = 0.5f;

    public float AgentRadius { get; init; } = 0.5f;

    public IReadOnlyList<NavShape> Ground { get; init; } = [];

    public IReadOnlyList<NavShape> Obstacles { get; init; } = [];

    /// <summary>Optional ground probe at a world point (e.g. a ray down against the ground layers).</summary>
    public Func<Vector3, bool>? IsGround { get; init; }

    /// <summary>Optional obstacle probe: is anything solid within the radius of the point (e.g. an overlap-sphere
    /// against the obstacle layers)? Called with <see cref="AgentRadius"/>.</summary>
    public Func<Vector3, float, bool>? IsBlocked { get; init; }

    /// <summary>Height at which probes are asked.</summary>
    public float ProbeHeight { get; init; }
}
