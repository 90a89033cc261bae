namespace Game.Interface;

/// <summary>The lessons of a first match, each shown when it matters and put away once the player has done it.</summary>
public enum TutorialStep
{
    None,
    Walk,
    PickUp,
    Deliver,
    Cone,
    Run,
}

/// <summary>What the lessons look at, one frame of the match: <see cref="Delivered"/> counts the player's own
/// deliveries, not the teammates'.</summary>
public readonly record struct TutorialView(
    bool ClockRunning,
    float Walked,
    int Carrying,
    int Delivered,
    bool EnemyAwake,
    float EnemyDistance,
    bool Camouflaged,
    bool Running);
