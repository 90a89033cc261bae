/*
 * Checks that each named icon is a shape with a clear margin and that no two icons share the same
 * pixels.
 */
using Game.Art;
using Platform.Graphics;

namespace Game.Tests.Art;

public sealed class IconsTests
{
    private static readonly string[] All = { "Coin", "Diamond", "Ad", "Lock", "Skin", "Hat", "SoundOn", "SoundOff" };

    public static TheoryData<string> Names => new(All);

    [Theory]
    [MemberData(nameof(Names))]
    public void EachIconIsAShapeOnAClearBackground(string name)
    {
        var texture = Icon(name).Texture;
        int opaque = 0;
        int clear = 0;
        for (int y = 0; y < texture.Height; y++)
        {
            for (int x = 0; x < texture.Width; x++)
            {
                float a = texture.GetPixel(x, y).A;
                opaque += a > 0.99f ? 1 : 0;
                clear += a < 0.01f ? 1 : 0;
            }
        }

        // The bounds follow the texture's size: 64 by 64 would give 4096 pixels, so 512 to 3584
        // must be opaque and more than 204 clear. Pixels with an alpha between the two thresholds
        // count as neither, which leaves room for soft edges.
        int all = texture.Width * texture.Height;
        Assert.Equal(0f, texture.GetPixel(0, 0).A);
        Assert.InRange(opaque, all / 8, all * 7 / 8);
        Assert.True(clear > all / 20, $"{name} leaves no clear margin");
    }

    [Fact]
    public void NoTwoIconsAreTheSamePicture()
    {
        // Base64 strings compare by content, so Distinct finds equal pictures held in different
        // textures.
        var pictures = All.Select(n => Convert.ToBase64String(Icon(n).Texture.Pixels)).ToList();
        Assert.Equal(pictures.Count, pictures.Distinct().Count());
    }

    /// <summary>
    /// Looks the icon up by property name, so renaming a property of Icons breaks the names in All
    /// at run time, not at build time.
    /// </summary>
    private static Sprite Icon(string name) => (Sprite)typeof(Icons).GetProperty(name)!.GetValue(null)!;
}
