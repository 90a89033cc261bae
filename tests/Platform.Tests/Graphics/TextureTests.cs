/*
 * Compares textures painted at once with textures given a painter to run on first use. Gradient
 * paints both kinds, so equal pixels show that the delay changes nothing, and _paints counts how
 * often the delayed painter ran.
 */
using Platform.Graphics;

namespace Platform.Tests.Graphics;

public sealed class TextureTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so the count starts at zero every time.
    /// </summary>
    private int _paints;

    [Fact]
    public void APictureMadeLaterIsPaintedOnceWhenFirstReadAndMatchesOnePaintedAtOnce()
    {
        var now = new Texture("now", 5, 3);
        Gradient(now);
        var later = new Texture("later", 5, 3, t =>
        {
            _paints++;
            Gradient(t);
        });
        // Asking for the state or the size must not set off the painter; GetPixel below is the
        // first call that may.
        Assert.False(later.IsPainted);
        Assert.Equal(0, _paints);
        Assert.Equal((5, 3), (later.Width, later.Height));

        Assert.Equal(now.GetPixel(4, 2), later.GetPixel(4, 2));
        Assert.Equal(now.Pixels, later.Pixels);
        Assert.True(later.IsPainted);
        Assert.Equal(1, _paints);
    }

    [Fact]
    public void APictureMadeAtOnceIsPaintedFromTheStart() => Assert.True(new Texture("now", 2, 2).IsPainted);

    [Theory]
    [InlineData(0, 4)]
    [InlineData(4, 0)]
    [InlineData(-1, 4)]
    public void APictureMadeLaterStillNeedsAPositiveSize(int width, int height) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new Texture("later", width, height, Gradient));

    [Fact]
    public void APictureMadeLaterNeedsAPainter() =>
        Assert.Throws<ArgumentNullException>(() => new Texture("later", 2, 2, null!));

    [Fact]
    public void AWriteBeforeAnyReadLandsOnThePaintedPicture()
    {
        var later = new Texture("later", 4, 4, Gradient);

        // The write has to paint first, or the gradient would later cover the white pixel. Version
        // ends at 1, so only the Apply call here is counted, not the painter's own writes.
        later.SetPixel(1, 1, Color.White);
        later.Apply();

        Assert.Equal(Color.White, later.GetPixel(1, 1));
        Assert.Equal(Color.FromBytes(0, 40, 0), later.GetPixel(0, 1));
        Assert.Equal(1, later.Version);
    }

    [Fact]
    public void ThreadsAskingAtOnceSeeOnePaintingWhole()
    {
        var later = new Texture("later", 64, 64, t =>
        {
            Interlocked.Increment(ref _paints);
            // The pause keeps the painting open long enough for other threads to ask while it is
            // unfinished.
            Thread.Sleep(20);
            Gradient(t);
        });

        var seen = new byte[8][];
        Parallel.For(0, seen.Length, i => seen[i] = later.Pixels);

        Assert.Equal(1, _paints);
        Assert.All(seen, p => Assert.Same(later.Pixels, p));
        // The last pixel shows that the painting ran to its end: 1260 % 256 = 236 and 2520 % 256 =
        // 216.
        Assert.Equal(Color.FromBytes(63 * 20 % 256, 63 * 40 % 256, 0), later.GetPixel(63, 63));
    }

    /// <summary>
    /// As a painter this calls SetPixel on the texture being painted, so that call must not start
    /// another painting. The byte casts wrap above 255.
    /// </summary>
    private static void Gradient(Texture t)
    {
        for (int y = 0; y < t.Height; y++)
        {
            for (int x = 0; x < t.Width; x++)
            {
                t.SetPixel(x, y, Color.FromBytes((byte)(x * 20), (byte)(y * 40), 0));
            }
        }
    }
}
