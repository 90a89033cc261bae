/*
 * Runs FontconfigLookup.Find against small shell scripts and checks which runs yield a font path.
 * FakeFcMatch writes each script to this instance's temporary directory, and its body sets the
 * output, the exit code and the time taken. Dispose removes the directory afterwards.
 */
using System.Diagnostics;
using Game.Tests.Support;
using Platform.Raylib;

namespace Game.Tests.Host;

/// <summary>The font lookup runs fontconfig's fc-match at start-up; here a script stands in for it.</summary>
[Collection(SerialCollection.Name)]
public sealed class FontconfigLookupTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-fc-" + Guid.NewGuid().ToString("N"));

    public FontconfigLookupTests() => Directory.CreateDirectory(_dir);

    [SkippableFact]
    public void ASlowFcMatchIsGivenUpAtTheTimeout()
    {
        // The script would print a usable path after its sleep, so a null result has to come from
        // giving up early.
        string script = FakeFcMatch("sleep 20; echo /fonts/DejaVuSans.ttf");
        var watch = Stopwatch.StartNew();

        string? file = FontconfigLookup.Find("DejaVu Sans", TimeSpan.FromMilliseconds(300), script);

        Assert.Null(file);
        // Five seconds leaves a busy machine ample slack over the 300 ms limit, yet stays far
        // below the 20 s that waiting for the script would take.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(5), $"the lookup took {watch.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>
    /// The extension counts in any case, so .OTF passes, while .pcf.gz, a non-zero exit code and
    /// empty output each give null. Nothing is created under /fonts, so the answer rests on the run
    /// alone.
    /// </summary>
    [SkippableTheory]
    [InlineData("printf /fonts/DejaVuSans.ttf", "/fonts/DejaVuSans.ttf")]
    [InlineData("printf /fonts/Other.OTF", "/fonts/Other.OTF")]
    [InlineData("printf /fonts/fixed.pcf.gz", null)]
    [InlineData("printf /fonts/DejaVuSans.ttf; exit 1", null)]
    [InlineData("true", null)]
    public void OnlyAReadableFontFromASuccessfulRunCounts(string body, string? expected)
    {
        Assert.Equal(expected, FontconfigLookup.Find("DejaVu Sans", TimeSpan.FromSeconds(10), FakeFcMatch(body)));
    }

    [Fact]
    public void NoFcMatchGivesNoFile() =>
        Assert.Null(FontconfigLookup.Find("DejaVu Sans", program: Path.Combine(_dir, "absent")));

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string FakeFcMatch(string body)
    {
        string path = Path.Combine(_dir, "fc-match-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // Skip.If works by throwing, so tests that call this need SkippableFact or
        // SkippableTheory; under a plain Fact the skip would count as a failure.
        Skip.If(OperatingSystem.IsWindows(), "the stand-in fc-match is a shell script");
        if (!OperatingSystem.IsWindows())
        {
            // Without the execute bit the system would refuse to start the script as a program.
            File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        return path;
    }
}
