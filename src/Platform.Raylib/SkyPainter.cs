using System.Numerics;
using Platform.Rendering;
using static Raylib_cs.Raylib;
using PColor = Platform.Graphics.Color;

namespace Platform.Raylib;

/// <summary>Paints the sky behind the scene: two vertical gradients that meet where the camera sees the horizon, each
/// edge coloured by how high above or below the horizon it looks.</summary>
internal static class SkyPainter
{
    private const float ZenithElevation = 1.05f;
    private const float BelowElevation = 0.35f;

    public static void Draw(Camera camera, SkyGradient sky, int width, int height)
    {
        var size = new Vector2(width, height);
        // Camera screen points count up from the bottom; raylib's rows count down from the top.
        var top = ColorAt(sky, Elevation(camera, height, size));
        var bottom = ColorAt(sky, Elevation(camera, 0, size));
        float horizon = height - HorizonHeight(camera, size);
        if (horizon <= 0 || horizon >= height)
        {
            DrawRectangleGradientV(0, 0, width, height, top, bottom);
            return;
        }

        int split = (int)horizon;
        var middle = ColorAt(sky, 0f);
        DrawRectangleGradientV(0, 0, width, split, top, middle);
        DrawRectangleGradientV(0, split, width, height - split, middle, bottom);
    }

    /// <summary>The height on screen (from the bottom) of the horizon straight ahead; off the screen when the camera
    /// looks steeply up or down.</summary>
    private static float HorizonHeight(Camera camera, Vector2 size)
    {
        var forward = camera.Forward;
        var flat = new Vector3(forward.X, 0, forward.Z);
        if (flat.LengthSquared() < 1e-6f)
        {
            return forward.Y < 0 ? size.Y + 1 : -1;
        }

        var point = camera.WorldToScreenPoint(camera.Transform.Position + Vector3.Normalize(flat) * 1000f, size);
        return point.Z > 0 ? point.Y : (forward.Y < 0 ? size.Y + 1 : -1);
    }

    private static float Elevation(Camera camera, float row, Vector2 size) =>
        MathF.Asin(Math.Clamp(camera.ScreenPointToRay(new Vector2(size.X / 2, row), size).Direction.Y, -1f, 1f));

    private static Raylib_cs.Color ColorAt(SkyGradient sky, float elevation)
    {
        var c = elevation >= 0
            ? PColor.Lerp(sky.Horizon, sky.Zenith, MathF.Sqrt(elevation / ZenithElevation))
            : PColor.Lerp(sky.Horizon, sky.Below, -elevation / BelowElevation);
        return new Raylib_cs.Color(c.RedByte, c.GreenByte, c.BlueByte, (byte)255);
    }
}
