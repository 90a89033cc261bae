using System.Diagnostics;

namespace Game.Tests.Support;

/// <summary>
/// A screen for the window tests: the desktop's own when there is one, else a private Xvfb started for the test and
/// stopped with it. The server is started with every inherited descriptor above the standard three closed, so a
/// server left behind by a test process that died holds no lock of whoever ran the tests (xvfb-run, on a busy machine,
/// could leave its server behind holding them).
/// </summary>
public sealed class VirtualScreen : IDisposable
{
    private readonly Process? _server;

    private VirtualScreen(string display, Process? server)
    {
        Display = display;
        _server = server;
    }

    /// <summary>The DISPLAY value the game is to use.</summary>
    public string Display { get; }

    /// <summary>The desktop's display, a fresh virtual one, or null (with the reason) when neither can be had.</summary>
    public static VirtualScreen? Open(out string reason)
    {
        reason = "";
        if (Environment.GetEnvironmentVariable("DISPLAY") is { Length: > 0 } desktop)
        {
            return new VirtualScreen(desktop, null);
        }

        var psi = new ProcessStartInfo("/bin/bash")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        psi.ArgumentList.Add("-c");
        psi.ArgumentList.Add("for fd in /proc/$$/fd/*; do n=${fd##*/}; [ \"$n\" -gt 2 ] && eval \"exec $n>&-\" 2>/dev/null; done; "
            + "exec Xvfb -displayfd 1 -screen 0 1280x720x24 -nolisten tcp");
        Process? server;
        try
        {
            server = Process.Start(psi);
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            reason = "no Xvfb: " + e.Message;
            return null;
        }

        if (server is null)
        {
            reason = "Xvfb did not start";
            return null;
        }

        server.StandardError.ReadToEndAsync();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(20)) || line.Result is not { Length: > 0 } number)
        {
            Stop(server);
            reason = "Xvfb gave no display";
            return null;
        }

        return new VirtualScreen(":" + number.Trim(), server);
    }

    public void Dispose()
    {
        if (_server is not null)
        {
            Stop(_server);
        }
    }

    private static void Stop(Process server)
    {
        try
        {
            server.Kill(entireProcessTree: true);
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
            // already gone
        }

        server.Dispose();
    }
}
