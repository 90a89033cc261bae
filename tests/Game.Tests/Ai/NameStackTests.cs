using System.Numerics;
using Game.Ai;

namespace Game.Tests.Ai;

public class NameStackTests
{
    /// <summary>The plain way: push a name up past every placed name it covers until it covers none.</summary>
    private static Vector2[] PushedOneByOne(Vector2[] wanted, Vector2[] sizes)
    {
        var placed = new Vector2[wanted.Length];
        for (int i = 0; i < wanted.Length; i++)
        {
            var at = wanted[i];
            for (bool moved = true; moved;)
            {
                moved = false;
                for (int j = 0; j < i; j++)
                {
                    var o = placed[j];
                    var os = sizes[j];
                    bool overlapX = MathF.Abs(at.X - o.X) < (sizes[i].X + os.X) / 2f;
                    bool overlapY = at.Y > o.Y - os.Y - NameStack.Gap && at.Y - sizes[i].Y < o.Y;
                    if (overlapX && overlapY)
                    {
                        at.Y = o.Y - os.Y - NameStack.Gap;
                        moved = true;
                    }
                }
            }

            placed[i] = at;
        }

        return placed;
    }

    [Theory]
    [InlineData(1, 40, 1280f, 720f)]     // a few, spread over the screen
    [InlineData(2, 300, 200f, 100f)]     // a dense crowd: towers of names
    [InlineData(3, 300, 60f, 30f)]       // nearly all on one spot
    [InlineData(4, 120, 5000f, 3000f)]   // most far off the screen
    [InlineData(5, 200, 1e7f, 1e7f)]     // far enough for rounding to matter
    public void EveryNameSitsWhereBeingPushedPastEachNameInTurnWouldPutIt(int seed, int count, float spreadX, float spreadY)
    {
        var random = new Random(seed);
        var wanted = new Vector2[count];
        var sizes = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            wanted[i] = new Vector2((float)(random.NextDouble() * spreadX), (float)(random.NextDouble() * spreadY));

            // Names of different lengths in two type sizes, as the interface scale can give.
            float font = random.Next(2) == 0 ? 18f : 27f;
            sizes[i] = new Vector2(0.6f * font * random.Next(3, 14) + 12f, font * 1.2f);
        }

        Array.Sort(wanted.Select(w => -w.Y).ToArray(), wanted);
        var placed = new Vector2[count];
        new NameStack().Place(count, wanted, sizes, placed);
        Assert.Equal(PushedOneByOne(wanted, sizes), placed);
    }

    [Fact]
    public void ANameWithNoFinitePlaceStaysPutAndPushesNobody()
    {
        var wanted = new[] { new Vector2(100f, 100f), new Vector2(float.NaN, 100f), new Vector2(100f, float.PositiveInfinity), new Vector2(100f, 100f) };
        var sizes = Enumerable.Repeat(new Vector2(80f, 20f), 4).ToArray();
        var placed = new Vector2[4];
        new NameStack().Place(4, wanted, sizes, placed);
        Assert.Equal(PushedOneByOne(wanted, sizes), placed);
        Assert.Equal(100f - 20f - NameStack.Gap, placed[3].Y);
    }

    [Fact]
    public void ReusedForASmallerCrowdItForgetsTheLastOne()
    {
        var stack = new NameStack();
        var crowd = Enumerable.Range(0, 50).Select(i => new Vector2(i * 3f, 500f - i)).ToArray();
        var sizes = Enumerable.Repeat(new Vector2(80f, 20f), 50).ToArray();
        stack.Place(50, crowd, sizes, new Vector2[50]);
        var placed = new Vector2[2];
        stack.Place(2, [new Vector2(10f, 300f), new Vector2(500f, 300f)], sizes, placed);
        Assert.Equal(new[] { new Vector2(10f, 300f), new Vector2(500f, 300f) }, placed);
    }
}
