using System.Numerics;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>What the level puts in the game scene, for the match, the player and the AI to be wired to.</summary>
public sealed class LevelObjects
{
    public required LevelMap Map { get; init; }

    public required Game.Art.IslandLook Look { get; init; }

    public required Vector3 PlayerStart { get; init; }

    /// <summary>Where a character that fell in the water is put back.</summary>
    public required Vector3 ResetPoint { get; init; }

    public required Transform TeammateOrigin { get; init; }

    public required float TeammateRadius { get; init; }

    public required Transform ModuleAreaCentre { get; init; }

    public required float ModuleAreaRadius { get; init; }

    /// <summary>The home node of the modules lying on the map: the world origin, unrotated, unscaled.</summary>
    public required Transform ModulesHome { get; init; }

    public required List<Transform> EnemySpawns { get; init; }

    public required List<GameObject> WanderPoints { get; init; }

    public required Transform Door { get; init; }

    public required Vector3 DoorOpenScale { get; init; }

    public required float DoorSpeed { get; init; }

    public required GameObject DeliveryZone { get; init; }

    public required Transform DeliveredParent { get; init; }

    public required List<Vector3> DeliveredPositions { get; init; }

    public required GameObject Water { get; init; }

    public required NavGrid Grid { get; init; }
}
