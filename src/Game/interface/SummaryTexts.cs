using System.Globalization;
using Game.Texts;

namespace Game.Interface;

/// <summary>The result panels' lines in the current language: why a match was lost and the four figures of its
/// summary.</summary>
public static class SummaryTexts
{
    public static string Reason(MatchSummary s) => s.Outcome switch
    {
        MatchOutcome.Caught => Textos.Texto(ChaveTextos.LOSE_REASON_CAUGHT),
        MatchOutcome.TimeUp => Format(ChaveTextos.LOSE_REASON_TIME_UP, s.Delivered, s.Total),
        _ => Format(ChaveTextos.WIN_REASON, s.Delivered, s.Total),
    };

    /// <summary>The summary's figures, in the order the panels lay them out.</summary>
    public static string Figure(MatchSummary s, int index) => index switch
    {
        0 => Format(ChaveTextos.SUMMARY_BY_YOU, s.ByPlayer),
        1 => Format(ChaveTextos.SUMMARY_BY_TEAMMATES, s.ByTeammates),
        2 => Format(ChaveTextos.SUMMARY_TEAMMATES_LOST, s.TeammatesLost),
        _ => Format(ChaveTextos.SUMMARY_TIME_PLAYED, Minutes(s.Seconds)),
    };

    public const int Figures = 4;

    /// <summary>Seconds as minutes and seconds ("1:42"), whole seconds cut, never below zero.</summary>
    public static string Minutes(float seconds)
    {
        int whole = float.IsFinite(seconds) ? (int)MathF.Max(0f, MathF.Min(seconds, int.MaxValue / 2f)) : 0;
        return (whole / 60).ToString(CultureInfo.InvariantCulture) + ":" + (whole % 60).ToString("00", CultureInfo.InvariantCulture);
    }

    private static string Format(ChaveTextos key, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, Textos.Texto(key), values);
}
