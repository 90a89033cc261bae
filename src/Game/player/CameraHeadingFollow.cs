using Game.Settings;
using Game.Touch;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Player;

/// <summary>
/// For players who ask for it ("Camera follows the player's heading"): while the player walks, the camera swings
/// round behind the way the character faces. Off by default, so walking sideways never turns the view.
/// </summary>
public sealed class CameraHeadingFollow : Component
{
    /// <summary>How fast the camera swings round, degrees per second.</summary>
    public const float SwingSpeed = 120f;

    internal FreeLookRig? rig;
    internal Cinetouch? cinetouch;
    internal AnimationAndMovementController? movement;

    protected override void OnFrame()
    {
        if (rig is null || movement is null || cinetouch is not { IsActiveAndEnabled: true } || !movement.isMovementPressed
            || !Engine.Service<GameSettings>().Values.CameraFollowsHeading)
        {
            return;
        }

        var forward = movement.Transform.Forward;
        if (forward.X * forward.X + forward.Z * forward.Z < 1e-6f)
        {
            return;
        }

        float heading = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
        float delta = (heading - rig.XAxisValue + 540f) % 360f - 180f;
        float step = SwingSpeed * Time.DeltaTime;
        rig.XAxisValue += Math.Clamp(delta, -step, step);
    }
}
