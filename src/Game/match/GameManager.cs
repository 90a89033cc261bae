using Game.Audio;
using Game.Config;
using Game.Player;
using Game.Rewards;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Match;

/// <summary>
/// The match controller: one per load of the game scene, reached through <see cref="GetInstance"/>. It is the match's
/// front door: its subjects own their state and publish what happens (<see cref="Clock"/>, <see cref="Delivered"/>,
/// <see cref="Team"/>, <see cref="Bonus"/>, <see cref="Payout"/>, <see cref="Rewards"/>, <see cref="Record"/>), and the
/// panels listen to them and to the events below. A scene wires it once through <see cref="Initialise"/>.
/// </summary>
[RunOrder(-100)]
public sealed partial class GameManager : Component
{
    private static readonly InstanceSlot<GameManager> instance = new();

    private readonly MatchOpening _opening;
    private readonly Action _announceClock;
    private readonly MatchEnding _ending;
    private readonly MatchDeaths _deaths;
    private readonly PreMatchBoosts _boosts;
    private ConfiguracoesGerais? configuracoesGerais;
    private MatchWiring _wiring = new();

    public GameManager()
    {
        _opening = new MatchOpening(this);
        _announceClock = () => ClockStarted?.Invoke();
        _ending = new MatchEnding(this);
        _deaths = new MatchDeaths(this);
        _boosts = new PreMatchBoosts(this);
        Rewards = new RewardRouting(this);
    }

    /// <summary>The countdown began (<see cref="StartGame"/>).</summary>
    public event Action? Started;

    /// <summary>The match clock started: the boosts are no longer on offer.</summary>
    public event Action? ClockStarted;

    /// <summary>The first time-up offers the revival (true), or the revival was taken (false).</summary>
    public event Action<bool>? RevivalOffer;

    /// <summary>The result panel is due: true for the win panel (its arrow starts right after), false for the lose panel.</summary>
    public event Action<bool>? ResultDue;

    /// <summary>The match is left: the profile is saved and the game scene must be loaded again.</summary>
    public event Action? Leaving;

    public MatchPhase Phase { get; } = new();
    public MatchClock Clock { get; } = new();
    public DeliveryTally Delivered { get; } = new();
    public TeammateRoster Team { get; } = new();
    public WinBonus Bonus { get; } = new();
    public WinPayout Payout { get; } = new();
    public RewardRouting Rewards { get; }
    public LevelRecord Record { get; } = new();
    public AmbientCalls Ambient { get; } = new();

    /// <summary>What the scene handed over; a test fixture changes one reference by handing it back altered.</summary>
    public MatchWiring Wiring => _wiring;

    public LevelWiring Level => _wiring.Level;

    /// <summary>The level's modules, in scene order.</summary>
    public IReadOnlyList<Game.Modules.CollectiblesController> Modules => _wiring.Level.Modules;

    /// <summary>Where modules lying on the map live; dropped modules go back under it.</summary>
    public Transform? parentOriginalModulos => _wiring.ModulesHome;

    internal PlayerController? player => _wiring.Player;
    internal AudioController? Audio { get; private set; }
    internal FirebaseController? Firebase { get; private set; }

    public static GameManager? GetInstance() => instance.Value;
    public ConfiguracoesGerais? GetConfigs() => configuracoesGerais;
    public PlayerController? GetPlayer() => player;

    /// <summary>Takes the scene's references; a scene calls it once, as it builds the match.</summary>
    public void Initialise(MatchWiring wiring)
    {
        _wiring = wiring;
        idFase = wiring.IdFase;
        Delivered.Place(wiring.DeliveredParent, wiring.DeliveredPositions);
        Team.Wire(wiring.Team);
        Ambient.Wire(wiring.AmbientMin, wiring.AmbientMax);
    }

    /// <summary>The win panel's arrow travel, from the panel that draws it.</summary>
    public void InitialiseBonus(WinBonus.Travel travel) => Bonus.Wire(travel);

    internal void OfferRevival(bool open) => RevivalOffer?.Invoke(open);

    internal void SetCinetouch(bool on) => _wiring.Cinetouch?.Enabled = on;

    protected override void OnCreate()
    {
        // One engine per process in the game; tests build several, and another engine's controller is not ours.
        if (instance.Value is { } live && live != this && live.Engine == Engine)
        {
            GameObject.Destroy();
            return;
        }

        instance.Set(this);
        configuracoesGerais = ConfiguracoesGeraisHelper.ObterConfigs();
    }
}
