using Game;
using Game.Ai;
using Game.Config;
using Game.Match;
using Platform.Runtime;
using Platform.Storage;

namespace Bench;

/// <summary>The AI in the full game scene: N characters (teammates and the enemy) wandering, fetching and looking on
/// the island, against the same match with none. Reports the AI's share of a frame, what the vision checks cost on
/// their own, and the slowest frame with the checks spread over their period or all falling in one frame.</summary>
public static class AiSuite
{
    private const float Frame = 1f / 60f;

    /// <summary>Rounds of crowd and empty match, alternated, behind each per-character figure: one pair is at the
    /// mercy of whatever else the machine does in those seconds, the median of several much less. A small crowd
    /// differs from the empty match by little, so it gets more of its cheap rounds.</summary>
    private static int Rounds(int characters) => characters <= 100 ? 7 : 3;

    public static void Run(string[] args)
    {
        // A throwaway run first, so the figures compare optimised code with optimised code.
        FrameCost(20, spread: true);
        int[] crowds = args.Length > 0
            ? args.Select(a => int.Parse(a, System.Globalization.CultureInfo.InvariantCulture)).ToArray()
            : [20, 200, 400, 1000];
        var perCharacter = new List<double>();
        foreach (int n in crowds)
        {
            var costs = new List<double>();
            FrameFigures spread = default;
            int rounds = Rounds(n);
            for (int round = 0; round < rounds; round++)
            {
                double baseline = FrameCost(0, spread: true).Mean;
                spread = FrameCost(n, spread: true);
                costs.Add(spread.Mean - baseline);
            }

            costs.Sort();
            double cost = costs[rounds / 2];
            perCharacter.Add(cost / n * 1000);
            var bunched = FrameCost(n, spread: false);
            double check = VisionCost(n);
            Figures.Print($"ai cost per frame, {n} characters (frame minus the same match without them, median of {rounds} alternated rounds)", cost, "ms/frame");
            Figures.Print($"ai cost per character, {n} characters", cost / n * 1000, "us/frame");
            Figures.Print($"ai cost per character, {n} characters, lowest and highest round", costs[0] / n * 1000, $"/ {costs[^1] / n * 1000:0.####} us/frame");
            Figures.Print($"vision checks, {n} characters, averaged over the period", check * n * Frame / 0.2, "ms/frame");
            Figures.Print($"most checks in one frame, {n} characters, spread over the period", spread.PeakChecks, "checks");
            Figures.Print($"most checks in one frame, {n} characters, all started in one frame", bunched.PeakChecks, "checks");
            Figures.Print($"vision work of the busiest frame, {n} characters, spread", spread.PeakChecks * check, "ms");
            Figures.Print($"vision work of the busiest frame, {n} characters, all at once", bunched.PeakChecks * check, "ms");
            Figures.Print($"allocated per frame, {n} characters", spread.Bytes, "bytes/frame");
            Figures.Print($"allocated per frame, {n} characters, outside events ({spread.QuietFrames} frames without a fall, pick-up or delivery)", spread.QuietBytes, "bytes/frame");
            Figures.Print($"matches played for 2400 running frames, {n} characters", spread.Matches, "matches");
        }

        if (crowds.Length > 1)
        {
            Figures.Print($"ai cost per character, {crowds[^1]} characters against {crowds[0]}", perCharacter[^1] / perCharacter[0], "x");
        }
    }

    private static (Engine Engine, List<IAController> Ai, GameManager Match) Match(int characters, bool spread)
    {
        var engine = GameApp.CreateEngine(seed: 3, new MemoryPreferenceStore());
        engine.Scenes.LoadNow((int)Cenas.GAME);
        engine.Frame(Frame);
        var match = GameManager.GetInstance()!;
        match.GetConfigs()!.qtdAjudantes = Math.Max(0, characters - 1);
        if (characters == 0)
        {
            match.Initialise(match.Wiring with { Team = match.Wiring.Team with { Enemy = null } });
        }

        // Camouflaged, the player is never caught, so the match runs for the whole measurement.
        match.GetPlayer()!.SetCamouflage();
        match.StartGame();
        var ai = new List<IAController>(match.GetAjudantes());
        if (match.Team.Enemy?.GetComponent<IAInimigo>() is { } enemy)
        {
            ai.Add(enemy);
        }

        // Before any of them starts its loop: the phase is read when the loop begins.
        foreach (var c in ai)
        {
            c.fieldOfView!.phase = spread ? c.fieldOfView.phase : 0f;
        }

        engine.Frame(Frame);
        match.IniciarPartidaPosTimer();
        for (int i = 0; i < 240; i++)
        {
            engine.Frame(Frame);
        }

        return (engine, ai, match);
    }

    /// <summary>Frames of the running match only: with many teammates a match is won within seconds, and a new one
    /// is started to go on counting. Bytes are also counted over the frames in which no character fell and nothing
    /// was picked up or delivered: those events may allocate, the frames between them must not.</summary>
    private static FrameFigures FrameCost(int characters, bool spread)
    {
        var ai = new List<IAController>();
        GameManager? current = null;
        int before = 0;
        int peak = 0;
        var state = default(CrowdState);
        long quietBytes = 0;
        int quietFrames = 0;
        int Checks()
        {
            int n = 0;
            foreach (var c in ai)
            {
                n += c.fieldOfView!.ChecksRun;
            }

            return n;
        }

        var (mean, bytes, matches) = RunningFrames.Measure(
            () =>
            {
                var (engine, list, match) = Match(characters, spread);
                ai = list;
                current = match;
                before = Checks();
                state = CrowdState.Of(match);
                return new MeasuredMatch(() => engine.Frame(Frame), () => match.Iniciado() && !match.GetFimDeJogo());
            },
            2400,
            allocated =>
            {
                int now = Checks();
                peak = Math.Max(peak, now - before);
                before = now;
                var after = CrowdState.Of(current!);
                if (after == state)
                {
                    quietBytes += allocated;
                    quietFrames++;
                }

                state = after;
            });
        return new FrameFigures(mean, peak, bytes, quietFrames > 0 ? quietBytes / (double)quietFrames : 0, quietFrames, matches);
    }

    private readonly record struct FrameFigures(double Mean, int PeakChecks, double Bytes, double QuietBytes, int QuietFrames, int Matches);

    /// <summary>What a frame of a crowd can change that counts as an event.</summary>
    private readonly record struct CrowdState(int Alive, int Carried, int Delivered)
    {
        public static CrowdState Of(GameManager match)
        {
            int alive = 0;
            int carried = match.player?.HoldModules.Count ?? 0;
            foreach (var ajudante in match.GetAjudantes())
            {
                alive += ajudante.GameObject.ActiveSelf ? 1 : 0;
                carried += ajudante.HoldModules.Count;
            }

            return new CrowdState(alive, carried, match.GetDeliveredCount());
        }
    }

    /// <summary>One vision check, in ms, averaged over every character of the match.</summary>
    private static double VisionCost(int characters)
    {
        var (_, ai, _) = Match(characters, spread: true);
        var eyes = ai.Select(c => c.fieldOfView!).ToList();
        var (ms, _, _) = Figures.Measure(50, 1000, () =>
        {
            foreach (var eye in eyes)
            {
                eye.FieldOfViewCheck();
            }
        });
        return ms / eyes.Count;
    }
}
