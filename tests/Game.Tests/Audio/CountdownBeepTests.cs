/*
 * Counts the beeps of the preparation countdown in a real match scene, with and without an early
 * start of the clock.
 */
using Game.Tests.Support;

namespace Game.Tests.Audio;

public class CountdownBeepTests
{
    /// <summary>
    /// Part seconds earn no beep: 3.9 gives 3 and 0.5 gives none. Starting the clock at 4.2 leaves
    /// the five beeps at 0, 1, 2, 3 and 4 seconds.
    /// </summary>
    [Theory]
    [InlineData(10f, -1f, 10)]
    [InlineData(3.9f, -1f, 3)]
    [InlineData(0.5f, -1f, 0)]
    [InlineData(10f, 4.2f, 5)]
    public void OneBeepPerWholeSecondUntilTheClockStarts(float preparation, float boostAt, int beeps)
    {
        using var s = new MatchScene(c => c.preparationTime = preparation);
        s.Ui.StartGame();
        if (boostAt >= 0)
        {
            s.T.StepSeconds(boostAt);
            s.Match.IniciarPartidaPosTimer();
        }

        s.T.StepSeconds(12);

        Assert.Equal(beeps, s.Beeps);
    }

    [Fact]
    public void TheTenthBeepSoundsBeforeTheClockStarts()
    {
        using var s = new MatchScene(c => c.preparationTime = 10f);
        s.Ui.StartGame();
        Assert.Equal(1, s.Beeps);

        // The first beep falls at 0 seconds, so the tenth falls at 9, a second before the clock
        // starts at 10.
        s.T.StepSeconds(9.05);
        Assert.Equal(10, s.Beeps);
        Assert.False(s.Match.Iniciado());

        s.T.StepSeconds(1);
        Assert.True(s.Match.Iniciado());
        Assert.Equal(10, s.Beeps);
    }
}
