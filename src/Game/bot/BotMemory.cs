using System.Numerics;
using Game.Modules;

namespace Game.Bot;

/// <summary>
/// What the player knows without looking up anything hidden: the boxes seen lying free on the screen, remembered
/// where they were until the spot comes into view again without them, and the enemy while it is on the screen, near
/// enough to hear, or near enough that its cone is drawn on the ground about the player, assumed where it was last
/// seen for a short while after.
/// </summary>
internal sealed class BotMemory
{
    /// <summary>The enemy is heard (its steps, its growl) this close, on the screen or not.</summary>
    public const float HearingRange = 6f;

    /// <summary>Seconds an enemy gone from view is still thought to stand where it was last seen.</summary>
    public const float EnemyRecall = 2f;

    private readonly Dictionary<CollectiblesController, Vector3> _boxes = new();
    private readonly List<CollectiblesController> _forget = new();
    private readonly List<Vector3> _known = new();
    private float _sinceEnemy = float.PositiveInfinity;

    public IReadOnlyList<Vector3> KnownBoxes => _known;

    /// <summary>The enemy as last noticed, while that is recent; null when the player has no idea where it is.</summary>
    public ConeSighting? Enemy { get; private set; }

    public void Clear()
    {
        _boxes.Clear();
        _known.Clear();
        Enemy = null;
        _sinceEnemy = float.PositiveInfinity;
    }

    public void Update(BotView view, float dt)
    {
        foreach (var (module, position, free) in view.Boxes)
        {
            if (free && view.OnScreen(position))
            {
                _boxes[module] = position;
            }
        }

        // A remembered spot in view that no longer holds its box free: someone took it.
        _forget.Clear();
        foreach (var (module, remembered) in _boxes)
        {
            if (view.OnScreen(remembered) && !LiesFreeAt(view, module, remembered))
            {
                _forget.Add(module);
            }
        }

        foreach (var module in _forget)
        {
            _boxes.Remove(module);
        }

        _known.Clear();
        _known.AddRange(_boxes.Values);

        var enemy = view.Enemy;
        if (enemy is { } e && (view.OnScreen(e.Position) || Vector3.Distance(e.Position, view.Self) < Math.Max(HearingRange, e.Radius + 1f)))
        {
            Enemy = e;
            _sinceEnemy = 0f;
        }
        else
        {
            _sinceEnemy += dt;
            Enemy = _sinceEnemy <= EnemyRecall ? Enemy : null;
        }
    }

    private static bool LiesFreeAt(BotView view, CollectiblesController module, Vector3 remembered)
    {
        foreach (var (m, position, free) in view.Boxes)
        {
            if (m == module)
            {
                return free && Vector3.DistanceSquared(position, remembered) < 0.25f;
            }
        }

        return false;
    }
}
