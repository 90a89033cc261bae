using System.Numerics;
using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Touch;

/// <summary>
/// Shows the on-screen stick and the camera pad while the touch camera is live (during a match) and the player's
/// choice asks for them, hands the stick to the input actions as the gamepad's left stick, and keeps the camera
/// area's screen fractions on the pad's drawn rectangle.
/// </summary>
public sealed class TouchControls : Component
{
    internal Cinetouch? cinetouch;
    internal GameObject? overlay;
    internal VirtualJoystick? stick;
    internal TouchCtrl? cameraArea;
    internal RectLayout? cameraPad;
    internal UiImage? cameraPadImage;
    internal RectLayout[] buttons = [];

    public bool Showing { get; private set; }

    /// <summary>The stick and the buttons, which the HUD's cards keep clear of while <see cref="Showing"/>; the camera
    /// pad is not among them, as the cards let touches through to it.</summary>
    public IReadOnlyList<RectLayout> Controls => buttons;

    protected override void OnCreate() => Show(false);

    protected override void OnFrame()
    {
        // Read every frame: the settings may change it at any time, and the lookup is one dictionary probe.
        var mode = TouchControlsPreference.Load(Engine.Preferences);
        var input = Engine.Service<InputSystem>();
        bool wanted = mode == TouchControlsMode.On || (mode == TouchControlsMode.Auto && input.Touch.TouchscreenSeen);
        bool show = wanted && cinetouch is { IsActiveAndEnabled: true };
        if (show != Showing)
        {
            Show(show);
        }

        if (Showing && stick is not null)
        {
            FitCameraArea();
            if (cameraPadImage is not null && cameraArea is not null)
            {
                // The pad brightens under a finger that turns the camera, so the player sees it took the drag.
                cameraPadImage.Color = cameraArea.InsideAreaTouchId >= 0 ? TouchControlsBuilder.PadHeld : TouchControlsBuilder.PadIdle;
            }

            input.VirtualGamepad.LeftStick = new Vector2(stick.Direction.X, stick.Direction.Z);
        }
    }

    protected override void OnDisabled() => Show(false);

    private void Show(bool on)
    {
        Showing = on;
        overlay?.SetActive(on);
        if (cameraArea is not null)
        {
            cameraArea.Enabled = on;
        }

        if (!on)
        {
            // A finger still on the stick when it hides would otherwise keep the player walking.
            stick?.Recentre();
            Engine.Service<InputSystem>().VirtualGamepad.LeftStick = Vector2.Zero;
        }
    }

    /// <summary>The pad is laid out from the top left, y down; the camera area takes fractions of the screen from
    /// the bottom left, y up, as touches are.</summary>
    private void FitCameraArea()
    {
        var ui = Engine.Service<UiSystem>();
        if (cameraArea is null || cameraPad is null || ui.RectOf(cameraPad) is not { } pad)
        {
            return;
        }

        var canvas = ui.CanvasRect;
        cameraArea.xmin = pad.X / canvas.Width;
        cameraArea.xmax = pad.Right / canvas.Width;
        cameraArea.ymin = 1f - pad.Bottom / canvas.Height;
        cameraArea.ymax = 1f - pad.Y / canvas.Height;
    }
}
