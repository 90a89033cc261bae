using System.Numerics;
using Platform.Animation;
using Platform.Navigation;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>Poses the enemy: a heavy stomp while its agent walks, both arms raised and brought down over the attack
/// clip. Reads the animator and the agent; writes only its own parts' local transforms.</summary>
public sealed class EnemyPose : Component
{
    internal Animator? animator;
    internal NavAgent? agent;
    internal Transform? figure;
    internal Transform? leftArm;
    internal Transform? rightArm;
    private float _stride;

    protected override void OnAfterFrame()
    {
        if (animator is null || figure is null)
        {
            return;
        }

        var pose = animator.Pose;
        float speed = agent?.Velocity.Length() ?? 0f;
        _stride += speed * Time.DeltaTime * 0.7f;
        float cycle = MathF.Sin(MathF.Tau * _stride);
        float walking = MathF.Min(speed, 1f);
        float arm = 25f * cycle * walking;
        float lift = -35f;
        if (pose.Motion == MotionKind.Attack)
        {
            // Up over the first half of the clip, then a slam: the kill event falls in the slam.
            float t = pose.AttackSwing;
            arm = 0f;
            lift = t < 0.45f ? -170f * (t / 0.45f) : -170f + 230f * MathF.Min((t - 0.45f) / 0.15f, 1f);
        }

        figure.LocalPosition = new Vector3(0f, 0.08f * MathF.Abs(cycle) * walking, 0f);
        figure.LocalEulerAngles = new Vector3(8f * walking, 0f, 3f * cycle * walking);
        SetArm(leftArm, lift + arm, 12f);
        SetArm(rightArm, lift - arm, -12f);
    }

    private static void SetArm(Transform? arm, float pitch, float roll)
    {
        if (arm is not null)
        {
            arm.LocalEulerAngles = new Vector3(pitch, 0f, roll);
        }
    }
}
