/*
 * Checks a map text and stops at the first fault, keeping what later checks need to point into the
 * file. Read is the only way in: it sends each line to Directive or Row, and only when all lines
 * pass does CheckMarkers count the markers that Row collected. Rows and columns are held from 0,
 * while faults count lines and columns from 1. RowLines links the two, since comments and
 * directives may stand between grid rows.
 */
using System.Globalization;
using Game.Texts;

namespace Game.Levels;

/// <summary>
/// The first reading of a map text, line by line, the way <see cref="LevelMap.Parse"/> reads it: comment lines
/// (<c>#</c>), directives (<c>@name value</c>) and grid rows. Finds every fault a reader can point at on a line: an
/// unknown character or directive, a bad value, a row of the wrong length, a map too large, a marker missing or
/// doubled.
/// </summary>
public sealed class MapScan
{
    /// <summary>
    /// Inclusive, for both width and depth: 256 cells pass, 257 are a fault.
    /// </summary>
    public const int MaxSide = 256;

    private readonly string _file;
    /// <summary>
    /// Holds a key only for characters that were met; Markers gives an empty list for the rest.
    /// </summary>
    private readonly Dictionary<char, List<(int Column, int Row)>> _markers = new();

    private MapScan(string file) => _file = file;

    /// <summary>The file line of each grid row.</summary>
    public List<int> RowLines { get; } = new();

    /// <summary>
    /// Length of the first grid row, which all later rows must match; 0 until a row is read.
    /// </summary>
    public int Width { get; private set; }

    /// <summary>
    /// Null when the text passed every check.
    /// </summary>
    public MapFault? Fault { get; private set; }

    /// <summary>Where a marker character stands (grid column and row), in reading order.</summary>
    public IReadOnlyList<(int Column, int Row)> Markers(char ch) =>
        _markers.TryGetValue(ch, out var list) ? list : Array.Empty<(int, int)>();

    /// <summary>
    /// Turns a grid position into a file position. The row must already have been accepted, or
    /// RowLines has no entry for it.
    /// </summary>
    public MapFault At(int column, int row, MapFaultReason reason, params object[] args) => new(_file, RowLines[row], column + 1, reason, args);

    public static MapScan Read(string file, string text)
    {
        var scan = new MapScan(file);
        // The marker check reads RowLines[0], so it may only run once ReadLines has found no
        // fault, which also means there is at least one row.
        scan.Fault = scan.ReadLines(text.Split('\n')) ?? scan.CheckMarkers();
        return scan;
    }

    private MapFault? ReadLines(string[] lines)
    {
        for (int i = 0; i < lines.Length; i++)
        {
            // Splitting on the line feed leaves a carriage return at the end of lines from Windows
            // files; left there, it would count as an unknown cell.
            var line = lines[i].TrimEnd('\r');
            if (line.StartsWith('#') || line.Length == 0)
            {
                continue;
            }

            // Lines skipped above still count, so i + 1 is the true file line. A line of spaces is
            // not empty and is read as a row.
            var fault = line.StartsWith('@') ? Directive(line, i + 1) : Row(line, i + 1);
            if (fault is not null)
            {
                return fault;
            }
        }

        return RowLines.Count == 0 ? new MapFault(_file, lines.Length, 1, MapFaultReason.NoRows) : null;
    }

    private MapFault? Directive(string line, int number)
    {
        int space = line.IndexOf(' ', StringComparison.Ordinal);
        string name = space < 0 ? line[1..] : line[1..space];
        if (!MapLegend.Defaults.ContainsKey(name) && !IslandNumbers.Ranges.ContainsKey(name))
        {
            return new MapFault(_file, number, 2, MapFaultReason.UnknownDirective, name);
        }

        if (space < 0)
        {
            return new MapFault(_file, number, line.Length + 1, MapFaultReason.DirectiveNeedsValue, name);
        }

        string value = line[(space + 1)..].Trim();
        if (name == "look" && !Art.IslandLooks.All.Any(l => l.Name == value))
        {
            return new MapFault(_file, number, space + 2, MapFaultReason.UnknownLook, value, string.Join(", ", Art.IslandLooks.All.Select(l => l.Name)));
        }

        int want = MapLegend.NumbersIn(name);
        var parts = line[(space + 1)..].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        // Infinity, NaN and numbers too large for a float can parse without error, so the finite
        // test is needed as well. With no parts at all this is true, and the count check below
        // catches that case. Text directives want 0 numbers and ignore the result.
        bool numbers = parts.All(p => float.TryParse(p, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) && v >= 0);
        if (want > 0 && (parts.Length != want || !numbers))
        {
            var what = want == 1 ? MapFaultTexts.OneNumber : MapFaultTexts.Numbers(want);
            return new MapFault(_file, number, space + 2, MapFaultReason.DirectiveNumbers, name, what, line[(space + 1)..].Trim());
        }

        // Every name with a range wants at least one number, so parts[0] exists and has already
        // parsed by now.
        if (IslandNumbers.Ranges.TryGetValue(name, out var range) && !IslandNumbers.InRange(name, float.Parse(parts[0], CultureInfo.InvariantCulture)))
        {
            return new MapFault(_file, number, space + 2, range.Whole ? MapFaultReason.WholeNumberOutOfRange : MapFaultReason.NumberOutOfRange,
                name, range.Min, range.Max, value);
        }

        return null;
    }

    private MapFault? Row(string line, int number)
    {
        // Only accepted rows are in RowLines, so its count is the index of this row.
        int row = RowLines.Count;
        for (int c = 0; c < line.Length; c++)
        {
            if (!MapLegend.TryCell(line[c], out _))
            {
                // A character outside the basic plane takes two chars; both are kept so that the
                // fault names the whole character.
                string ch = char.IsSurrogatePair(line, c) ? line.Substring(c, 2) : line[c].ToString();
                return new MapFault(_file, number, MapText.Column(line.AsSpan(0, c)) + 1, MapFaultReason.UnknownCharacter, MapLegend.Describe(ch));
            }

            if (line[c] is 'P' or 'H' or 'M' or 'E' or 'Z' or 'D' or (>= '0' and <= '9'))
            {
                Add(line[c], c, row);
            }
        }

        if (row == 0)
        {
            Width = line.Length;
        }

        // Tested before the comparison with Width, because the first row sets Width itself and
        // would always match.
        if (line.Length > MaxSide)
        {
            return new MapFault(_file, number, MaxSide + 1, MapFaultReason.TooWide, line.Length, MaxSide);
        }

        if (line.Length != Width)
        {
            // Points at the first missing or surplus cell: with a width of 10, a row of 8 gives
            // column 9 and a row of 12 gives column 11.
            return new MapFault(_file, number, Math.Min(line.Length, Width) + 1,
                MapFaultReason.RowLength, Width, line.Length);
        }

        // Rows count from 0, so this is the 257th row.
        if (row == MaxSide)
        {
            return new MapFault(_file, number, 1, MapFaultReason.TooDeep, MaxSide);
        }

        RowLines.Add(number);
        return null;
    }

    private void Add(char ch, int column, int row)
    {
        if (!_markers.TryGetValue(ch, out var list))
        {
            _markers[ch] = list = new List<(int, int)>();
        }

        list.Add((column, row));
    }

    private MapFault? CheckMarkers()
    {
        // These three must stand exactly once. A missing one has no place of its own, so the fault
        // points at the start of the first row; a doubled one points at the second and names the
        // position of the first.
        foreach (var (ch, what) in new[] { ('P', MapFaultTexts.PlayerStart), ('H', MapFaultTexts.TeammatesPoint), ('M', MapFaultTexts.ModuleAreaCentre) })
        {
            var found = Markers(ch);
            if (found.Count == 0)
            {
                return new MapFault(_file, RowLines[0], 1, MapFaultReason.NoMarker, what, ch);
            }

            if (found.Count > 1)
            {
                var (c0, r0) = found[0];
                return At(found[1].Column, found[1].Row, MapFaultReason.SecondMarker, what, ch, RowLines[r0], c0 + 1);
            }
        }

        // These need at least one cell but may have many.
        foreach (var (ch, what) in new[] { ('Z', MapFaultTexts.DeliveryZone), ('D', MapFaultTexts.StartDoor), ('E', MapFaultTexts.EnemySpawn) })
        {
            if (Markers(ch).Count == 0)
            {
                return new MapFault(_file, RowLines[0], 1, MapFaultReason.NoMarker, what, ch);
            }
        }

        // Each digit may stand once at most; gaps are allowed, so a map with only 0 and 7 passes.
        for (char d = '0'; d <= '9'; d++)
        {
            if (Markers(d).Count > 1)
            {
                return At(Markers(d)[1].Column, Markers(d)[1].Row, MapFaultReason.WanderPointTwice, d);
            }
        }

        // The range starts at the character code of '0', so d runs over the codes of the ten
        // digits, not over 0 to 9.
        return Enumerable.Range('0', 10).Any(d => Markers((char)d).Count > 0)
            ? null
            : new MapFault(_file, RowLines[0], 1, MapFaultReason.NoWanderPoint);
    }
}
