/*
 * Checks the parsed level map: that F001 holds what a match needs, how cells and world positions
 * convert into each other, and how faulty text is reported. The tests read F001 through LevelMaps
 * or pass small maps to LevelMap.Parse; no engine or scene is needed. The At helper turns a
 * position back into its cell kind.
 */
using System.Numerics;
using Game.Levels;

namespace Game.Tests.Levels;

public class LevelMapTests
{
    [Fact]
    public void TheIslandCarriesEverythingAMatchNeeds()
    {
        var map = LevelMaps.Load("F001");

        Assert.Equal((60, 60), (map.Width, map.Depth));
        Assert.InRange(map.EnemySpawns.Count, 3, 4);
        Assert.True(map.WanderPoints.Count >= 8);
        // The wander point at index 4 has to lie in the delivery zone.
        var (c, r) = map.CellOf(map.WanderPoints[4]);
        Assert.Equal(MapCell.DeliveryZone, map[c, r]);
        Assert.Equal(MapCell.YardFloor, At(map, map.PlayerStart));
        Assert.Equal(MapCell.YardFloor, At(map, map.TeammateOrigin));
        Assert.True(map.Number("moduleAreaRadius") > 5);
        Assert.Equal(MapCell.Water, map[0, 0]);
    }

    /// <summary>
    /// Two opposite corners test the limits; 13, 46 has unequal numbers, so swapping column and row
    /// would show.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(59, 59)]
    [InlineData(13, 46)]
    public void CellCentresMapBackToTheirCell(int column, int row)
    {
        var map = LevelMaps.Load("F001");
        Assert.Equal((column, row), map.CellOf(map.CellCentre(column, row)));
    }

    [Fact]
    public void NorthIsUpAndTheCentreIsTheOrigin()
    {
        // The first text row is north, at +Z: P in the top left lands at (-1, 0, 1), M in the
        // middle at the origin, and 0 in the bottom row at (0, 0, -1).
        var map = LevelMap.Parse("P.H\n.M.\nE0.\n");
        Assert.Equal(new Vector3(-1, 0, 1), map.PlayerStart);
        Assert.Equal(Vector3.Zero, map.ModuleAreaCentre);
        Assert.Equal(new Vector3(0, 0, -1), map.WanderPoints[0]);
    }

    /// <summary>
    /// In order: a row shorter than the first, an unknown character, a map without a start, and a
    /// text with nothing left once the comment is dropped.
    /// </summary>
    [Theory]
    [InlineData("P.H\n.M\nE0.\n", "3 characters")]
    [InlineData("P.H\n.Mx\nE0.\n", "unknown cell 'x'")]
    [InlineData("...\n...\n", "needs a player start")]
    [InlineData("# only a comment\n", "no rows")]
    public void AFaultyMapIsReportedWithWhereItIs(string text, string message)
    {
        var e = Assert.Throws<FormatException>(() => LevelMap.Parse(text));
        Assert.Contains(message, e.Message, StringComparison.Ordinal);
    }

    private static MapCell At(LevelMap map, Vector3 p)
    {
        var (c, r) = map.CellOf(p);
        return map[c, r];
    }
}
