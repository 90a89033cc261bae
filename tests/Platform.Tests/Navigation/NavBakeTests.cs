using System.Numerics;
using Platform.Navigation;
using static Platform.Tests.Navigation.GridMaps;

namespace Platform.Tests.Navigation;

public class NavBakeTests
{
    [Theory]
    // A circle of radius 1 at (5, 5) and an agent of radius 0.5: blocked out to 1.5 from the centre.
    [InlineData(5.25f, 5.25f, false)]
    [InlineData(6.25f, 5.25f, false)] // 1.27 from the centre
    [InlineData(6.75f, 5.25f, true)]  // 1.77
    [InlineData(5.25f, 3.25f, true)]  // 1.77
    // A 2 x 1 box at (2, 8) turned 90 degrees: it now runs along z.
    [InlineData(2.25f, 9.25f, false)] // inside it (clear of the unturned box)
    [InlineData(2.75f, 8.25f, false)] // 0.25 beside it, within the radius
    [InlineData(3.25f, 8.25f, true)]  // 0.75 beside it (inside the unturned box)
    // The polygon (a triangle near (8, 2)).
    [InlineData(8.25f, 1.75f, false)]
    [InlineData(8.75f, 4.25f, true)]
    public void ObstaclesAreGrownByTheAgentRadius(float x, float z, bool walkable)
    {
        var grid = NavGrid.Bake(new NavBakeInput
        {
            Min = Vector2.Zero,
            Max = new Vector2(10f, 10f),
            CellSize = 0.5f,
            AgentRadius = 0.5f,
            Obstacles =
            [
                NavShape.Circle(At(5f, 5f), 1f),
                NavShape.Box(At(2f, 8f), new Vector3(2f, 1f, 1f), yawDegrees: 90f),
                NavShape.Polygon([At(7f, 1f), At(9f, 1f), At(8f, 3f)]),
            ],
        });

        Assert.Equal(walkable, grid.IsWalkable(At(x, z)));
    }

    [Theory]
    // Ground is the union of two islands joined edge to edge at x = 5; water elsewhere.
    [InlineData(4.75f, 3f, true)]   // across the seam: a union, not two shrunk shapes
    [InlineData(2.25f, 3f, true)]
    [InlineData(0.25f, 3f, false)]  // 0.25 from the island's edge at x = 0, within the radius
    [InlineData(0.75f, 3f, true)]
    [InlineData(3f, 5.75f, false)]  // 0.25 from the first island's far edge (z = 6), water beyond
    [InlineData(8f, 8.75f, false)]  // water: the probe says no
    [InlineData(8.75f, 7.25f, true)] // the probe's ground
    [InlineData(7.75f, 7.25f, false)] // the probe's obstacle, grown by the radius
    public void WaterIsNotWalkableAndGroundShrinksByTheRadius(float x, float z, bool walkable)
    {
        var grid = NavGrid.Bake(new NavBakeInput
        {
            Min = Vector2.Zero,
            Max = new Vector2(10f, 10f),
            CellSize = 0.5f,
            AgentRadius = 0.5f,
            Ground = [NavShape.Box(At(2.5f, 3f), new Vector3(5f, 0f, 6f)), NavShape.Box(At(7.5f, 3f), new Vector3(5f, 0f, 6f))],
            IsGround = p => p.Z < 8.5f && p.X > 6f,
            IsBlocked = (p, radius) => Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(7.25f, 7.25f)) < 0.2f + radius,
        });

        Assert.Equal(walkable, grid.IsWalkable(At(x, z)));
    }

    [Fact]
    public void GridCoversTheBoundsWithWholeCells()
    {
        var grid = NavGrid.Bake(new NavBakeInput { Min = new Vector2(-30f, -30f), Max = new Vector2(30f, 30f), CellSize = 0.5f, AgentRadius = 0f });

        Assert.Equal((120, 120), (grid.Width, grid.Depth));
        Assert.Equal(grid.CellCount, grid.WalkableCount);
        Assert.True(grid.IsWalkable(At(-29.9f, 29.9f)));
        Assert.False(grid.IsWalkable(At(30.1f, 0f)));
    }

    [Theory]
    [InlineData(0f, 0f, 10f, 10f, 0f)]
    [InlineData(0f, 0f, -1f, 10f, 0.5f)]
    [InlineData(0f, 0f, float.NaN, 10f, 0.5f)]
    public void BadBoundsOrCellSizeAreRefusedWhenBaking(float minX, float minZ, float maxX, float maxZ, float cell)
    {
        var input = new NavBakeInput { Min = new Vector2(minX, minZ), Max = new Vector2(maxX, maxZ), CellSize = cell };
        Assert.Throws<ArgumentException>(() => NavGrid.Bake(input));
    }
}
