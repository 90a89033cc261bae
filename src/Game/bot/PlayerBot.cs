using System.Numerics;
using Platform.Input;
using Platform.Navigation;
using Platform.Runtime;

namespace Game.Bot;

/// <summary>
/// The bot at the controls: a virtual gamepad whose left stick walks the player to the next box or home (or away from
/// an enemy that has spotted it and comes on), whose left shoulder runs on long walks and whose right shoulder turns the
/// player into a bush while the enemy's cone is about to sweep over it, and back once it has passed. It acts only through the input actions, as a pad in a
/// player's hands would, and only while a match is on; the right stick turns the camera after the walk, so the
/// view follows the player as a person at the screen would keep it.
/// </summary>
public sealed class PlayerBot : IInputFilter
{
    /// <summary>Seconds the cone must stay well away before the bush is dropped.</summary>
    public const float AllClearFor = 0.6f;

    /// <summary>An enemy on a trail coming at the bush from this close is after the player: run.</summary>
    public const float ChasedInBushWithin = 5f;

    /// <summary>Degrees off the walk the camera may lag before the bot turns it.</summary>
    public const float CameraSlack = 30f;

    private readonly Engine _engine;
    private readonly BotView _view = new();
    private readonly BotMemory _memory = new();
    private readonly EnemyWatch _watch = new();
    private readonly BotRoute _route = new();
    private readonly BotTactics _tactics = new();
    private float _allClear;
    private float _threatened;
    private bool _chased;
    private float _chasedFor;
    private bool _camouflageHeld;

    private readonly BotSkill _skill;
    private float _steerClock;

    public PlayerBot(Engine engine, BotSkill? skill = null)
    {
        _engine = engine;
        _skill = skill ?? BotSkill.Skilled;
    }

    /// <summary>Puts a bot on <paramref name="engine"/>'s input, from the next frame on.</summary>
    public static PlayerBot Attach(Engine engine, BotSkill? skill = null)
    {
        var bot = new PlayerBot(engine, skill);
        engine.Service<InputSystem>().AddFilter(bot);
        return bot;
    }

    public void Apply(DeviceState state)
    {
        float dt = _engine.Clock.DeltaTime;
        _view.Refresh(_engine);
        if (!_view.InMatch || _engine.Service<NavigationService>().Grid is not { } grid)
        {
            _route.Clear();
            _memory.Clear();
            _camouflageHeld = false;
            return;
        }

        _memory.Update(_view, dt);
        _watch.Observe(_memory.Enemy, dt);
        // Out in the open, what comes straight on is after the player; in the bush it may be after someone else, until
        // it is so close that it can only be the player.
        _chased = _watch.Chases(_view.Self) && (!_view.Camouflaged || _watch.Enemy is { } near && Vector3.Distance(near.Position, _view.Self) < ChasedInBushWithin);
        _chasedFor = _chased ? _chasedFor + dt : 0f;
        var goal = !_view.CanMove ? null : _chased ? FleePoint(grid) : _tactics.Goal(_view, _memory.KnownBoxes, _watch, _route, grid, dt);
        var walk = goal is { } g ? Wobble(_route.Steer(grid, _view.Self, g, dt), dt) : Vector3.Zero;

        // Looking for boxes and none in sight: the camera sweeps round, as a player looks about.
        bool lookAround = _tactics.Searching && _view.ClockRunning && Vector3.Distance(_view.Self, _view.BoxArea) < 4f;

        var pad = state.Gamepad;
        pad.Present = true;
        pad.LeftStick = ToStick(walk);
        pad.RightStick = new Vector2(lookAround ? 0.6f : CameraTurn(walk), 0f);
        pad.SetDown(GamepadButton.LeftShoulder, _chased && _skill.RunsWhenChasedFor(_chasedFor) && walk != Vector3.Zero);
        bool press = WantsCamouflage(goal is null) != _view.Camouflaged && !_camouflageHeld;
        pad.SetDown(GamepadButton.RightShoulder, press);
        _camouflageHeld = press;
    }

    /// <summary>In a bush once the cone has been seen coming for a moment (a player's reaction), or while standing
    /// idle; out once it has been well away a while.</summary>
    private bool WantsCamouflage(bool idle)
    {
        if (!_view.ClockRunning || _chased)
        {
            return false;
        }

        float dt = _engine.Clock.DeltaTime;
        _threatened = _watch.Threatens(_view.Self, _skill.WarnRange, _skill.WarnDegrees) ? _threatened + dt : 0f;
        if (_threatened >= _skill.ReactionTime || idle || (_view.Camouflaged && _threatened > 0f))
        {
            _allClear = 0f;
            return true;
        }

        if (!_view.Camouflaged)
        {
            return false;
        }

        _allClear = _watch.Threatens(_view.Self, 3.5f, 35f) ? 0f : _allClear + _engine.Clock.DeltaTime;
        return _allClear < AllClearFor;
    }

    /// <summary>The walk turned off its way by a slow sway, as an unpractised thumb steers; none at full skill.</summary>
    private Vector3 Wobble(Vector3 walk, float dt)
    {
        if (_skill.SteerNoiseDegrees <= 0f || walk == Vector3.Zero)
        {
            return walk;
        }

        _steerClock += dt;
        float t = _steerClock;
        float degrees = _skill.SteerNoiseDegrees * (MathF.Sin(0.9f * t) + 0.6f * MathF.Sin(2.3f * t + 1f)) / 1.6f;
        return Vector3.Transform(walk, Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f));
    }

    /// <summary>Somewhere a few steps straight away from the enemy, on walkable ground.</summary>
    private Vector3 FleePoint(NavGrid grid)
    {
        var away = BotView.Flat(_view.Self - (_watch.Enemy?.Position ?? _view.Self));
        var point = _view.Self + (away == Vector3.Zero ? Vector3.UnitX : away) * 5f;
        return grid.TryGetNearestWalkable(point, out var walkable) ? walkable : point;
    }

    /// <summary>The stick that walks along <paramref name="walk"/> under the current camera.</summary>
    private Vector2 ToStick(Vector3 walk) =>
        walk == Vector3.Zero ? Vector2.Zero : new Vector2(Vector3.Dot(walk, _view.CameraRight), Vector3.Dot(walk, _view.CameraForward));

    private float CameraTurn(Vector3 walk)
    {
        if (walk == Vector3.Zero || !_view.ClockRunning)
        {
            return 0f;
        }

        float delta = Yaw(walk) - Yaw(_view.CameraForward);
        delta = (delta + 540f) % 360f - 180f;
        return MathF.Abs(delta) < CameraSlack ? 0f : Math.Clamp(delta / 90f, -0.6f, 0.6f);
    }

    private static float Yaw(Vector3 v) => MathF.Atan2(v.X, v.Z) * (180f / MathF.PI);
}
