using System.Numerics;
using Game.Art;
using Platform.Graphics;

namespace Game.Tests.Art;

/// <summary>Each palette seen as its kind of colour vision sees it (Machado, Oliveira and Fernandes' full-severity
/// matrices, on linear light): the cone stands out of the grass, the two beacons apart, the cross out of its veil.</summary>
public sealed class SignalColoursTests
{
    private static readonly Dictionary<ColourVision, Matrix4x4> Seen = new()
    {
        [ColourVision.Protanopia] = Rows(0.152286f, 1.052583f, -0.204868f, 0.114503f, 0.786281f, 0.099216f, -0.003882f, -0.048116f, 1.051998f),
        [ColourVision.Deuteranopia] = Rows(0.367322f, 0.860646f, -0.227968f, 0.280085f, 0.672501f, 0.047413f, -0.011820f, 0.042940f, 0.968881f),
        [ColourVision.Tritanopia] = Rows(1.255528f, -0.076749f, -0.178779f, -0.078411f, 0.930809f, 0.147602f, 0.004733f, 0.691367f, 0.303900f),
    };

    private static readonly Color Veil = Color.Lerp(Color.FromBytes(150, 150, 150), Palette.Ink, 0.7f);

    [Theory]
    [InlineData(ColourVision.Protanopia)]
    [InlineData(ColourVision.Deuteranopia)]
    [InlineData(ColourVision.Tritanopia)]
    public void EachPaletteKeepsItsSignalsApartForItsKindOfColourVision(ColourVision vision)
    {
        var own = SignalColours.For(vision);
        float cone = Apart(vision, Over(own.ConeCalmFill, Palette.Grass), Palette.Grass);

        Assert.True(cone > 100f, $"the calm cone lies {cone:0} from the grass");
        Assert.True(cone >= Apart(vision, Over(SignalColours.Default.ConeCalmFill, Palette.Grass), Palette.Grass));
        Assert.True(Apart(vision, own.ZoneBeacon, own.ModuleBeacon) > 200f);
        Assert.True(Apart(vision, own.FallenMark, Veil) > 150f);
    }

    [Fact]
    public void RedBlindAndGreenBlindEyesLoseTheStandardConeInTheGrass()
    {
        foreach (var vision in new[] { ColourVision.Protanopia, ColourVision.Deuteranopia })
        {
            Assert.True(Apart(vision, Over(SignalColours.Default.ConeCalmFill, Palette.Grass), Palette.Grass) < 70f);
        }
    }

    private static Color Over(Color top, Color under) => Color.Lerp(under, top, top.A) with { A = 1f };

    /// <summary>How far apart two colours look to <paramref name="vision"/>, in sRGB steps.</summary>
    private static float Apart(ColourVision vision, Color a, Color b) => Vector3.Distance(Look(vision, a), Look(vision, b)) * 255f;

    private static Vector3 Look(ColourVision vision, Color c)
    {
        var seen = Vector3.Transform(new Vector3(Linear(c.R), Linear(c.G), Linear(c.B)), Seen[vision]);
        return new Vector3(Gamma(seen.X), Gamma(seen.Y), Gamma(seen.Z));
    }

    private static float Linear(float v) => v <= 0.04045f ? v / 12.92f : MathF.Pow((v + 0.055f) / 1.055f, 2.4f);

    private static float Gamma(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        return v <= 0.0031308f ? v * 12.92f : 1.055f * MathF.Pow(v, 1f / 2.4f) - 0.055f;
    }

    // Vector3.Transform multiplies a row vector, so the matrix goes in transposed.
    private static Matrix4x4 Rows(float a, float b, float c, float d, float e, float f, float g, float h, float i) =>
        new(a, d, g, 0f, b, e, h, 0f, c, f, i, 0f, 0f, 0f, 0f, 1f);
}
