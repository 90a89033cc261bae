using System.Globalization;

namespace Game.Levels;

/// <summary>What each character of a map stands for, and the directives a map may set with their defaults.</summary>
public static class MapLegend
{
    /// <summary>Directives a map may leave out, with the value it then gets.</summary>
    public static readonly IReadOnlyDictionary<string, string> Defaults = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["moduleAreaRadius"] = "20",
        ["teammateRadius"] = "2.5",
        ["doorOpenScale"] = "1 1 0.08",
        ["doorSpeed"] = "0.6",
        ["look"] = "island",
        ["name"] = "",
    };

    /// <summary>Directives that hold one number, or three (<c>doorOpenScale</c>).</summary>
    public static int NumbersIn(string directive) => directive switch
    {
        "moduleAreaRadius" or "teammateRadius" or "doorSpeed" => 1,
        _ when IslandNumbers.Ranges.ContainsKey(directive) => 1,
        "doorOpenScale" => 3,
        _ => 0,
    };

    /// <summary>The ground under a character, markers included (a marker stands on the ground of its kind).</summary>
    public static bool TryCell(char ch, out MapCell cell)
    {
        cell = ch switch
        {
            '~' => MapCell.Water,
            ',' => MapCell.Beach,
            '.' => MapCell.Grass,
            '=' => MapCell.Bridge,
            'W' => MapCell.Wall,
            'D' => MapCell.Door,
            '_' => MapCell.YardFloor,
            'Z' => MapCell.DeliveryZone,
            'R' => MapCell.Rock,
            'T' => MapCell.Tree,
            'C' => MapCell.Crate,
            'h' => MapCell.Hedge,
            'P' or 'H' => MapCell.YardFloor,
            'M' or 'E' => MapCell.Grass,
            >= '0' and <= '9' => MapCell.Grass,
            _ => (MapCell)(-1),
        };
        return cell >= 0;
    }

    /// <summary>Whether someone on foot can stand on the cell (the door counts as open).</summary>
    public static bool IsWalkable(MapCell cell) =>
        cell is not (MapCell.Water or MapCell.Rock or MapCell.Tree or MapCell.Crate or MapCell.Wall or MapCell.Hedge);

    /// <summary>A character as a reader of the fault sees it: printable ones quoted, others by their code.</summary>
    public static object Describe(string text) =>
        text.Length == 1 && !char.IsControl(text[0]) && !char.IsWhiteSpace(text[0])
            ? "'" + text + "'"
            : text.Length == 1 && text[0] == ' '
                ? Texts.MapFaultTexts.Space
                : "U+" + char.ConvertToUtf32(text, 0).ToString("X4", CultureInfo.InvariantCulture);
}
