using Platform.Runtime;

namespace Platform.Tests.Runtime;

public class SubtractiveGeneratorTests
{
    // The runtime's seeded generator is the reference while it keeps its old algorithm; the stored replay pins the
    // sequence for good.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(11)]
    [InlineData(-7)]
    [InlineData(161803398)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void ASeedGivesTheSequenceTheRuntimesSeededRandomGives(int seed)
    {
        var ours = new SubtractiveGenerator(seed);
        var reference = new Random(seed);
        var ranges = new (int Min, int Max)[] { (0, 10), (-5, 5), (0, 1), (3, 3), (int.MinValue, int.MaxValue), (-1, int.MaxValue), (0, int.MaxValue) };

        for (int i = 0; i < 2000; i++)
        {
            Assert.Equal(reference.NextDouble(), ours.NextDouble());
            var (min, max) = ranges[i % ranges.Length];
            Assert.Equal(max <= min ? min : reference.Next(min, max), ours.Next(min, max));
        }
    }
}
