namespace Bench.Tests;

public class RunningFramesTests
{
    /// <summary>Matches that run for ten frames and then sit on their result panel: only the running frames count,
    /// the frame that ends a match is left out, and fresh matches make up the rest.</summary>
    [Fact]
    public void OnlyFramesOfARunningMatchAreCounted()
    {
        var counted = new List<(int Match, int Frame)>();
        int matchNumber = 0;
        int frame = 0;

        var (_, _, matches) = RunningFrames.Measure(
            () =>
            {
                matchNumber++;
                frame = 0;
                return new MeasuredMatch(() => frame++, () => frame < 10);
            },
            25,
            _ => counted.Add((matchNumber, frame)));

        Assert.Equal(3, matches);
        Assert.Equal(25, counted.Count);
        Assert.All(counted, c => Assert.InRange(c.Frame, 1, 9));
        Assert.Equal(9, counted.Count(c => c.Match == 1));
    }

    [Fact]
    public void AMatchThatNeverRunsIsAnError() =>
        Assert.Throws<InvalidOperationException>(() => RunningFrames.Measure(() => new MeasuredMatch(() => { }, () => false), 5));
}
