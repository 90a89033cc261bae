using System.Numerics;

namespace Platform.Tests.Support;

/// <summary>Drives the rig's mouse in canvas units (1920×1080 screen: one unit a pixel, y down like layouts).</summary>
public static class UiScript
{
    // The scripted screen, not the input system's: that one learns the size only at the next frame.
    public static Vector2 Screen(this InputRig rig, Vector2 canvas)
    {
        float scale = Platform.Ui.UiCanvas.ScaleFor(rig.Devices.ScreenWidth, rig.Devices.ScreenHeight);
        return new(canvas.X * scale, rig.Devices.ScreenHeight - canvas.Y * scale);
    }

    public static void MoveTo(this InputRig rig, Vector2 canvas, bool down = false)
    {
        rig.Devices.Mouse(rig.Screen(canvas), down);
        rig.Step();
    }

    public static void Click(this InputRig rig, Vector2 canvas)
    {
        rig.MoveTo(canvas, down: true);
        rig.MoveTo(canvas, down: false);
    }

    /// <summary>Presses at <paramref name="from"/>, moves to <paramref name="to"/> in <paramref name="steps"/> frames, lifts.</summary>
    public static void Drag(this InputRig rig, Vector2 from, Vector2 to, int steps = 4)
    {
        rig.MoveTo(from, down: true);
        for (int i = 1; i <= steps; i++)
        {
            rig.MoveTo(Vector2.Lerp(from, to, i / (float)steps), down: true);
        }

        rig.MoveTo(to, down: false);
    }
}
