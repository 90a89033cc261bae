using System.Numerics;
using Platform.Navigation;
using static Platform.Tests.Navigation.GridMaps;

namespace Platform.Tests.Navigation;

public class PathfindingTests
{
    // A wall at x = 5 from z = 0 to z = 6; the way round is over its top end.
    private static readonly string[] WallMap =
    [
        "..........",
        "..........",
        "..........",
        ".....#....",
        ".....#....",
        ".....#....",
        ".....#....",
        ".....#....",
        ".....#....",
        ".....#....",
    ];

    [Fact]
    public void PathGoesRoundAWallWithFewCornersAndNearTheShortestLength()
    {
        var grid = FromRows(WallMap);
        var path = new NavPath();
        var start = At(2.5f, 2.5f);
        var goal = At(7.5f, 2.5f);

        Assert.True(grid.FindPath(start, goal, path));

        var points = Points(start, path);
        AssertClearOfBlockedCells(grid, points);
        Assert.Equal(goal, path.End);
        Assert.InRange(path.CornerCount, 2, 4);
        // Round the wall's end (5..6, 7) the true shortest way is 2 * |(2.5,2.5)-(5,7)| + 1 = 11.30.
        Assert.InRange(Length(points), 11.29f, 12.8f);
    }

    [Fact]
    public void OpenGroundIsOneStraightLeg()
    {
        var grid = FromRows(WallMap);
        var path = new NavPath();

        grid.FindPath(At(0.5f, 9.5f), At(9.2f, 7.1f), path);

        Assert.Equal(1, path.CornerCount);
        Assert.Equal(At(9.2f, 7.1f), path[0]);
    }

    [Fact]
    public void PathNeverSqueezesPastABlockedCorner()
    {
        // The diagonal gap between the two blocks is a corner touch only; the way round is long.
        var grid = FromRows(
            "......",
            ".#....",
            "..#...",
            "......");
        var path = new NavPath();
        var start = At(1.5f, 1.5f);
        var goal = At(2.5f, 2.5f);

        grid.FindPath(start, goal, path);

        var points = Points(start, path);
        AssertClearOfBlockedCells(grid, points);
        Assert.True(path.CornerCount >= 2);
        Assert.Equal(goal, path.End);
    }

    [Theory]
    // from x, z -> to x, z: clear?
    [InlineData(0.5f, 0.5f, 4.5f, 0.5f, true)]   // along the bottom row
    [InlineData(2.5f, 1.5f, 4.5f, 1.5f, false)]  // through the wall
    [InlineData(1.5f, 1.5f, 2.5f, 2.5f, false)]  // through the corner between the blocks at (1, 2) and (2, 1)
    [InlineData(0.5f, 2.5f, 1.5f, 3.5f, false)]  // through a corner with one blocked cell beside it
    [InlineData(4.5f, 2.5f, 5.5f, 3.5f, true)]   // through a corner of open cells
    [InlineData(0.5f, 0.5f, 9.5f, 0.5f, false)]  // ends off the grid
    [InlineData(float.NaN, 0.5f, 1.5f, 0.5f, false)]
    public void LineOfSightFollowsTheCellsTheSegmentCrosses(float ax, float az, float bx, float bz, bool clear)
    {
        var grid = FromRows(
            "......",
            "......",
            ".#.#..",
            "..##..",
            "......");
        Assert.Equal(clear, grid.HasLineOfSight(At(ax, az), At(bx, bz)));
    }

    public static TheoryData<string, Vector3, Vector3> UnreachableGoals => new()
    {
        // In a walled-in pocket: the reachable point nearest the goal is just left of the pocket's wall.
        { "walled pocket", At(7.3f, 6.5f), At(5.99f, 6.5f) },
        // In the wall itself.
        { "inside a block", At(5.4f, 3.2f), At(4.99f, 3.2f) },
        // Off the grid: clamps onto the nearest walkable edge cell.
        { "off the grid", At(-40f, 4.3f), At(0.01f, 4.3f) },
    };

    [Theory]
    [MemberData(nameof(UnreachableGoals))]
    public void UnreachableGoalTakesTheNearestReachablePoint(string situation, Vector3 goal, Vector3 expectedEnd)
    {
        var grid = FromRows(
            "..........",
            "..........",
            "......###.",
            "......#.#.",
            "......###.",
            ".....#....",
            ".....#....",
            ".....#....",
            "..........",
            "..........");
        var path = new NavPath();
        var start = At(1.5f, 4.5f);

        Assert.True(grid.FindPath(start, goal, path), situation);

        Assert.Equal(expectedEnd.X, path.End.X, 3);
        Assert.Equal(expectedEnd.Z, path.End.Z, 3);
        AssertClearOfBlockedCells(grid, Points(start, path));
    }

    [Fact]
    public void StartOnABlockedCellFirstStepsOntoTheNearestWalkablePoint()
    {
        var grid = FromRows(WallMap);
        var path = new NavPath();

        grid.FindPath(At(5.4f, 3.5f), At(2.5f, 3.5f), path);

        Assert.Equal(4.99f, path[0].X, 3);
        Assert.Equal(At(2.5f, 3.5f), path.End);
    }

    [Theory]
    [InlineData(float.NaN, 0f, 1f, 1f)]
    [InlineData(1f, 1f, float.PositiveInfinity, 1f)]
    [InlineData(1f, float.NegativeInfinity, 1f, 1f)]
    public void NonFinitePointsGiveNoPathAndNoException(float ax, float az, float bx, float bz)
    {
        var grid = FromRows(WallMap);
        var path = new NavPath();

        Assert.False(grid.FindPath(At(ax, az), At(bx, bz), path));
        Assert.True(path.IsEmpty);
    }

    [Fact]
    public void GridWithoutWalkableCellsGivesNoPath()
    {
        var grid = FromRows("###", "###");
        Assert.False(grid.FindPath(At(0.5f, 0.5f), At(2.5f, 1.5f), new NavPath()));
    }

    [Fact]
    public void RemainingLengthOfAPathIsMeasuredAlongItsCorners()
    {
        var grid = FromRows(WallMap);
        var path = new NavPath();
        var start = At(2.5f, 2.5f);
        grid.FindPath(start, At(7.5f, 2.5f), path);

        Assert.Equal(Length(Points(start, path)), path.RemainingFrom(start), 4);
        Assert.True(path.RemainingFrom(start) > 6f); // far more than the straight 5 units through the wall
    }
}
