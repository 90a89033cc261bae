using System.Numerics;
using Platform.Animation;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>
/// Poses a primitive-built character from its animator: a bob and arm swing while walking or running, arms held out
/// while carrying, a jump with raised arms on a win. Reads the animator; writes only its own parts' local transforms.
/// </summary>
public sealed class CharacterPose : Component
{
    private const float ArmsOutAngle = -80f;
    private const float ArmsUpAngle = -165f;

    internal Animator? animator;
    internal Transform? figure;
    internal Transform? leftArm;
    internal Transform? rightArm;

    protected override void OnAfterFrame()
    {
        if (animator is null || figure is null)
        {
            return;
        }

        var pose = animator.Pose;
        float cycle = MathF.Sin(MathF.Tau * pose.WalkPhase);
        float swing = pose.Motion switch
        {
            MotionKind.Run => 50f,
            MotionKind.Walk => 30f,
            _ => 0f,
        };
        float bob = pose.Motion switch
        {
            MotionKind.Run => 0.1f * MathF.Abs(cycle),
            MotionKind.Walk => 0.06f * MathF.Abs(cycle),
            MotionKind.Idle => 0.015f * (1f + MathF.Sin(MathF.Tau * pose.Phase)),
            _ => 0f,
        };
        figure.LocalPosition = new Vector3(0f, bob + 0.5f * pose.VictoryJump, 0f);

        float left = swing * cycle;
        float right = -swing * cycle;
        if (pose.Motion == MotionKind.Victory)
        {
            left = right = ArmsUpAngle;
        }

        left += (ArmsOutAngle - left) * pose.CarryWeight;
        right += (ArmsOutAngle - right) * pose.CarryWeight;
        SetArm(leftArm, left, 8f);
        SetArm(rightArm, right, -8f);
    }

    private static void SetArm(Transform? arm, float pitch, float roll)
    {
        if (arm is not null)
        {
            arm.LocalEulerAngles = new Vector3(pitch, 0f, roll);
        }
    }
}
