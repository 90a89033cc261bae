using Platform.Physics;

namespace Game.Config;

/// <summary>The physics layers of the game scene and the masks the game's queries use.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Water = 4;
    public const int Ground = 6;
    public const int Obstacle = 7;
    public const int Character = 8;
    public const int Module = 9;
    public const int Trigger = 10;

    /// <summary>The enemy alone, so its own sight never finds it.</summary>
    public const int Enemy = 11;

    /// <summary>What must lie under a random spot (modules, teammates): the island's ground.</summary>
    public static readonly LayerMask GroundMask = LayerMask.Of(Ground);

    /// <summary>What a module's random spot must stay clear of; triggers too, so none lies in the delivery zone.</summary>
    public static readonly LayerMask ModuleSpotBlockers = LayerMask.Of(Obstacle, Water, Module, Character, Trigger);

    /// <summary>What a teammate's start spot must stay clear of.</summary>
    public static readonly LayerMask TeammateSpotBlockers = LayerMask.Of(Obstacle, Water, Character);

    /// <summary>What the vision cone looks for.</summary>
    public static readonly LayerMask VisionTargets = LayerMask.Of(Character, Module);

    /// <summary>What the enemy hunts: the player and the teammates.</summary>
    public static readonly LayerMask EnemyVisionTargets = LayerMask.Of(Character);

    /// <summary>What a teammate looks for: modules.</summary>
    public static readonly LayerMask TeammateVisionTargets = LayerMask.Of(Module);

    /// <summary>What hides a target from the vision cone.</summary>
    public static readonly LayerMask VisionBlockers = LayerMask.Of(Obstacle);

    /// <summary>What a walking character collides with.</summary>
    public static readonly LayerMask WalkBlockers = LayerMask.Of(Ground, Obstacle);
}
