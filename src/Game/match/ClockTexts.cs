using System.Globalization;
using Game.Texts;

namespace Game.Match;

/// <summary>
/// The two clock texts of a match. The labels change once a second while the clocks tick every frame, so each text
/// is made once per process and handed out again afterwards: the frame step allocates nothing.
/// </summary>
public static class ClockTexts
{
    /// <summary>Shown when the match clock has run out; unlike the running text it has no spaces.</summary>
    public const string MatchOver = "00:00";


    // Whole seconds up to 99:59 are kept; longer clocks are formatted each time (no authored match lasts that long).
    private const int CachedMatchSeconds = 6000;

    // The same in every language, so one process-wide cache: a race writes the same text twice, never a wrong one.
    private static readonly string?[] MatchCache = new string?[CachedMatchSeconds];

    /// <summary>Makes the match texts from 0 up to <paramref name="maxSeconds"/> now, so a running clock never makes
    /// one (the scene start is the time to allocate, not a frame of play).</summary>
    public static void Prepare(float maxSeconds)
    {
        int last = (int)Math.Min(CachedMatchSeconds - 1, Math.Ceiling(Math.Max(0f, maxSeconds)));
        for (int s = 0; s <= last; s++)
        {
            MatchCache[s] ??= Format(s / 60, s % 60);
        }

        var table = Textos.GetInstance();
        for (int s = 0; s < table.CountdownLines.Length; s++)
        {
            table.CountdownLines[s] ??= CountdownText(table, s);
        }
    }

    /// <summary>"mm : ss" of <paramref name="t"/> seconds: whole minutes, and the whole part of the seconds left
    /// over (the remainder keeps the sign of <paramref name="t"/>), each as at least two digits.</summary>
    public static string Match(float t)
    {
        float minutes = MathF.Floor(t / 60f);
        float seconds = MathF.Floor(t % 60f);
        if (minutes >= 0 && seconds >= 0 && minutes * 60 + seconds < CachedMatchSeconds)
        {
            int key = (int)(minutes * 60 + seconds);
            return MatchCache[key] ??= Format(minutes, seconds);
        }

        return Format(minutes, seconds);
    }

    /// <summary>The countdown line: <paramref name="t"/> rounded to whole milliseconds (halves away from zero), and
    /// that span's seconds component, without sign, as two digits.</summary>
    public static string Countdown(float t)
    {
        double ms = Math.Round((double)t * 1000.0, MidpointRounding.AwayFromZero);
        int seconds = double.IsFinite(ms) ? (int)Math.Abs(Math.Truncate(ms / 1000.0) % 60.0) : 0;
        // The lines live on the table, so a language switch (a new table) makes them again.
        var table = Textos.GetInstance();
        return table.CountdownLines[seconds] ??= CountdownText(table, seconds);
    }

    private static string CountdownText(Textos table, int seconds) =>
        "<color=orange>" + table.ObterTexto(ChaveTextos.COUNTDOWN_HEAD) + "</color><color=yellow>" + seconds.ToString("00", CultureInfo.InvariantCulture)
        + "</color><color=orange>" + table.ObterTexto(ChaveTextos.COUNTDOWN_TAIL) + "</color>";

    private static string Format(float minutes, float seconds) =>
        string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00}", minutes, seconds);
}
