using System.Numerics;
using Game.Art;
using Game.Texts;
using Platform.Input;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Touch;

/// <summary>
/// The on-screen controls: a stick at the bottom left, a camera pad over the right half below the HUD's top band, and
/// the camouflage and run buttons in the pad's corner. Both are faint, so the island shows through, and they sit under the HUD's canvas. The pad takes the
/// pointer, so the invisible camera field beneath it never turns the camera a second time.
/// </summary>
public static class TouchControlsBuilder
{
    /// <summary>Interface units kept clear at the top for the clock, the counters and the pause button.</summary>
    public const float HudBand = 200f;

    /// <summary>The same in a tall window, where the roster and the countdown stand under the clock.</summary>
    public const float NarrowHudBand = 420f;

    public const float StickSize = 300f;

    public static readonly Color PadIdle = Color.White.WithAlpha(0.08f);
    public static readonly Color PadHeld = Color.White.WithAlpha(0.16f);

    public static TouchControls Build(Scene scene, Cinetouch cinetouch)
    {
        var canvas = UiBuilder.Canvas(scene, "TouchControlsCanvas", sortOrder: -40).GameObject;
        var overlay = UiBuilder.Element(canvas, "TouchControls").Fill().GameObject;

        var pad = UiBuilder.Panel(overlay, "CameraPad", PadIdle, 0.05f);
        var padLayout = pad.Layout();
        padLayout.AnchorMin = new Vector2(0.5f, 0f);
        padLayout.AnchorMax = Vector2.One;
        padLayout.SizeDelta = new Vector2(-40f, -(HudBand + 20f));
        padLayout.AnchoredPosition = new Vector2(0f, HudBand / 2f - 10f);
        pad.GameObject.AddComponent<UiNarrowPlacement>().Narrow = RectPlacement.Of(padLayout) with
        {
            SizeDelta = new Vector2(-40f, -(NarrowHudBand + 20f)),
            AnchoredPosition = new Vector2(0f, NarrowHudBand / 2f - 10f),
        };
        var hint = UiBuilder.Label(pad.GameObject, "Hint", "\u2190   \u2192", 84, Color.White.WithAlpha(0.5f));
        hint.RaycastTarget = false;

        var stick = BuildStick(overlay);
        var hide = BuildHideButton(overlay);
        var run = BuildRunButton(overlay);

        var cameraArea = canvas.AddComponent<TouchCtrl>();
        cameraArea.Enabled = false;
        var controls = canvas.AddComponent<TouchControls>();
        controls.cinetouch = cinetouch;
        controls.overlay = overlay;
        controls.stick = stick;
        controls.cameraArea = cameraArea;
        controls.cameraPad = padLayout;
        controls.cameraPadImage = pad;
        controls.buttons = [stick.GetComponent<RectLayout>()!, hide, run];
        return controls;
    }

    /// <summary>Camouflage, at the bottom right where the camera thumb rests; a tap is no camera drag.</summary>
    private static RectLayout BuildHideButton(GameObject overlay) =>
        HoldButton(overlay, "HideButton", Palette.Grass, new Vector2(-80f, -80f), 200f, 34f, ChaveTextos.BIND_CAMOUFLAGE, GamepadButton.RightShoulder);

    /// <summary>Run, held, above the camouflage button: the left shoulder, as the run is on a pad. Above rather than
    /// beside it, the panels the countdown centres at the foot of the screen stay clear of it at every window shape; its
    /// caption as large as the camouflage button's, so a short word stays readable in a small window.</summary>
    private static RectLayout BuildRunButton(GameObject overlay) =>
        HoldButton(overlay, "RunButton", Palette.Accent, new Vector2(-100f, -300f), 160f, 34f, ChaveTextos.BIND_RUN, GamepadButton.LeftShoulder);

    /// <summary>A disc from the bottom right corner that holds <paramref name="button"/> of the virtual pad.</summary>
    private static RectLayout HoldButton(GameObject overlay, string name, Color color, Vector2 position, float size, float captionSize, ChaveTextos caption, GamepadButton button)
    {
        var disc = UiBuilder.Panel(overlay, name, color.WithAlpha(0.75f), 0.5f);
        disc.Layout().At(Vector2.One, position, new Vector2(size, size));
        var label = UiBuilder.Label(disc.GameObject, "Caption", "", captionSize, Color.White);
        label.Bold = true;
        label.RaycastTarget = false;
        label.Layout().SizeDelta = new Vector2(-24f, 0f);
        UITextsHelper.Bind(label, caption, upperCase: true);
        disc.GameObject.AddComponent<TouchButton>().button = button;
        return disc.Layout();
    }

    private static VirtualJoystick BuildStick(GameObject overlay)
    {
        var ring = UiBuilder.Panel(overlay, "StickBase", Palette.Ink.WithAlpha(0.28f), 0.5f);
        ring.Layout().At(new Vector2(0f, 1f), new Vector2(90f, -90f), new Vector2(StickSize, StickSize));
        var inner = UiBuilder.Panel(ring.GameObject, "Rim", Color.White.WithAlpha(0.12f), 0.5f);
        inner.RaycastTarget = false;
        inner.Layout().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(StickSize - 24f, StickSize - 24f));
        var knob = UiBuilder.Panel(ring.GameObject, "Knob", Color.White.WithAlpha(0.7f), 0.5f);
        knob.RaycastTarget = false;
        knob.Layout().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(130f, 130f));

        var stick = ring.GameObject.AddComponent<VirtualJoystick>();
        stick.container = ring;
        stick.joystick = knob;
        stick.joystickVisualDistance = StickSize * 0.6f;
        return stick;
    }
}
