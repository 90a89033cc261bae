/*
 * Checks the benchmark arithmetic with hand-worked inputs and a counting kernel, so that no
 * assertion depends on how fast the machine is.
 */
namespace Bench.Tests;

public class FiguresTests
{
    [Theory]
    [InlineData(new[] { 5.0, 1.0, 4.0, 2.0, 3.0 }, 3.0, 1.0)]
    [InlineData(new[] { 2.0, 9.0, 2.5 }, 2.5, 2.0)]
    [InlineData(new[] { 7.0 }, 7.0, 7.0)]
    public void RoundsGiveTheirMedianAndTheirBest(double[] measured, double median, double best)
    {
        var rounds = new List<int>();
        var result = Figures.MedianAndBest(measured.Length, i =>
        {
            rounds.Add(i);
            return measured[i];
        });

        Assert.Equal((median, best), result);
        Assert.Equal(Enumerable.Range(0, measured.Length), rounds);
    }

    /// <summary>
    /// The spread is the gap divided by the larger time: 2.0 against 1.0 gives 1.0 / 2.0 = 0.5. Two
    /// zero times must give 0, not the NaN of 0 / 0.
    /// </summary>
    [Theory]
    [InlineData(1.0, 1.0, 0.0)]
    [InlineData(0.9, 1.0, 0.1)]
    [InlineData(2.0, 1.0, 0.5)]
    [InlineData(0.0, 0.0, 0.0)]
    public void RoundsLieApartByTheirDifferenceOverTheSlower(double a, double b, double spread) =>
        Assert.Equal(spread, Figures.Spread(a, b), precision: 9);

    [Fact]
    public void AKernelRunsThroughItsWarmUpAndAtLeastTwoRoundsBeforeItIsMeasured()
    {
        int runs = 0;
        var (_, bytes, spread) = Figures.Measure(warmup: 7, iterations: 5, () => runs++, warmupSeconds: 0);
        Assert.True(runs >= 7 + 2 * 5, $"{runs} runs");
        // Past the 7 warm-up runs, only whole rounds of 5 may follow, so two rounds make 17 runs.
        Assert.Equal(0, (runs - 7) % 5);
        Assert.InRange(spread, 0, 1);
        Assert.Equal(0, bytes);
    }
}
