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
}
