namespace Platform.Animation;

/// <summary>
/// What a renderer needs to pose a character this frame: the motion of the current state, how far through its clip
/// it is (<see cref="Phase"/>, 0..1), and the weight of the carrying overlay.
/// </summary>
public readonly record struct AnimatorPose(MotionKind Motion, float Phase, float CarryWeight)
{
    /// <summary>Phase of the walk or run cycle (0..1); 0 in any other motion.</summary>
    public float WalkPhase => Motion is MotionKind.Walk or MotionKind.Run ? Phase : 0f;

    /// <summary>0..1 through an attack; 0 in any other motion.</summary>
    public float AttackSwing => Motion == MotionKind.Attack ? Phase : 0f;

    /// <summary>Height of a victory jump as a share of its top (0 on the ground, 1 at the top).</summary>
    public float VictoryJump => Motion == MotionKind.Victory ? MathF.Sin(MathF.PI * Phase) : 0f;
}
