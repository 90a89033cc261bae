using System.Numerics;
using Platform.Navigation;

namespace Game.Bot;

/// <summary>
/// Where the bot goes next: the cheapest box it knows of by the walk it takes (boxes close to the enemy cost more),
/// the delivery zone once the stack is worth carrying home or time is short, and the middle of the island to look
/// around when it knows of no box.
/// Choices are made a few times a second and kept unless a clearly better one turns up, so the walk does not dither.
/// </summary>
internal sealed class BotTactics
{
    /// <summary>Seconds between two looks over the boxes.</summary>
    public const float ThinkEvery = 0.3f;

    /// <summary>A stack this tall goes home even with boxes left.</summary>
    public const int FullStack = 6;

    /// <summary>A stack this tall goes home when the zone is nearer than the next box.</summary>
    public const int WorthwhileStack = 3;

    /// <summary>Seconds kept in hand when judging whether the walk home still fits the clock.</summary>
    public const float TimeMargin = 8f;

    /// <summary>Extra walk charged for a box the enemy stands near.</summary>
    public const float DangerCost = 20f;

    /// <summary>A new box must be this much cheaper to replace the one being fetched.</summary>
    public const float SwitchGain = 3f;

    private const float BoxReach = 0.8f;

    private float _sinceThought = float.PositiveInfinity;
    private Vector3? _box;
    private bool _home;
    private bool _leavingZone;
    private float _insideWithStack;

    /// <summary>True while the bot knows of no box and goes looking.</summary>
    public bool Searching { get; private set; }

    /// <summary>The ground point to walk to, or null to stand still.</summary>
    public Vector3? Goal(BotView view, IReadOnlyList<Vector3> knownBoxes, EnemyWatch watch, BotRoute route, NavGrid grid, float dt)
    {
        _sinceThought += dt;
        if (_sinceThought >= ThinkEvery)
        {
            _sinceThought = 0f;
            Think(view, knownBoxes, watch, route, grid);
        }

        Searching = !_home && _box is null;
        if (_home)
        {
            return HomeGoal(view, dt);
        }

        return _box ?? view.BoxArea;
    }

    private void Think(BotView view, IReadOnlyList<Vector3> knownBoxes, EnemyWatch watch, BotRoute route, NavGrid grid)
    {
        var self = view.Self;
        float bestCost = float.PositiveInfinity;
        Vector3? best = null;
        float currentCost = float.PositiveInfinity;
        foreach (var box in knownBoxes)
        {
            float cost = route.LengthTo(grid, self, box, BoxReach);
            if (float.IsPositiveInfinity(cost))
            {
                continue;
            }

            if (watch.Threatens(box, 2f, 15f))
            {
                cost += DangerCost;
            }

            if (_box is { } held && Vector3.DistanceSquared(held, box) < 0.01f)
            {
                currentCost = cost;
            }

            if (cost < bestCost)
            {
                bestCost = cost;
                best = box;
            }
        }

        // Keep the box being fetched unless another is clearly cheaper; a box gone (taken) frees the choice.
        _box = float.IsPositiveInfinity(currentCost) || bestCost < currentCost - SwitchGain ? best : _box;
        _home = view.Carrying > 0 && GoHome(view, route, grid, float.IsPositiveInfinity(currentCost) ? bestCost : currentCost);
    }

    private static bool GoHome(BotView view, BotRoute route, NavGrid grid, float boxCost)
    {
        if (float.IsPositiveInfinity(boxCost) || view.Carrying >= FullStack)
        {
            return true;
        }

        float homeCost = route.LengthTo(grid, view.Self, view.Zone, Math.Max(view.ZoneHalfSize.X, view.ZoneHalfSize.Y));
        float speed = Math.Max(view.Speed, 0.5f);
        if (view.ClockRunning && view.TimeLeft < homeCost / speed + TimeMargin)
        {
            return true;
        }

        return view.Carrying >= WorthwhileStack && homeCost < boxCost;
    }

    /// <summary>A stack only goes in on the way into the zone: one picked up inside it is walked out and back in.</summary>
    private Vector3 HomeGoal(BotView view, float dt)
    {
        // The zone's trigger answers at the next physics step, so a stack seen inside for a moment is on its way in.
        bool inside = view.InZone(view.Self);
        _insideWithStack = inside && view.Carrying > 0 ? _insideWithStack + dt : 0f;
        if (_insideWithStack > 0.3f)
        {
            _leavingZone = true;
        }

        if (_leavingZone && !inside)
        {
            _leavingZone = false;
        }

        if (!_leavingZone)
        {
            return view.Zone;
        }

        var outward = BotView.Flat(view.Self - view.Zone);
        if (outward == Vector3.Zero)
        {
            outward = Vector3.UnitX;
        }

        return view.Zone + outward * (Math.Max(view.ZoneHalfSize.X, view.ZoneHalfSize.Y) + 2f);
    }
}
