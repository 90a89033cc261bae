namespace Platform.Animation;

/// <summary>What a state looks like, so a renderer can pose a character built from primitives.</summary>
public enum MotionKind
{
    Idle,
    Walk,
    Run,

    /// <summary>A swing that goes from 0 to 1 over the clip.</summary>
    Attack,

    /// <summary>A jump that rises and falls over the clip.</summary>
    Victory,
}

/// <summary>What an upper layer adds to the pose, at the layer's weight.</summary>
public enum LayerOverlay
{
    /// <summary>Arms held out in front, carrying a stack.</summary>
    Carry,
}
