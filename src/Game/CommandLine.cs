using System.Globalization;
using Game.Rewards;

namespace Game;

/// <summary>The game's flags. Each is a plain long option; anything else is refused with a clear message.</summary>
public sealed record CommandLine
{
    public const string Usage = """
        usage: ModuleRush [options]
          --headless         no window, no sound: fixed 1/60 s frames as fast as possible
          --frames N         quit after N frames (N >= 1)
          --seed N           seed of the shared random generator (an integer)
          --data-dir DIR     keep preferences and analytics in DIR instead of the user's folders
          --screenshot FILE  save a PNG of the last frame (window mode only)
          --report FILE      write a JSON summary of the run at exit
          --autoplay [idle]  nobody at the keys: a bot plays the player (with idle, the player stands still), play
                             is pressed in the menu and each result panel is left for the menu, match after match
          --matches N        with --autoplay implied: quit after N matches (N >= 1)
          --ads MODE         rewarded ads: watch (sponsor breaks, the default), skip (every break closes at once,
                             no reward), fail (no ad ever loads) or off (no ads at all)
          --verbose          show the game's debug log on standard error
          --help             show this text
        """;

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    public int? Seed { get; init; }

    public string? DataDir { get; init; }

    public string? Screenshot { get; init; }

    public string? Report { get; init; }

    public bool Help { get; init; }

    public bool Verbose { get; init; }

    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the player is left standing instead of played by the bot.</summary>
    public bool AutoplayIdle { get; init; }

    public int? Matches { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Watch;

    /// <summary>Null when the files the run writes at its end can be written; otherwise the message to show.</summary>
    public string? CheckOutputFiles()
    {
        foreach (var (flag, path) in new[] { ("--report", Report), ("--screenshot", Screenshot) })
        {
            if (path is not null && Platform.Hosting.OutputFile.CheckWritable(path) is { } problem)
            {
                return $"{flag} {path}: cannot write there: {problem}";
            }
        }

        return null;
    }

    /// <summary>Parses the arguments; on a fault returns null and the message to show.</summary>
    public static (CommandLine? Line, string? Error) Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? Value()
            {
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    return null;
                }

                return args[++i];
            }

            switch (arg)
            {
                case "--headless":
                    line = line with { Headless = true };
                    break;
                case "--autoplay":
                    line = line with { Autoplay = true };
                    if (i + 1 < args.Count && args[i + 1] is "idle" or "bot")
                    {
                        line = line with { AutoplayIdle = args[++i] == "idle" };
                    }

                    break;
                case "--matches":
                    {
                        var v = Value();
                        if (v is null || !int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        {
                            return (null, $"--matches needs a whole number of matches of at least 1, not '{v}'");
                        }

                        line = line with { Matches = n, Autoplay = true };
                        break;
                    }

                case "--verbose":
                    line = line with { Verbose = true };
                    break;
                case "--ads":
                    {
                        var v = Value();
                        AdsMode? mode = v switch
                        {
                            "watch" => AdsMode.Watch,
                            "skip" => AdsMode.Skip,
                            "fail" => AdsMode.Fail,
                            "off" => AdsMode.Off,
                            _ => null,
                        };
                        if (mode is null)
                        {
                            return (null, $"--ads needs watch, skip, fail or off, not '{v}'");
                        }

                        line = line with { Ads = mode.Value };
                        break;
                    }

                case "--help":
                case "-h":
                    line = line with { Help = true };
                    break;
                case "--frames":
                    {
                        var v = Value();
                        if (v is null || !int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n) || n < 1)
                        {
                            return (null, $"--frames needs a whole number of frames of at least 1, not '{v}'");
                        }

                        line = line with { Frames = n };
                        break;
                    }

                case "--seed":
                    {
                        var v = Value();
                        if (v is null || !int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                        {
                            return (null, $"--seed needs a 32-bit integer, not '{v}'");
                        }

                        line = line with { Seed = n };
                        break;
                    }

                case "--data-dir":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v))
                        {
                            return (null, "--data-dir needs a folder");
                        }

                        line = line with { DataDir = v };
                        break;
                    }

                case "--screenshot":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v))
                        {
                            return (null, "--screenshot needs a file name");
                        }

                        line = line with { Screenshot = v };
                        break;
                    }

                case "--report":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v))
                        {
                            return (null, "--report needs a file name");
                        }

                        line = line with { Report = v };
                        break;
                    }

                default:
                    return (null, $"unknown option '{arg}'");
            }
        }

        if (line.Headless && line.Screenshot is not null)
        {
            return (null, "--screenshot needs a window; it cannot be combined with --headless");
        }

        return (line, null);
    }
}
