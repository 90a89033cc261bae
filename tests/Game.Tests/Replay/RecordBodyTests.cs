/*
 * Builds records in memory to check how their body lines are verified and then walked frame by
 * frame. Record wraps the given lines in a valid header and a last line with a matching checksum,
 * and RunRecord.Parse accepts or refuses the result. Accepted records are read through OpenBody,
 * whose walk fills one DeviceState that is passed to each call of Next. The long case makes sure
 * that lines are joined correctly however the reads divide them.
 */
using System.Security.Cryptography;
using System.Text;
using Game.Replay;
using Platform.Input;

namespace Game.Tests.Replay;

/// <summary>The lines between a record's header and its last line, checked and walked; each record here carries a
/// good checksum, so only its body can be at fault.</summary>
public sealed class RecordBodyTests
{
    private const string W = """{"w":1280,"h":720}""";

    public static TheoryData<string, string[], int, string> Faults => new()
    {
        { "a repeat before any frame", ["""{"same":3}"""], 3, "line 2 repeats a frame before the first one" },
        { "a step without input", ["""{"dt":0.02}"""], 1, "line 2 has a frame without input" },
        { "a line that is not JSON", ["{\"dt\":0.02,\"in\":" + W + "}", "not json"], 2, "it is damaged: " },
        { "an empty line", ["{\"dt\":0.02,\"in\":" + W + "}", "", """{"same":1}"""], 3, "it is damaged: " },
        { "a frame of input without its height", ["""{"dt":0.02,"in":{"w":1}}"""], 1, "a frame of input cannot be read" },
        { "fewer frames than the last line counts", ["{\"dt\":0.02,\"in\":" + W + "}", """{"same":2}"""], 4, "it holds 3 frames where its last line counts 4" },
        { "a digest out of order", ["{\"dt\":0.02,\"in\":" + W + "}", """{"second":2,"frame":1,"digest":"a"}""", """{"second":1,"frame":1,"digest":"b"}"""], 1, "out of order" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void ABodyAtFaultIsRefusedWithTheReason(string fault, string[] body, int frames, string reason)
    {
        var record = RunRecord.Parse(Record(body, frames), GameApp.Version, out string problem);
        Assert.Null(record);
        Assert.True(problem.Contains(reason, StringComparison.Ordinal), $"{fault}: {problem}");
    }

    [Fact]
    public void RepeatsStepsAndDigestsComeBackFrameByFrame()
    {
        // The count is 1 + 2 + 1 + 0 + 1 = 5 frames. A line with only "dt" keeps the previous
        // input, a line with only "in" keeps the previous 0.25, "same":0 adds nothing, and the
        // unknown member "extra" is skipped.
        string[] body =
        [
            """{"dt":0.5,"in":{"w":10,"h":20,"keys":["W"]}}""",
            """{"same":2}""",
            """{"second":1,"frame":3,"digest":"d1"}""",
            """{"dt":0.25}""",
            """{"same":0}""",
            """{"in":{"w":11,"h":21,"unfocused":true},"extra":[1,{"x":2}]}""",
            """{"second":2,"frame":5,"digest":"d2"}""",
        ];
        var record = RunRecord.Parse(Record(body, 5), GameApp.Version, out string problem)!;
        Assert.True(record is not null, problem);
        Assert.Equal((5, 2), (record.FrameCount, record.DigestCount));

        var walk = record.OpenBody();
        var state = new DeviceState();
        var seen = new List<string>();
        // Dt belongs to the frame that Next is about to give, so it is taken first; the pattern is
        // true for any value and does not end the loop.
        while (walk.Dt is var dt && walk.Next(state, out bool focused))
        {
            // After frame 3 the digest of second 1 is looked for, otherwise that of second 2.
            // Remove takes it out even when its frame does not match, so a digest offered too
            // early would be lost and the expected "d2" would be missing.
            string digest = walk.Digests.Remove(walk.Frames == 3 ? 1 : 2, out var d) && d.Frame == walk.Frames ? " " + d.Digest : "";
            seen.Add($"{dt} {state.ScreenWidth} {state.Keyboard.IsDown(Key.W)} {focused}{digest}");
        }

        // Each entry shows step, width, whether W is down, and focus, then the digest if one fell
        // on that frame. The last input names no keys, so W is up again.
        Assert.Equal(
            ["0.5 10 True True", "0.5 10 True True", "0.5 10 True True d1", "0.25 10 True True", "0.25 11 False False d2"],
            seen);
    }

    [Fact]
    public void LinesAcrossAndLongerThanTheReadBufferComeBackWhole()
    {
        // Many frames, then one line of typed text longer than the buffer a walk starts with.
        var body = new List<string>();
        for (int i = 0; i < 3000; i++)
        {
            // Width and mouse position depend on i, so a line lost, repeated or joined wrongly
            // shows up at its own frame.
            body.Add("{\"dt\":0.016666668,\"in\":{\"w\":" + (1000 + i) + ",\"h\":720,\"mouse\":[" + i + ".5,2,1,0]}}");
        }

        // The text list alone is 119,999 characters: 30,000 entries of three characters and the
        // commas between them.
        body.Add("{\"in\":{\"w\":1,\"h\":2,\"text\":[" + string.Join(',', Enumerable.Repeat("\"a\"", 30000)) + "]}}");
        var record = RunRecord.Parse(Record(body.ToArray(), body.Count), GameApp.Version, out string problem)!;
        Assert.True(record is not null, problem);

        var walk = record.OpenBody();
        var state = new DeviceState();
        for (int i = 0; i < 3000; i++)
        {
            Assert.True(walk.Next(state, out _));
            Assert.Equal((1000 + i, i + 0.5f), (state.ScreenWidth, state.Mouse.Position.X));
        }

        Assert.True(walk.Next(state, out _));
        Assert.Equal(30000, state.Keyboard.Text.Count);
        // The closing line with the count and checksum is not handed out as a frame.
        Assert.False(walk.Next(state, out _));
    }

    /// <summary>A header, the body and a last line counting <paramref name="frames"/> with the right checksum.</summary>
    private static byte[] Record(string[] body, int frames)
    {
        var header = new RecordHeader
        {
            Game = GameApp.Version,
            Seed = 1,
            Level = "F001",
            Args = [],
            Language = "English",
            Prefs = "{}",
            Window = false,
        };
        var text = new StringBuilder(header.ToJson()).Append('\n');
        foreach (string line in body)
        {
            text.Append(line).Append('\n');
        }

        // The bytes are taken before the last line is appended to the same builder, because the
        // checksum covers the header and body with their newlines but not the line that carries
        // it.
        byte[] before = Encoding.UTF8.GetBytes(text.ToString());
        string sha = Convert.ToHexStringLower(SHA256.HashData(before));
        return Encoding.UTF8.GetBytes(text.Append($"{{\"end\":{frames},\"result\":{{}},\"sha256\":\"{sha}\"}}\n").ToString());
    }
}
