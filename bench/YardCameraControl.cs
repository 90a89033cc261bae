using Platform.Input;
using Platform.Rendering;
using Platform.Scenes;

namespace Bench;

/// <summary>Turns the test yard's camera: the arrow keys swing it round and up or down; left alone for a few
/// seconds it drifts slowly round the yard by itself, so every side comes into view.</summary>
public sealed class YardCameraControl : Component
{
    /// <summary>Seconds without an arrow key before the drift takes over again.</summary>
    public const float IdleSeconds = 3f;

    private float _idle = IdleSeconds;

    public FreeLookRig? Rig { get; set; }

    /// <summary>Degrees per second while drifting.</summary>
    public float DriftSpeed { get; set; } = 6f;

    /// <summary>Degrees per second with an arrow key held.</summary>
    public float TurnSpeed { get; set; } = 90f;

    /// <summary>Vertical axis units per second with an arrow key held.</summary>
    public float TiltSpeed { get; set; } = 0.8f;

    protected override void OnFrame()
    {
        if (Rig is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        var keys = Engine.Service<InputSystem>().Keyboard;
        float turn = Axis(keys, Key.RightArrow, Key.LeftArrow);
        float tilt = Axis(keys, Key.UpArrow, Key.DownArrow);
        _idle = turn != 0 || tilt != 0 ? 0 : _idle + dt;
        if (_idle < IdleSeconds)
        {
            Rig.XAxisValue += turn * TurnSpeed * dt;
            Rig.YAxisValue += tilt * TiltSpeed * dt;
            return;
        }

        Rig.XAxisValue += DriftSpeed * dt;
        Rig.YAxisValue += (0.5f + 0.15f * MathF.Sin((float)Time.Time * 0.21f) - Rig.YAxisValue) * Math.Min(1f, dt);
    }

    private static float Axis(KeyboardState? keys, Key positive, Key negative) =>
        keys is null ? 0 : (keys.IsDown(positive) ? 1 : 0) - (keys.IsDown(negative) ? 1 : 0);
}
