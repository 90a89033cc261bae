/*
 * Turns the program's arguments into one immutable set of options, or into a message for the first
 * fault found. Parse walks the arguments by index, and SplitInline lets a value be joined by an
 * equals sign or stand as the next argument. GameFlags and RunShape later divide the same raw
 * arguments by the RunShapeFlags table: the first gives what a record keeps, the second what a
 * replay takes from its own command line. The desktop program joins those two lists and parses
 * them again to play a record. A flag added to Parse therefore counts as shaping the game unless
 * it is also put in that table.
 */
using System.Globalization;
using Game.Rewards;

namespace Game;

/// <summary>The game's flags. Each is a plain long option, its value after it or after an equals sign
/// (<c>--seed 5</c> or <c>--seed=5</c>); anything else is refused with a clear message.</summary>
public sealed partial record CommandLine
{
    /// <summary>
    /// Written by hand, not built from Parse: a flag added or changed there must be changed here
    /// too.
    /// </summary>
    public const string Usage = """
        usage: ModuleRush [options]
          --headless         no window, no sound: fixed 1/60 s frames as fast as possible
          --frames N         quit after N frames (N >= 1)
          --seed N           seed of the shared random generator (an integer)
          --data-dir DIR     keep settings, progress and analytics in DIR instead of the user's folders
          --screenshot FILE  save a PNG of the last frame (window mode only)
          --report FILE      write a JSON summary of the run at exit
          --autoplay [MODE]  nobody at the keys: a bot plays the player (bot, the default, plays well; novice plays as
                             a newcomer; idle leaves the player standing), play is pressed in the menu and each
                             result panel is left for the menu, match after match
          --difficulty D     easy, normal or hard for this run (the settings keep the player's own choice)
          --matches N        with --autoplay implied: quit after N matches (N >= 1)
          --ads MODE         rewarded ads: watch (sponsor breaks, the default), skip (every break closes at once,
                             no reward), fail (no ad ever loads) or off (no ads at all)
          --verbose          show the game's debug log on standard error
          --record FILE      write the run into FILE (seed, settings, every frame's input and time step, a state
                             digest each second) so that --replay can play it again exactly
          --replay FILE      play a recorded run again, in the window or with --headless, and say whether it went
                             the same way; the seed and the autoplay flags come from the record
          --version          print the game's version
          --level NAME       play level F001, F002 or F003, an island of your own (its file name in islands/ of
                             the data folder, without .map) or any map file (a path ending in .map)
          --help             show this text
        Values may also follow an equals sign: --seed=5.
        """;

    public bool Headless { get; init; }

    public int? Frames { get; init; }

    /// <summary>
    /// Null means not given, which differs from 0: a recorded run then draws a seed of its own, and
    /// ReplayConflict refuses a replay when this is set.
    /// </summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Null leaves the choice to the caller, which then uses the user's own folders.
    /// </summary>
    public string? DataDir { get; init; }

    public string? Screenshot { get; init; }

    public string? Report { get; init; }

    public bool Help { get; init; }

    public bool Version { get; init; }

    public bool Verbose { get; init; }

    /// <summary>
    /// Set by --autoplay and also by --matches, so a bot run needs only one of them.
    /// </summary>
    public bool Autoplay { get; init; }

    /// <summary>With <see cref="Autoplay"/>: the player is left standing instead of played by the bot.</summary>
    public bool AutoplayIdle => AutoplayMode == "idle";

    /// <summary>With <see cref="Autoplay"/>: "bot", "novice" (a bot of a newcomer's skill) or "idle".</summary>
    public string AutoplayMode { get; init; } = "bot";

    /// <summary>
    /// Null when not given; the run then falls back to the difficulty in the replayed record, if
    /// there is one.
    /// </summary>
    public Config.Difficulty? Difficulty { get; init; }

    /// <summary>
    /// Null sets no limit: Autoplay compares its count with this, and a comparison with null is
    /// false, so it never quits on that ground.
    /// </summary>
    public int? Matches { get; init; }

    public AdsMode Ads { get; init; } = AdsMode.Watch;

    public string? Record { get; init; }

    public string? Replay { get; init; }

    /// <summary>
    /// Kept as typed; Parse refuses only a blank one, and whether the level exists is found out
    /// later, when it is applied.
    /// </summary>
    public string? Level { get; init; }

    /// <summary>Flags that only say how a run is shown, measured or stored, not what is played: a record leaves them
    /// out, and a replay takes them from its own command line. The value says whether the flag takes one.</summary>
    private static readonly Dictionary<string, bool> RunShapeFlags = new(StringComparer.Ordinal)
    {
        ["--headless"] = false,
        ["--verbose"] = false,
        ["--help"] = false,
        ["-h"] = false,
        ["--version"] = false,
        ["--frames"] = true,
        ["--data-dir"] = true,
        ["--screenshot"] = true,
        ["--report"] = true,
        ["--record"] = true,
        ["--replay"] = true,
    };

    /// <summary>The flags of <paramref name="args"/> that shape the game itself, kept in a record; the seed is
    /// written out, since a run without one drew its own.</summary>
    public static List<string> GameFlags(IReadOnlyList<string> args, int seed)
    {
        // Expects arguments that Parse has accepted. For example "--seed=5 --level F002 --report
        // r.json" with seed 5 gives "--level F002 --seed 5".
        var kept = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inline) = SplitInline(args[i]);
            if (RunShapeFlags.TryGetValue(name, out bool takesValue))
            {
                // Steps over the value as well when it is a separate argument; otherwise the file
                // name after --report would be kept as if it were a flag. With --report=r.json
                // there is nothing more to skip.
                i += takesValue && inline is null ? 1 : 0;
            }
            else if (name == "--seed")
            {
                // The typed seed is dropped in either form, because the one in use is added once
                // at the end.
                i += inline is null ? 1 : 0;
            }
            else
            {
                // A separate value, such as F002 after --level, comes round as the next argument
                // and is kept by this same branch.
                kept.Add(args[i]);
            }
        }

        // Invariant digits, since Parse reads the seed back with the invariant culture. A negative
        // seed survives as a separate argument because Parse refuses only values that begin with
        // two dashes.
        kept.AddRange(["--seed", seed.ToString(CultureInfo.InvariantCulture)]);
        return kept;
    }

    /// <summary>The flags of <paramref name="args"/> that a replay keeps from its own command line.</summary>
    public static List<string> RunShape(IReadOnlyList<string> args)
    {
        // The reverse choice to GameFlags: "--replay run.rec --ads off --headless" gives "--replay
        // run.rec --headless". Both "--ads" and "off" fall out, as neither is in the table.
        var kept = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            var (name, inline) = SplitInline(args[i]);
            if (RunShapeFlags.TryGetValue(name, out bool takesValue))
            {
                kept.Add(args[i]);
                if (takesValue && inline is null && i + 1 < args.Count)
                {
                    // Moving the index here keeps the value with its flag and stops it from being
                    // looked up as a flag itself.
                    kept.Add(args[++i]);
                }
            }
        }

        return kept;
    }

    /// <summary>Parses the arguments; on a fault returns null and the message to show.</summary>
    public static (CommandLine? Line, string? Error) Parse(IReadOnlyList<string> args)
    {
        // Each case replaces this with a changed copy, so when a flag is repeated the later value
        // wins: "--seed 1 --seed 2" runs with 2.
        var line = new CommandLine();
        for (int i = 0; i < args.Count; i++)
        {
            var (arg, inline) = SplitInline(args[i]);
            // Takes the current flag's value, and works on the loop's own variables: it clears the
            // inline value or moves the index. Call it once per flag, since a second call would
            // take the next argument too.
            string? Value()
            {
                if (inline is not null)
                {
                    string given = inline;
                    // Clearing it marks the value as used; one still set after the switch is
                    // refused.
                    inline = null;
                    return given;
                }

                // A following flag is not taken as a value, so "--report --headless" is a fault
                // and not a file named "--headless". One dash is let through, which "--seed -5"
                // needs.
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
                    // The mode is optional, so Value is called only for a known one. An unknown
                    // inline mode stays unused and is refused below the switch; an unknown
                    // separate word is left for the next round, where "--autoplay fast" ends as
                    // unknown option 'fast'.
                    if (inline is "idle" or "bot" or "novice")
                    {
                        line = line with { AutoplayMode = Value()! };
                    }
                    else if (inline is null && i + 1 < args.Count && args[i + 1] is "idle" or "bot" or "novice")
                    {
                        line = line with { AutoplayMode = args[++i] };
                    }

                    break;
                case "--difficulty":
                    {
                        var v = Value();
                        if (Config.DifficultyNames.Parse(v) is not { } d)
                        {
                            return (null, $"--difficulty needs {Config.DifficultyNames.Choices}, not '{v}'");
                        }

                        line = line with { Difficulty = d };
                        break;
                    }

                case "--matches":
                    {
                        var v = Value();
                        // NumberStyles.None admits digits only, so a sign, a space or a separator
                        // fails, as does a number above 2147483647. Zero parses and is caught by
                        // the last test.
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
                        // The match is exact in case, and a missing value lands in the last arm
                        // with the unknown ones.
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
                    // Parsing goes on after this, so a fault later in the line still wins over the
                    // help text.
                    line = line with { Help = true };
                    break;
                case "--version":
                    line = line with { Version = true };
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
                        // Unlike the counts, a seed may be negative or zero; the sign is allowed
                        // for that.
                        if (v is null || !int.TryParse(v, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
                        {
                            return (null, $"--seed needs a 32-bit integer, not '{v}'");
                        }

                        line = line with { Seed = n };
                        break;
                    }

                case "--level":
                    {
                        var v = Value();
                        // Also catches "--level=", whose inline value is empty and not null.
                        if (string.IsNullOrWhiteSpace(v))
                        {
                            return (null, "--level needs a level: F001, F002, F003, an island's name or a .map file");
                        }

                        line = line with { Level = v };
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

                case "--record" or "--replay":
                    {
                        var v = Value();
                        if (string.IsNullOrWhiteSpace(v))
                        {
                            return (null, $"{arg} needs a file name");
                        }

                        line = arg == "--record" ? line with { Record = v } : line with { Replay = v };
                        break;
                    }

                default:
                    // Quotes the whole argument, with any "=value" part, as the user typed it.
                    return (null, $"unknown option '{args[i]}'");
            }

            // Still set only when the case did not take it: "--headless=yes" is refused here
            // instead of being quietly read as "--headless".
            if (inline is not null)
            {
                return (null, arg == "--autoplay" ? $"--autoplay takes bot, novice or idle, not '{inline}'" : $"{arg} takes no value, not '{inline}'");
            }
        }

        // Pairs of flags are checked after the loop, so their order on the command line does not
        // matter.
        if (line.Headless && line.Screenshot is not null)
        {
            return (null, "--screenshot needs a window; it cannot be combined with --headless");
        }

        if (line.Record is not null && line.Replay is not null)
        {
            return (null, "--record and --replay cannot be combined: a replay plays a record, it does not make one");
        }

        return (line, null);
    }

    /// <summary>"--name=value" as its name and value; any other argument as itself, with no value.</summary>
    private static (string Name, string? Value) SplitInline(string arg)
    {
        // Only the first equals sign splits, so "--report=a=b.json" names the file "a=b.json". The
        // index must exceed 2 for the name to have a letter after the dashes: "--seed=5" splits at
        // 6, while "--=5" stays whole and is refused as unknown.
        int equals = arg.IndexOf('=', StringComparison.Ordinal);
        return arg.StartsWith("--", StringComparison.Ordinal) && equals > 2 ? (arg[..equals], arg[(equals + 1)..]) : (arg, null);
    }
}
