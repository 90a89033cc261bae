using System.Diagnostics;
using Game;
using Game.Ai;
using Game.Config;
using Game.Match;
using Game.Rewards;
using Platform.Ads;
using Platform.Runtime;
using Platform.Storage;

namespace Bench;

/// <summary>A whole match in the game scene with nobody at the keys: from the main menu (autoplay presses play) through
/// the countdown and the match clock to the result panel (a time-up, or whatever the teammates and the enemy make of
/// it). Frame cost over the whole match, and what every frame from the countdown's first to the result panel
/// allocates: the match's events (a boost's sponsor break, the clock's start, a delivery, a death, the end) each get
/// their own line, and the other frames are added up, for they should allocate nothing.</summary>
public static class MatchSuite
{
    private const float Frame = 1f / 60f;

    public static void Run(string[] args)
    {
        // Whole matches first, uncounted, until the JIT has had its warm-up time, a whole match ran without it
        // compiling more than a handful of methods and two matches in a row agree: the tiered compiler swaps in
        // optimised code only after methods have run a while (later still on a busy machine), and a figure taken
        // before then is of the compiler, not of the game.
        var warming = Stopwatch.StartNew();
        var medians = new List<double>();
        long compiled = long.MaxValue;
        while (medians.Count < MaxWarmups
            && (warming.Elapsed.TotalSeconds < Figures.WarmupSeconds || medians.Count < 2 || compiled > SettledCompiles
                || Figures.Spread(medians[^1], medians[^2]) > Figures.Agreement))
        {
            long before = System.Runtime.JitInfo.GetCompiledMethodCount();
            medians.Add(PlayMatch(print: false));
            compiled = System.Runtime.JitInfo.GetCompiledMethodCount() - before;
        }

        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"warmed up: {medians.Count} whole matches played first and not counted ({warming.Elapsed.TotalSeconds:0.0} s; their medians {Joined(medians)} ms; the JIT compiled {compiled} methods during the last), so the figures below are of steady code"));

        // Several measured matches, each after a full collection, and the median of their medians: on a shared
        // machine one match's median moves with whatever else runs beside it for those few seconds.
        var measured = new List<double>();
        for (int i = 0; i < MeasuredMatches - 1; i++)
        {
            GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
            measured.Add(PlayMatch(print: false));
        }

        GC.Collect(2, GCCollectionMode.Forced, blocking: true, compacting: true);
        measured.Add(PlayMatch(print: true));
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"measured: {MeasuredMatches} matches, each after a full garbage collection; their medians {Joined(measured)} ms; the lines above are of the last"));
        var sorted = measured.Order().ToList();
        Figures.Print("match frame cost median, median of the measured matches", sorted[sorted.Count / 2], "ms/frame");
        Figures.Print("match frame cost median, spread of the measured matches (highest - lowest) / highest", Figures.Spread(sorted[0], sorted[^1]) * 100, "%");
    }

    private const int MaxWarmups = 20;

    private const int MeasuredMatches = 5;

    private static string Joined(IEnumerable<double> ms) =>
        string.Join(", ", ms.Select(m => m.ToString("0.0000", System.Globalization.CultureInfo.InvariantCulture)));

    // A whole match that compiles no more than this many methods runs code the JIT is done with.
    private const long SettledCompiles = 5;

    /// <summary>Plays one match from the menu to the result panel; returns its median frame cost.</summary>
    private static double PlayMatch(bool print)
    {
        var engine = GameApp.CreateEngine(seed: 1, new MemoryPreferenceStore());
        engine.AddService(new Autoplay(matches: 1));
        engine.Scenes.LoadNow((int)Cenas.GAME);
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        var times = new double[(int)((configs.preparationTime + configs.gameTime + 30f) / Frame)];
        var watch = new Stopwatch();
        var events = new List<MatchEvent>();
        int frames = 0;
        int firstCountdownFrame = -1;
        long quietBytes = 0;
        int quietFrames = 0;
        int quietAllocating = 0;
        bool trace = print && Environment.GetEnvironmentVariable("BENCH_TRACE") is not null;
        while (!engine.QuitRequested && frames < times.Length)
        {
            var match = GameManager.GetInstance();
            var before = MatchState.Of(match, engine);
            long bytesBefore = GC.GetAllocatedBytesForCurrentThread();
            watch.Restart();
            engine.Frame(Frame);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
            times[frames++] = watch.Elapsed.TotalMilliseconds;
            if (!before.Measured || GameManager.GetInstance() != match)
            {
                continue;
            }

            firstCountdownFrame = firstCountdownFrame < 0 ? frames : firstCountdownFrame;

            string? happened = frames == firstCountdownFrame ? "countdown start" : before.WhatChanged(MatchState.Of(match, engine));
            if (happened is not null)
            {
                if (events.Count > 0 && events[^1].What == happened && events[^1].LastFrame == frames - 1)
                {
                    events[^1].LastFrame = frames;
                    events[^1].Bytes += allocated;
                }
                else
                {
                    events.Add(new MatchEvent(happened, frames) { Bytes = allocated });
                }

                continue;
            }

            quietFrames++;
            quietBytes += allocated;
            if (allocated > 0)
            {
                quietAllocating++;
                if (trace)
                {
                    Console.WriteLine($"frame {frames} clock {match!.GetTimerPartida():0.00} bytes {allocated}");
                }
            }
        }

        var sorted = times[..frames];
        Array.Sort(sorted);
        if (!print)
        {
            return sorted[frames / 2];
        }

        var tally = engine.Service<MatchTally>();
        Console.WriteLine($"match result: {tally.LastResult}");
        Figures.Print("match frames (menu to result panel)", frames, "frames");
        Figures.Print("match frame cost mean", sorted.Average(), "ms/frame");
        Figures.Print("match frame cost median", sorted[frames / 2], "ms/frame");
        Figures.Print("match frame cost p99", sorted[(int)(frames * 0.99)], "ms/frame");
        Figures.Print("match frame cost max", sorted[^1], "ms/frame");
        foreach (var e in events)
        {
            string frameSpan = e.LastFrame == e.FirstFrame ? $"frame {e.FirstFrame}" : $"frames {e.FirstFrame}-{e.LastFrame}";
            Figures.Print($"event {e.What} ({frameSpan}) allocated", e.Bytes, "bytes");
        }

        Figures.Print("countdown to result frames outside events", quietFrames, "frames");
        Figures.Print("countdown to result frames outside events that allocated", quietAllocating, "frames");
        Figures.Print("countdown to result allocated per frame outside events", quietFrames > 0 ? quietBytes / (double)quietFrames : 0, "bytes/frame");
        return sorted[frames / 2];
    }

    private sealed class MatchEvent(string what, int frame)
    {
        public string What { get; } = what;

        public int FirstFrame { get; } = frame;

        public int LastFrame { get; set; } = frame;

        public long Bytes { get; set; }
    }

    /// <summary>What a frame can change in a match that counts as one of its events. A sponsor break's frames are its
    /// own (shown, closed, the next ad loading), and so is the enemy's waking.</summary>
    private readonly record struct MatchState(bool Measured, bool Clock, bool Over, int Ad, int Enemy, int Carried, int Delivered, int Alive)
    {
        public static MatchState Of(GameManager? match, Engine engine)
        {
            if (match is null || !match.GetPartidaIniciada())
            {
                return default;
            }

            int alive = match.player is { } p && p.GameObject.ActiveSelf ? 1 : 0;
            int carried = match.player?.HoldModules.Count ?? 0;
            foreach (var ajudante in match.GetAjudantes())
            {
                alive += ajudante.GameObject.ActiveSelf ? 1 : 0;
                carried += ajudante.HoldModules.Count;
            }

            int ad = (AdScreen.IsShowing(engine) ? 1 : 0) + (engine.Service<AdService>().Provider is SponsorBreakProvider breaks ? breaks.Loading * 2 : 0);
            int enemy = match.Team.Enemy is { ActiveSelf: true } f ? (f.GetComponent<IAInimigo>() is { IsStarted: true } ? 2 : 1) : 0;
            return new MatchState(!match.GetFimDeJogo(), match.Iniciado(), match.GetFimDeJogo(), ad, enemy, carried, match.GetDeliveredCount(), alive);
        }

        public string? WhatChanged(MatchState after) =>
            after.Over != Over ? "match end"
            : after.Alive < Alive ? "death"
            : after.Delivered != Delivered ? "delivery"
            : after.Clock != Clock ? "clock start"
            : after.Enemy != Enemy ? "enemy wakes"
            : after.Carried != Carried ? "pick-up"
            : after.Ad != Ad || after.Ad != 0 ? "sponsor break"
            : null;
    }
}
