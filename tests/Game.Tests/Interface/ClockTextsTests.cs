/*
 * Checks the texts GameManager makes for the match clock and for the countdown before a match,
 * including that equal readings share one string.
 */
using Game.Match;
using Game.Tests.Support;

namespace Game.Tests.Interface;

public sealed class ClockTextsTests : IDisposable
{
    // The countdown's words and its kept lines belong to an engine's text table.
    private readonly GameTestEngine _t = new();

    /// <summary>
    /// The rows fit rounding down: 59.99 stays at 59, and -0.5 gives -1 for both parts. Minutes are
    /// not wrapped into hours, so 6000 s reads 100.
    /// </summary>
    [Theory]
    [InlineData(125.5f, "02 : 05")]
    [InlineData(59.99f, "00 : 59")]
    [InlineData(600f, "10 : 00")]
    [InlineData(0.4f, "00 : 00")]
    [InlineData(6000f, "100 : 00")]
    [InlineData(-0.5f, "-01 : -01")]
    public void TheMatchClockShowsWholeMinutesAndSeconds(float t, string expected) =>
        Assert.Equal(expected, GameManager.ConvertTimeToString(t));

    /// <summary>
    /// Only the seconds part is shown, so 75 gives 15. The time is rounded finely before it is cut:
    /// 9.9995 becomes 10, but 9.98 stays 09.
    /// </summary>
    [Theory]
    [InlineData(75f, "15")]
    [InlineData(10f, "10")]
    [InlineData(9.9995f, "10")]
    [InlineData(9.98f, "09")]
    [InlineData(0.2f, "00")]
    [InlineData(-0.3f, "00")]
    public void TheCountdownShowsTheSecondsOfTheRoundedSpan(float t, string digits) =>
        Assert.Equal(
            "<color=orange>GAME WILL START IN </color><color=yellow>" + digits + "</color><color=orange> SECONDS</color>",
            GameManager.ConvertPreTimerToString(t));

    [Fact]
    public void ATextIsMadeOnceAndHandedOutAgain()
    {
        // Both times read 01 : 01, and Same demands one string object, so a repeated reading makes
        // no new text.
        Assert.Same(GameManager.ConvertTimeToString(61.2f), GameManager.ConvertTimeToString(61.9f));
        Assert.Same(GameManager.ConvertPreTimerToString(4.3f), GameManager.ConvertPreTimerToString(4.8f));
    }

    public void Dispose() => _t.Dispose();
}
