using System.Numerics;
using Game.Ai;

namespace Game.Tests.Ai;

public class NameStackTests
{
    /// <summary>The plain way: push a name up past every placed name it covers until it covers none. With a screen,
    /// a name wholly off it, or pushed up off its top, is in nobody's way.</summary>
    private static Vector2[] PushedOneByOne(Vector2[] wanted, Vector2[] sizes, Vector2? screen = null)
    {
        var placed = new Vector2[wanted.Length];
        var inTheWay = new bool[wanted.Length];
        for (int i = 0; i < wanted.Length; i++)
        {
            var at = wanted[i];
            var size = sizes[i];
            bool seen = screen is not { } s
                || (at.X + size.X / 2f > 0f && at.X - size.X / 2f < s.X && at.Y > 0f && at.Y - size.Y < s.Y);
            for (bool moved = seen; moved;)
            {
                moved = false;
                for (int j = 0; j < i; j++)
                {
                    var o = placed[j];
                    var os = sizes[j];
                    bool overlapX = MathF.Abs(at.X - o.X) < (size.X + os.X) / 2f;
                    bool overlapY = at.Y > o.Y - os.Y - NameStack.Gap && at.Y - size.Y < o.Y;
                    if (inTheWay[j] && overlapX && overlapY)
                    {
                        at.Y = o.Y - os.Y - NameStack.Gap;
                        moved = true;
                    }
                }
            }

            placed[i] = at;
            inTheWay[i] = seen && float.IsFinite(at.X) && float.IsFinite(at.Y) && (screen is null || at.Y > 0f);
        }

        return placed;
    }

    /// <summary>Names left above the top may be left anywhere up there; the rest must sit exactly as pushed.</summary>
    private static void AssertSameOnScreen(Vector2[] expected, Vector2[] actual, Vector2? screen)
    {
        for (int i = 0; i < expected.Length; i++)
        {
            if (screen is not null && expected[i].Y <= 0f)
            {
                Assert.True(actual[i].Y <= 0f, $"name {i} at {actual[i]} should be off the top");
            }
            else
            {
                Assert.Equal(expected[i], actual[i]);
            }
        }
    }

    [Theory]
    [InlineData(1, 40, 1280f, 720f, false)]     // a few, spread over the screen
    [InlineData(2, 300, 200f, 100f, false)]     // a dense crowd: towers of names
    [InlineData(3, 300, 60f, 30f, false)]       // nearly all on one spot
    [InlineData(4, 120, 5000f, 3000f, false)]   // most far off the screen
    [InlineData(5, 200, 1e7f, 1e7f, false)]     // far enough for rounding to matter
    [InlineData(2, 300, 200f, 300f, true)]      // a crowd whose towers rise off the top
    [InlineData(4, 400, 3000f, 1500f, true)]    // many off every side
    [InlineData(6, 600, 1280f, 720f, true)]     // the screen full of names
    public void EveryNameSitsWhereBeingPushedPastEachNameInTurnWouldPutIt(int seed, int count, float spreadX, float spreadY, bool onScreen)
    {
        var random = new Random(seed);
        var wanted = new Vector2[count];
        var sizes = new Vector2[count];
        for (int i = 0; i < count; i++)
        {
            // Around the screen and off its sides when the screen counts.
            float x = (float)(random.NextDouble() * spreadX) - (onScreen ? spreadX / 4f : 0f);
            float y = (float)(random.NextDouble() * spreadY) - (onScreen ? spreadY / 8f : 0f);
            wanted[i] = new Vector2(x, y);

            // Names of different lengths in two type sizes, as the interface scale can give.
            float font = random.Next(2) == 0 ? 18f : 27f;
            sizes[i] = new Vector2(0.6f * font * random.Next(3, 14) + 12f, font * 1.2f);
        }

        Array.Sort(wanted.Select(w => -w.Y).ToArray(), wanted);
        Vector2? screen = onScreen ? new Vector2(1280f, 720f) : null;
        var placed = new Vector2[count];
        new NameStack().Place(count, wanted, sizes, placed, screen);
        AssertSameOnScreen(PushedOneByOne(wanted, sizes, screen), placed, screen);
    }

    /// <summary>A name 100 wide and 20 tall (so 24 with the gap) at the first place, then one that would cover it.</summary>
    public static TheoryData<string, Vector2, Vector2, float> Edges => new()
    {
        // Straddling an edge, a name is seen, so it pushes; wholly past it, it pushes nobody.
        { "across the bottom edge", new(400f, 730f), new(400f, 725f), 730f - 24f },
        { "below the bottom edge", new(400f, 741f), new(400f, 736f), 736f },
        { "across the left edge", new(20f, 300f), new(30f, 295f), 300f - 24f },
        { "past the left edge", new(-50f, 300f), new(30f, 295f), 295f },
        { "across the right edge", new(1320f, 300f), new(1310f, 295f), 300f - 24f },
        { "past the right edge", new(1350f, 300f), new(1260f, 295f), 295f },
        { "across the top edge", new(400f, 10f), new(400f, 5f), 10f - 24f },

        // Side by side, exactly touching, or exactly one gap apart above: neither covers the other.
        { "touching side by side", new(400f, 300f), new(500f, 300f), 300f },
        { "a gap above", new(400f, 300f), new(400f, 276f), 276f },
        { "a hair into the gap", new(400f, 300f), new(400f, 276.5f), 276f },
    };

    [Theory]
    [MemberData(nameof(Edges))]
    public void AtTheScreensEdgesOnlyNamesThatCanBeSeenPush(string where, Vector2 first, Vector2 second, float secondY)
    {
        var sizes = new[] { new Vector2(100f, 20f), new Vector2(100f, 20f) };
        var placed = new Vector2[2];
        new NameStack().Place(2, [first, second], sizes, placed, new Vector2(1280f, 720f));
        Assert.True(secondY == placed[1].Y, $"{where}: the second name at {placed[1].Y}, not {secondY}");
        Assert.Equal(first, placed[0]);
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
