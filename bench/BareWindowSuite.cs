using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Bench;

/// <summary>The baseline process for the game window's memory and start-up: a raylib window of the game's size that
/// clears and swaps for the given number of frames (60 by default) and draws nothing of ours. Run it and the game with
/// the same frame count, side by side, under a virtual screen.</summary>
public static class BareWindowSuite
{
    public static void Run(string[] args)
    {
        int frames = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 60;
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.Msaa4xHint);
        InitWindow(1280, 720, "bare window");
        for (int i = 0; i < frames && !WindowShouldClose(); i++)
        {
            BeginDrawing();
            ClearBackground(Color.SkyBlue);
            EndDrawing();
        }

        CloseWindow();
    }
}
