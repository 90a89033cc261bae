/*
 * Runs the program with --level and checks its exit code and printed text. One test passes an
 * unknown level name and a map with a bad character. The other records a game on a map file,
 * replays it, then alters the map and expects the replay to be refused. Each test works in its own
 * temporary folder, which Dispose removes.
 */
using Game.Levels;
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary><c>--level</c> as a player meets it: a level by name, a map file, a refusal with its reason, and a record
/// that names its map.</summary>
public sealed class LevelFlagProcessTests : IDisposable
{
    private readonly TempFolder _dir = new();

    [Theory]
    [InlineData("F009", "--level F009: no such level; the levels are F001, F002, F003, or a path to a .map file")]
    [InlineData("broken.map", "--level broken.map: the map cannot be played: broken.map:1:3: unknown character 'x'")]
    public void AnUnknownLevelOrAFaultyMapIsRefusedWithItsReason(string level, string message)
    {
        // The x is the third character of the first line, hence 1:3 in the expected message.
        File.WriteAllText(Path.Combine(_dir.Path, "broken.map"), "~~x~\n");

        var (code, output) = GameProcess.Run(null, "--headless", "--frames", "5", "--data-dir", _dir.Path,
            "--level", level == "broken.map" ? Path.Combine(_dir.Path, level) : level);

        Assert.Equal(2, code);
        // An attribute cannot hold the temporary path, so it is put in here, and only after
        // "--level ": the later "broken.map:1:3" stays a bare file name.
        Assert.Contains(message.Replace("--level broken.map", "--level " + Path.Combine(_dir.Path, "broken.map"), StringComparison.Ordinal), output, StringComparison.Ordinal);
    }

    [Fact]
    public void ARecordOnAnIslandReplaysUntilItsMapChanges()
    {
        string map = Path.Combine(_dir.Path, "cove.map");
        File.WriteAllBytes(map, LevelMaps.Bytes("F002"));
        string record = Path.Combine(_dir.Path, "cove.rec");
        var (code, output) = GameProcess.Run(null, "--headless", "--frames", "120", "--level", map, "--record", record, "--data-dir", _dir.Path);
        Assert.True(code == 0, output);
        Assert.Contains("\"level\":\"cove\"", File.ReadLines(record).First(), StringComparison.Ordinal);

        (code, output) = GameProcess.Run(null, "--headless", "--replay", record);
        Assert.True(code == 0, output);

        // The map keeps its path and name, so only its changed content can cause the refusal.
        File.AppendAllText(map, "# a maker's note\n");
        (code, output) = GameProcess.Run(null, "--headless", "--replay", record);
        Assert.Equal(2, code);
        Assert.Contains("cannot be played: the map of level cove has changed since the record was made", output, StringComparison.Ordinal);
    }

    public void Dispose() => _dir.Dispose();
}
