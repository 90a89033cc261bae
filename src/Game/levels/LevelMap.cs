/*
 * Turns the text of a map into a grid of cells, world positions for the marked points, and string
 * settings that are converted to numbers only when asked for. Parse is the only way to get a
 * LevelMap: it first sorts the lines into settings and rows, then fills the grid and collects
 * markers, then settles the floor under wander points and checks that the required markers exist.
 * Columns run towards +X and rows towards -Z, with the map centred on the world origin. LevelMaps
 * supplies the bytes of the maps embedded in the assembly.
 */
using System.Globalization;
using System.Numerics;

namespace Game.Levels;

/// <summary>What a map cell holds.</summary>
public enum MapCell
{
    Water,
    Beach,
    Grass,
    Bridge,
    Wall,
    Door,
    YardFloor,
    DeliveryZone,
    Rock,
    Tree,
    Crate,
    Hedge,
}

/// <summary>
/// A level read from a text map: a grid of one-unit cells plus named points and a few settings. Markers
/// (player start, spawn points, wander points...) stand on walkable ground of the kind around them.
/// </summary>
public sealed class LevelMap
{
    /// <summary>
    /// Indexed row first, the reverse of the public indexer and of the methods here, which take
    /// column first.
    /// </summary>
    private readonly MapCell[,] _cells;

    private LevelMap(MapCell[,] cells, Dictionary<string, string> settings)
    {
        _cells = cells;
        Settings = settings;
    }

    public int Width => _cells.GetLength(1);

    public int Depth => _cells.GetLength(0);

    public IReadOnlyDictionary<string, string> Settings { get; }

    public Vector3 PlayerStart { get; private set; }

    public Vector3 TeammateOrigin { get; private set; }

    public Vector3 ModuleAreaCentre { get; private set; }

    public List<Vector3> EnemySpawns { get; } = new();

    /// <summary>Wander points by their digit, 0 first.</summary>
    public List<Vector3> WanderPoints { get; } = new();

    public MapCell this[int column, int row] => _cells[row, column];

    /// <summary>The world centre (y = 0) of a cell.</summary>
    public Vector3 CellCentre(int column, int row) => new(column - Width / 2f + 0.5f, 0, Depth / 2f - row - 0.5f);

    public float Number(string key) => float.Parse(Setting(key), CultureInfo.InvariantCulture);

    /// <summary>A directive's value as the map sets it, else its default.</summary>
    public string Setting(string key) => Settings.TryGetValue(key, out var v) ? v : MapLegend.Defaults[key];

    /// <summary>
    /// Expects at least three numbers parted by spaces, with a point as decimal sign whatever the
    /// machine's culture; further parts are not read.
    /// </summary>
    public Vector3 Vector(string key)
    {
        var parts = Setting(key).Split(' ', StringSplitOptions.RemoveEmptyEntries);
        return new Vector3(
            float.Parse(parts[0], CultureInfo.InvariantCulture),
            float.Parse(parts[1], CultureInfo.InvariantCulture),
            float.Parse(parts[2], CultureInfo.InvariantCulture));
    }

    /// <summary>Parses a map text. A fault names the line and column.</summary>
    public static LevelMap Parse(string text)
    {
        var rows = new List<string>();
        var settings = new Dictionary<string, string>(StringComparer.Ordinal);
        // Carriage returns go first, since one left at the end of a line would count towards the
        // row's length.
        var lines = text.Replace("\r", "", StringComparison.Ordinal).Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            // A line of spaces is not empty and counts as a row.
            if (line.StartsWith('#') || line.Length == 0)
            {
                continue;
            }

            if (line.StartsWith('@'))
            {
                int space = line.IndexOf(' ', StringComparison.Ordinal);
                if (space < 0)
                {
                    throw new FormatException($"line {i + 1}: a setting needs a value");
                }

                settings[line[1..space]] = line[(space + 1)..].Trim();
                continue;
            }

            // The first row sets the width, which keeps the grid rectangular for the array made
            // below.
            if (rows.Count > 0 && line.Length != rows[0].Length)
            {
                throw new FormatException($"line {i + 1}: every map row must be {rows[0].Length} characters long, not {line.Length}");
            }

            rows.Add(line);
        }

        if (rows.Count == 0)
        {
            throw new FormatException("the map has no rows");
        }

        var cells = new MapCell[rows.Count, rows[0].Length];
        // The map holds this same array, so CellCentre works before the cells are filled and later
        // writes show through.
        var map = new LevelMap(cells, settings);
        // Sorted by digit, so points come out in order wherever they stand; digits 0, 2 and 5
        // become indices 0, 1 and 2.
        var wander = new SortedDictionary<int, Vector3>();
        bool player = false, teammates = false, modules = false;
        for (int r = 0; r < rows.Count; r++)
        {
            for (int c = 0; c < rows[r].Length; c++)
            {
                char ch = rows[r][c];
                var at = map.CellCentre(c, r);
                // Marker characters must be known to the legend too, as it supplies the ground
                // under them. The row in this message counts map rows only, unlike the line
                // numbers above.
                cells[r, c] = MapLegend.TryCell(ch, out var cell)
                    ? cell
                    : throw new FormatException($"map row {r + 1}, column {c + 1}: unknown cell '{ch}'");

                // A repeated P, H, M or digit keeps the last one read, while every E adds a spawn
                // in reading order.
                switch (ch)
                {
                    case 'P':
                        map.PlayerStart = at;
                        player = true;
                        break;
                    case 'H':
                        map.TeammateOrigin = at;
                        teammates = true;
                        break;
                    case 'M':
                        map.ModuleAreaCentre = at;
                        modules = true;
                        break;
                    case 'E':
                        map.EnemySpawns.Add(at);
                        break;
                    case >= '0' and <= '9':
                        wander[ch - '0'] = at;
                        break;
                }
            }
        }

        // A wander point standing in the zone keeps the zone's floor under it.
        foreach (var (digit, at) in wander)
        {
            map.WanderPoints.Add(at);
            // This waits until the grid is full because the test also looks at cells to the right
            // and below.
            var (c, r) = map.CellOf(at);
            if (map.IsNextTo(c, r, MapCell.DeliveryZone))
            {
                cells[r, c] = MapCell.DeliveryZone;
            }
        }

        if (!player || !teammates || !modules || map.EnemySpawns.Count == 0 || map.WanderPoints.Count == 0)
        {
            throw new FormatException("the map needs a player start (P), a teammates' point (H), a module centre (M), enemy spawns (E) and wander points (0-9)");
        }

        return map;
    }

    /// <summary>
    /// Floor rather than a plain cast keeps positions just outside the west or north edge at -1
    /// instead of 0. The result can lie off the map, so test it with InBounds before indexing.
    /// </summary>
    public (int Column, int Row) CellOf(Vector3 world) =>
        ((int)MathF.Floor(world.X + Width / 2f), (int)MathF.Floor(Depth / 2f - world.Z));

    public bool InBounds(int column, int row) => column >= 0 && row >= 0 && column < Width && row < Depth;

    private bool IsNextTo(int column, int row, MapCell kind)
    {
        int around = 0;
        for (int dr = -1; dr <= 1; dr++)
        {
            for (int dc = -1; dc <= 1; dc++)
            {
                if ((dr != 0 || dc != 0) && InBounds(column + dc, row + dr) && this[column + dc, row + dr] == kind)
                {
                    around++;
                }
            }
        }

        // Five of the eight neighbours are needed: a cell along a straight side of the zone has
        // five, while one just outside that side has at most three and keeps its own ground.
        return around >= 5;
    }
}

/// <summary>The levels packaged with the game.</summary>
public static class LevelMaps
{
    public static LevelMap Load(string id) => LevelMap.Parse(System.Text.Encoding.UTF8.GetString(Bytes(id)));

    /// <summary>The packaged map file as it is stored.</summary>
    public static byte[] Bytes(string id)
    {
        // Resources are looked up by exact name, so "F001" needs one called "F001.map". Each call
        // reads the stream again and returns a new array.
        using var stream = typeof(LevelMaps).Assembly.GetManifestResourceStream(id + ".map")
            ?? throw new FileNotFoundException($"level map \"{id}.map\" is not packaged with the game");
        using var bytes = new MemoryStream();
        stream.CopyTo(bytes);
        return bytes.ToArray();
    }
}
