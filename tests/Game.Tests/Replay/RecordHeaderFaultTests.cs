/*
 * Checks that a record is refused for its header before anything else is asked of it. The texts
 * hold a header line alone, with no body or closing line, so the reason given has to come from the
 * header.
 */
using System.Text;
using Game.Replay;

namespace Game.Tests.Replay;

public sealed class RecordHeaderFaultTests
{
    [Theory]
    [InlineData("format")]
    [InlineData("game")]
    [InlineData("seed")]
    [InlineData("prefs")]
    public void AHeaderWithoutAMemberNamesIt(string missing)
    {
        var header = new Dictionary<string, object>
        {
            ["kind"] = RecordHeader.Kind, ["format"] = 1, ["game"] = GameApp.Version, ["seed"] = 3, ["level"] = "F001",
            ["args"] = Array.Empty<string>(), ["language"] = "English", ["prefs"] = "{}", ["window"] = false,
        };
        // The other members stay valid, so the message can only be about the one removed.
        header.Remove(missing);

        var record = RunRecord.Parse(Encoding.UTF8.GetBytes(System.Text.Json.JsonSerializer.Serialize(header) + "\n"), GameApp.Version, out string problem);

        Assert.Null(record);
        Assert.Contains($"it has no \"{missing}\"", problem, StringComparison.Ordinal);
    }

    [Fact]
    public void AFirstLineOfManyMegabytesIsCalledNoHeader()
    {
        // The padding alone is 6 × 1024 × 1024 characters, and no newline follows to end the line.
        string line = "{\"kind\":\"" + RecordHeader.Kind + "\",\"pad\":\"" + new string('x', 6 * 1024 * 1024) + "\"}";

        var record = RunRecord.Parse(Encoding.UTF8.GetBytes(line), GameApp.Version, out string problem);

        Assert.Null(record);
        Assert.Contains("6 MB long", problem, StringComparison.Ordinal);
    }
}
