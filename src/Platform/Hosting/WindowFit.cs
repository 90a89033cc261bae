namespace Platform.Hosting;

/// <summary>A window's place on the desktop in pixels: its top-left corner and its size.</summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height);

/// <summary>Where a window opens on a monitor: never more than <see cref="MaxShare"/> of it, wholly on it.</summary>
public static class WindowFit
{
    public const float MaxShare = 0.9f;
    public const int MinWidth = 480;
    public const int MinHeight = 360;

    /// <summary>The remembered placement fitted to the monitor (a size from a bigger monitor shrinks, a window moved
    /// off it comes back), or without one the preferred size scaled down to fit, keeping its shape, centred.</summary>
    public static WindowPlacement Place(WindowPlacement? remembered, int preferredWidth, int preferredHeight, WindowPlacement monitor)
    {
        int maxW = Math.Max(1, (int)(monitor.Width * MaxShare));
        int maxH = Math.Max(1, (int)(monitor.Height * MaxShare));
        if (remembered is { } r && r.Width > 0 && r.Height > 0)
        {
            int w = Math.Clamp(r.Width, Math.Min(MinWidth, maxW), maxW);
            int h = Math.Clamp(r.Height, Math.Min(MinHeight, maxH), maxH);
            int x = Math.Clamp(r.X, monitor.X, monitor.X + monitor.Width - w);
            int y = Math.Clamp(r.Y, monitor.Y, monitor.Y + monitor.Height - h);
            return new WindowPlacement(x, y, w, h);
        }

        float scale = Math.Min(1f, Math.Min(maxW / (float)Math.Max(1, preferredWidth), maxH / (float)Math.Max(1, preferredHeight)));
        int width = Math.Max(1, (int)(preferredWidth * scale));
        int height = Math.Max(1, (int)(preferredHeight * scale));
        return new WindowPlacement(monitor.X + (monitor.Width - width) / 2, monitor.Y + (monitor.Height - height) / 2, width, height);
    }
}
