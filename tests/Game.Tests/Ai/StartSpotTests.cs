/*
 * Checks where a teammate lands when its start spot is blocked, from random draws to the outward
 * cell search to the start point itself. Each scene test removes the enemy, drops a wall around
 * the teammate origin, starts the match and steps until posicionou is set. The last test runs the
 * SquareSpiral alone, without a scene.
 */
using System.Numerics;
using Game.Ai;
using Game.Tests.Support;

namespace Game.Tests.Ai;

/// <summary>A teammate always finds its start spot, however crowded the start circle is.</summary>
public sealed class StartSpotTests
{
    [Fact]
    public void AStartCircleThatIsAllTakenEndsOnTheNearestFreeCell()
    {
        using var s = new AiScene();
        s.WithoutEnemy();

        // A block over the start circle and the one twice as wide.
        var origin = s.Manager.Wiring.Team.TeammateOrigin!.Position;
        // The block reaches 7 m each way from the origin, so rings 0 to 3 of the 2 m cells (up to
        // 6 m out) are covered and ring 4, at 8 m, is the first outside it. It must stand before
        // StartMatch, because the search starts with the match.
        s.AddWall(origin + new Vector3(0f, 1f, 0f), new Vector3(14f, 2f, 14f));
        s.StartMatch(teammates: 1);
        var t = s.Teammates[0];

        Assert.True(s.StepUntil(() => t.posicionou, 3), "the search ended");
        var at = t.Transform.Position - origin;
        Assert.True(MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Z)) >= 8f - 1e-3f, $"{at} lies clear of the block");
        // A corner of ring 4 is 8 m out on both axes, about 11.3 m in a straight line, which fits
        // under this bound.
        Assert.True(at.Length() < 15f, $"{at} lies in the nearest ring with a free cell");
        Assert.Contains(s.T.LogLines.Infos, l => l.Contains("no free spot in 120 draws", StringComparison.Ordinal));
    }

    [Fact]
    public void ACrowdOverflowingTheStartCircleTakesTheNearestFreeCellsOneEach()
    {
        using var s = new AiScene();
        s.WithoutEnemy();
        var origin = s.Manager.Wiring.Team.TeammateOrigin!.Position;
        s.AddWall(origin + new Vector3(0f, 1f, 0f), new Vector3(14f, 2f, 14f));
        s.StartMatch(teammates: 40);

        Assert.True(s.StepUntil(() => s.Teammates.All(t => t.posicionou), 4), "every search ended");

        // Cells are 2 m apart, counted from the start point. The block leaves only the corners of ring 4 free, and
        // ring 5 has room for everyone else.
        var cells = s.Teammates.Select(t => t.Transform.Position - origin)
            .Select(d => ((int)MathF.Round(d.X / 2f), (int)MathF.Round(d.Z / 2f))).ToList();
        // Forty teammates split into 4 on the corners of ring 4 and 36 in ring 5, which has 40
        // cells, so nobody needs to share one.
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.All(cells, c => Assert.InRange(Math.Max(Math.Abs(c.Item1), Math.Abs(c.Item2)), 4, 5));
        Assert.Equal(4, cells.Count(c => Math.Abs(c.Item1) == 4 && Math.Abs(c.Item2) == 4));
    }

    [Fact]
    public void WithNoFreeCellAtAllItStartsOnTheStartPoint()
    {
        using var s = new AiScene();
        s.WithoutEnemy();
        var origin = s.Manager.Wiring.Team.TeammateOrigin!.Position;
        // The wall reaches 200 m each way, well past the 80 m the search covers, so it must give
        // up. The teammate then stands at the start point's X and Z with height 0.
        s.AddWall(origin, new Vector3(400f, 4f, 400f));
        s.StartMatch(teammates: 1);
        var t = s.Teammates[0];

        Assert.True(s.StepUntil(() => t.posicionou, 10), "the search ended");
        Assert.Equal(new Vector3(origin.X, 0f, origin.Z), t.Transform.Position);
        Assert.Contains(s.T.LogLines.Infos, l => l.Contains("no free cell within 80 m", StringComparison.Ordinal));
    }

    [Fact]
    public void TheSpiralWalksEachRingOnceOutward()
    {
        var spiral = new SquareSpiral(2);
        var cells = new List<(int, int)>();
        while (spiral.Next(out int dx, out int dz))
        {
            cells.Add((dx, dz));
        }

        // Two rings around the centre make a 5 by 5 square: 1 + 8 + 16 = 25 cells, none repeated.
        Assert.Equal(25, cells.Count);
        Assert.Equal(25, cells.Distinct().Count());
        Assert.Equal((0, 0), cells[0]);
        Assert.All(cells.Skip(1).Take(8), c => Assert.Equal(1, Math.Max(Math.Abs(c.Item1), Math.Abs(c.Item2))));
    }
}
