using System.Numerics;
using Game.Levels;
using Game.Player;
using Game.Touch;
using Platform.Scenes;

namespace Game.Scenes;

/// <summary>What the match is wired to in its scene: the player, the camera's touch adaptor and the level's points.</summary>
public sealed record MatchSite
{
    public required PlayerController Player { get; init; }

    /// <summary>The level being played: its id names its numbers and its record.</summary>
    public LevelEntry? Entry { get; init; }

    public Cinetouch? Cinetouch { get; init; }

    public required Transform ModulesHome { get; init; }

    public required Transform DeliveredParent { get; init; }

    public required List<Vector3> DeliveredPositions { get; init; }

    public required Transform TeammateOrigin { get; init; }

    public required float TeammateRadius { get; init; }

    public required List<Transform> EnemySpawns { get; init; }

    public required List<Transform> WanderPoints { get; init; }

    /// <summary>Where a carrying teammate walks: the delivery zone.</summary>
    public Transform? DeliveryPoint { get; init; }

    /// <summary>The water's splash, which tells the player of a fall.</summary>
    public WaterSplash? Splash { get; init; }

    /// <summary>The island's map: its cells, one world unit each, centred on the origin.</summary>
    public LevelMap? Map { get; init; }

    public static MatchSite From(LevelObjects level, PlayerController player, Cinetouch? cinetouch) => new()
    {
        Player = player,
        Cinetouch = cinetouch,
        ModulesHome = level.ModulesHome,
        DeliveredParent = level.DeliveredParent,
        DeliveredPositions = level.DeliveredPositions,
        TeammateOrigin = level.TeammateOrigin,
        TeammateRadius = level.TeammateRadius,
        EnemySpawns = level.EnemySpawns,
        WanderPoints = level.WanderPoints.Select(p => p.Transform).ToList(),
        DeliveryPoint = level.DeliveryZone.Transform,
        Splash = level.Water.GetComponent<WaterSplash>(),
        Map = level.Map,
    };
}
