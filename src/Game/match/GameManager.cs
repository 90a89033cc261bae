using Game.Config;
using Game.Player;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Match;

/// <summary>
/// The match controller: one per load of the game scene, reached through <see cref="GetInstance"/>. It is the match's
/// front door; its subjects (<see cref="Clock"/>, <see cref="Delivered"/>, <see cref="Team"/>, <see cref="Bonus"/>,
/// <see cref="Rewards"/>) own their state and publish what happens, and the panels listen (see the events in
/// GameManager.Events.cs). A scene wires it once through <see cref="Initialise"/>.
/// </summary>
[RunOrder(-100)]
public sealed partial class GameManager : Component
{
    private static readonly InstanceSlot<GameManager> instance = new();

    private ConfiguracoesGerais? configuracoesGerais;
    private MatchWiring _wiring = new();

    public GameManager() => Rewards = new RewardRouting(AplicarRecompensa);

    public MatchClock Clock { get; } = new();

    public DeliveryTally Delivered { get; } = new();

    public TeammateRoster Team { get; } = new();

    public WinBonus Bonus { get; } = new();

    public RewardRouting Rewards { get; }

    public AmbientCalls Ambient { get; } = new();

    internal PlayerController? player => _wiring.Player;

    /// <summary>Where modules lying on the map live; dropped modules go back under it.</summary>
    public Transform? parentOriginalModulos => _wiring.ModulesHome;

    /// <summary>The level's modules, in scene order.</summary>
    public IReadOnlyList<Game.Modules.CollectiblesController> Modules => _wiring.Level.Modules;

    public LevelWiring Level => _wiring.Level;

    /// <summary>What the scene handed over; a test fixture changes one reference by handing it back altered.</summary>
    public MatchWiring Wiring => _wiring;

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
