using Game.Tests.Support;

namespace Game.Tests.Replay;

/// <summary>Records made by earlier builds of the game: each must still play the game it recorded, digest for digest.
/// A change that alters play on purpose says so and records the fixture again.</summary>
public sealed class StoredRecordTests
{
    [Theory]
    [InlineData("two-matches-seed3.rec")]
    public void AnOlderRecordStillReplaysIdentically(string name)
    {
        string record = Path.Combine(AppContext.BaseDirectory, "Fixtures", name);
        var (code, output) = GameProcess.Run(null, "--headless", "--replay", record);
        Assert.True(code == 0, output);
        Assert.Contains("replay: the recorded game again", output, StringComparison.Ordinal);
    }
}
