using System.Numerics;
using Game.Config;
using Game.Modules;
using Game.Player;
using Game.Touch;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Match;

/// <summary>Everything a scene hands the match controller once, before its start-up: the characters, the places and
/// the level's modules and door. <see cref="GameManager.Initialise"/> takes it; nothing writes the match's fields.</summary>
public sealed record MatchWiring
{
    public FasesId IdFase { get; init; } = FasesId.F001;

    /// <summary>The level's id, for its numbers in the configuration ("F001", or a custom island's, which plays with
    /// F001's numbers save those its map sets, <see cref="IslandRules"/>).</summary>
    public string LevelId { get; init; } = nameof(FasesId.F001);

    /// <summary>A custom island's id: its record is kept apart from the profile's levels.</summary>
    public string? IslandId { get; init; }

    /// <summary>The numbers a custom island's map sets for itself over F001's; null when it sets none (or for a
    /// packaged level), so the configuration's are read as they stand.</summary>
    public LevelSettings? IslandRules { get; init; }

    public PlayerController? Player { get; init; }

    /// <summary>The camera rig's touch adaptor: enabled only while the player may act.</summary>
    public Cinetouch? Cinetouch { get; init; }

    /// <summary>Where modules lying on the map live; dropped modules go back under it.</summary>
    public Transform? ModulesHome { get; init; }

    public Transform? DeliveredParent { get; init; }

    /// <summary>Local positions under <see cref="DeliveredParent"/>: the k-th delivered module takes the k-th.</summary>
    public IReadOnlyList<Vector3> DeliveredPositions { get; init; } = [];

    /// <summary>The ground that must lie under a random spot, for modules and teammates.</summary>
    public LayerMask GroundMask { get; init; }

    public TeamWiring Team { get; init; } = new();

    public LevelWiring Level { get; init; } = new();

    /// <summary>Bounds of the wait between two random ambient sounds, in seconds.</summary>
    public float AmbientMin { get; init; }

    public float AmbientMax { get; init; }
}

/// <summary>The characters the match owns: the teammates' template and where they start, the enemy and its start
/// points, and the dead body left by a kill.</summary>
public sealed record TeamWiring
{
    public Template? TeammateTemplate { get; init; }

    public Transform? TeammateOrigin { get; init; }

    public float TeammateRadius { get; init; }

    /// <summary>What a teammate's start spot must stay clear of.</summary>
    public LayerMask TeammateSpotBlockers { get; init; }

    /// <summary>The enemy, inactive until the match wakes it.</summary>
    public GameObject? Enemy { get; init; }

    public IReadOnlyList<Transform> EnemySpawns { get; init; } = [];

    /// <summary>Builds a dead body (a <see cref="PlayerMorte"/> on its root).</summary>
    public Template? DeadBody { get; init; }
}

/// <summary>The level's side of the match: its modules in scene order (the i-th takes the i-th catalogue entry), the
/// circle their random spots come from, and the start door with the doorway the walkable grid opens behind it.</summary>
public sealed record LevelWiring
{
    public IReadOnlyList<CollectiblesController> Modules { get; init; } = [];

    public Transform? ModuleAreaCentre { get; init; }

    public float ModuleAreaRadius { get; init; }

    /// <summary>What a module's random spot must stay clear of.</summary>
    public LayerMask ModuleSpotBlockers { get; init; }

    public Transform? Door { get; init; }

    public Vector3 DoorOpenScale { get; init; }

    public float DoorSpeed { get; init; }

    /// <summary>Points of the doorway that the walkable grid must count as open once the door has folded.</summary>
    public IReadOnlyList<Vector3> DoorwayPoints { get; init; } = [];

    /// <summary>Gives the i-th module the i-th catalogue entry and, when the configuration says so, a random free spot
    /// in the circle over <paramref name="ground"/>.</summary>
    internal void PlaceModules(ConfiguracoesGerais configs, LayerMask ground)
    {
        if (ModuleAreaCentre is not { } centre)
        {
            return;
        }

        for (int i = 0; i < Modules.Count && i < configs.modules.Count; i++)
        {
            Modules[i].SetModuleSettings(configs.modules[i]);
            Modules[i].SortearNovaPosicao(ModuleSpotBlockers, ground, centre, ModuleAreaRadius, configs.sortearPosCaixas);
        }
    }
}
