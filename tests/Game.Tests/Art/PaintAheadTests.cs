/*
 * Runs PaintAll once and expects the registry's textures and sprites, the icons and the goal arrow
 * to be painted, so one that PaintAll misses fails here.
 */
using Game.Art;

namespace Game.Tests.Art;

public sealed class PaintAheadTests
{
    [Fact]
    public void PaintingAheadLeavesNoPictureOfTheRegistryOrTheInterfaceUnpainted()
    {
        PaintAhead.PaintAll();

        Assert.All(ContentRegistry.Textures.Values, t => Assert.True(t.IsPainted, t.Name));
        Assert.All(ContentRegistry.Sprites.Values, s => Assert.True(s.Texture.IsPainted, s.Name));
        Assert.All(Icons.All, s => Assert.True(s.Texture.IsPainted, s.Name));
        Assert.True(GoalIcons.Arrow(1f).Texture.IsPainted);
    }
}
