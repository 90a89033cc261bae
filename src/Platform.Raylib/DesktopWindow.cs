using System.Numerics;
using Platform.Hosting;
using Platform.Runtime;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// The window on the desktop: opened hidden, sized to fit its monitor (see <see cref="WindowFit"/>) and then shown;
/// afterwards it follows the settings' full-screen and vsync flags every frame and reports its windowed place back
/// into them. Full screen is a borderless window over the monitor: exclusive mode switches misbehave on X11.
/// </summary>
internal sealed class DesktopWindow
{
    private WindowPlacement _windowed;
    private bool _fullscreen;
    private bool _vsync = true;

    public void Open(HostOptions options, AppSettings? settings)
    {
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HiddenWindow
            | (settings?.VSync ?? true ? ConfigFlags.VSyncHint : 0));
        InitWindow(options.Width, options.Height, options.Title);
        if (!IsWindowReady())
        {
            return;
        }

        _vsync = settings?.VSync ?? true;
        _windowed = WindowFit.Place(settings?.Window, options.Width, options.Height, Monitor());
        Apply(_windowed);
        ClearWindowState(ConfigFlags.HiddenWindow);
        if (settings is not null)
        {
            settings.Window = _windowed;
        }
    }

    /// <summary>Follows the settings and writes the windowed place back; call once a frame.</summary>
    public void Follow(AppSettings settings)
    {
        if (settings.VSync != _vsync)
        {
            _vsync = settings.VSync;
            if (_vsync)
            {
                SetWindowState(ConfigFlags.VSyncHint);
            }
            else
            {
                ClearWindowState(ConfigFlags.VSyncHint);
            }
        }

        if (settings.Fullscreen != _fullscreen)
        {
            _fullscreen = settings.Fullscreen;
            if (_fullscreen)
            {
                _windowed = Current();
                var monitor = Monitor();
                SetWindowState(ConfigFlags.UndecoratedWindow);
                Apply(monitor);
            }
            else
            {
                ClearWindowState(ConfigFlags.UndecoratedWindow);
                Apply(_windowed);
            }
        }
        else if (!_fullscreen && !IsWindowMinimized())
        {
            _windowed = Current();
        }

        settings.Window = _windowed;
    }

    private static void Apply(WindowPlacement p)
    {
        SetWindowSize(p.Width, p.Height);
        SetWindowPosition(p.X, p.Y);
    }

    private static WindowPlacement Current()
    {
        Vector2 at = GetWindowPosition();
        return new WindowPlacement((int)at.X, (int)at.Y, GetScreenWidth(), GetScreenHeight());
    }

    private static WindowPlacement Monitor()
    {
        int m = GetCurrentMonitor();
        Vector2 at = GetMonitorPosition(m);
        int w = GetMonitorWidth(m);
        int h = GetMonitorHeight(m);
        return w > 0 && h > 0 ? new WindowPlacement((int)at.X, (int)at.Y, w, h) : new WindowPlacement(0, 0, 1920, 1080);
    }
}
