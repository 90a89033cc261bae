using System.Text.Json;
using Game.Config;

namespace Game.Replay;

/// <summary>
/// The first line of a record: what kind of file it is, the record format and the game's version that wrote it, and
/// what the run needs to start the same way again: the seed, the level, the flags that shape the game, the system
/// language and the stored preferences (the profile) as they were when it started.
/// </summary>
internal sealed record RecordHeader
{
    public const string Kind = "module-rush-record";

    /// <summary>The record format this game writes and the newest it reads.</summary>
    public const int CurrentFormat = 2;

    /// <summary>The first format whose games had a run that runs and a difficulty; older records replay as Normal,
    /// with the run control changing nothing.</summary>
    public const int RunFormat = 2;

    public int Format { get; init; } = CurrentFormat;

    public required string Game { get; init; }

    public required int Seed { get; init; }

    public required string Level { get; init; }

    /// <summary>SHA-256 of the level's map file; empty in records older than it, which played the packaged F001.</summary>
    public string Map { get; init; } = "";

    public required IReadOnlyList<string> Args { get; init; }

    public required string Language { get; init; }

    /// <summary>The preference store's values at the start, as one JSON object's text.</summary>
    public required string Prefs { get; init; }

    public required bool Window { get; init; }

    /// <summary>The difficulty played; a record without one was played on Normal.</summary>
    public Difficulty Difficulty { get; init; } = Difficulty.Normal;

    public string ToJson()
    {
        using var stream = new MemoryStream();
        using (var json = new Utf8JsonWriter(stream))
        {
            json.WriteStartObject();
            json.WriteString("kind", Kind);
            json.WriteNumber("format", Format);
            json.WriteString("game", Game);
            json.WriteNumber("seed", Seed);
            json.WriteString("level", Level);
            json.WriteString("map", Map);
            json.WriteStartArray("args");
            foreach (var a in Args)
            {
                json.WriteStringValue(a);
            }

            json.WriteEndArray();
            json.WriteString("language", Language);
            json.WriteString("prefs", Prefs);
            json.WriteBoolean("window", Window);
            json.WriteString("difficulty", Difficulty.Flag());
            json.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    /// <summary>The header in <paramref name="line"/>, or null with the reason a player can act on.</summary>
    public static RecordHeader? Parse(string line, string thisGame, out string problem)
    {
        if (line.Length > MostHeaderChars)
        {
            problem = $"its first line is {line.Length / (1024 * 1024)} MB long, where a record header takes a few KB: it is not a record this game wrote";
            return null;
        }

        try
        {
            using var doc = JsonDocument.Parse(line);
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("kind", out var kind) || kind.GetString() != Kind)
            {
                problem = "it is not a Module Rush record";
                return null;
            }

            int format = Member(root, "format").GetInt32();
            string game = Member(root, "game").GetString() ?? "";
            if (format > CurrentFormat || IsNewer(game, thisGame))
            {
                problem = $"it was written by a newer version of the game ({game}, record format {format}); this is {thisGame}, which reads record format {CurrentFormat} from version {thisGame} or older";
                return null;
            }

            problem = "";
            return new RecordHeader
            {
                Format = format,
                Game = game,
                Seed = Member(root, "seed").GetInt32(),
                Level = Member(root, "level").GetString() ?? "",
                Map = root.TryGetProperty("map", out var map) ? map.GetString() ?? "" : "",
                Args = Member(root, "args").EnumerateArray().Select(a => a.GetString() ?? "").ToList(),
                Language = Member(root, "language").GetString() ?? "",
                Prefs = Member(root, "prefs").GetString() ?? "{}",
                Window = Member(root, "window").GetBoolean(),
                Difficulty = !root.TryGetProperty("difficulty", out var d) ? Difficulty.Normal
                    : DifficultyNames.Parse(d.GetString()) ?? throw new FormatException($"no difficulty '{d.GetString()}'"),
            };
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            problem = "its first line is not a readable record header (" + e.Message + ")";
            return null;
        }
    }

    // A header holds the player's stored values, a few KB; far beyond that it is no header.
    private const int MostHeaderChars = 4 * 1024 * 1024;

    private static JsonElement Member(JsonElement header, string name) =>
        header.TryGetProperty(name, out var value) ? value : throw new FormatException($"it has no \"{name}\"");

    /// <summary>Versions compare by their numbers; one that cannot be read counts as newer, since nothing can be
    /// promised about it.</summary>
    internal static bool IsNewer(string version, string than) =>
        !Version.TryParse(version, out var v) || (Version.TryParse(than, out var t) && v > t);
}
