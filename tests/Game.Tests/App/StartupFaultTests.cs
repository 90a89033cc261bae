/*
 * Starts the program under conditions it cannot work with and checks that it ends with a plain
 * message and the right exit code. A missing display, an OpenGL version that is too old or a
 * report that fails at the end gives 1; an output path or data folder refused before the run gives
 * 2. The last test calls the path check directly, without a process. All of them work in a
 * temporary folder made by the constructor and deleted by Dispose.
 */
using Game.Tests.Support;

namespace Game.Tests.App;

/// <summary>What a player sees when the machine cannot give the game what it needs: one clear message and an exit
/// code, never a crash.</summary>
public sealed class StartupFaultTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "mr-fault-" + Guid.NewGuid().ToString("N"));

    public StartupFaultTests() => Directory.CreateDirectory(_dir);

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(":97", "DISPLAY=:97 cannot be opened")]
    public void WithoutADisplayTheWindowModeSaysHowToRun(string? display, string problem)
    {
        // A null value takes the variable out of the child's environment, as the "DISPLAY is not
        // set" case shows. WAYLAND_DISPLAY goes in both cases, so a Wayland session on the
        // tester's machine cannot offer the window another way to open.
        var (code, output) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--frames", "5", "--data-dir", _dir);

        Assert.True(code == 1, $"exit {code}: {output}");
        AssertSaysHowToRun(output, problem);
    }

    [SkippableFact]
    public void AnOpenGlBelowThreeThreeIsNamedBeforeTheWindowIsMade()
    {
        using var screen = VirtualScreen.Open(out string why);
        Skip.If(screen is null, "no display and no Xvfb: " + why);

        // Mesa caps what it offers at the version this variable names.
        var (code, output) = GameProcess.Run(new Dictionary<string, string?> { ["DISPLAY"] = screen.Display, ["MESA_GL_VERSION_OVERRIDE"] = "3.1" }, "--frames", "5", "--data-dir", _dir);

        // This must come before the exit code check: a display that cannot be opened also exits
        // with 1, which would then fail on the wrong message.
        Skip.If(output.Contains("cannot be opened", StringComparison.Ordinal), "no usable display: " + output);
        Assert.True(code == 1, $"exit {code}: {output}");
        AssertSaysHowToRun(output, "OpenGL 3.3 is needed; the display offers OpenGL 3.1");
    }

    [Theory]
    [InlineData("--report", "folder", "is a folder")]
    [InlineData("--report", "file/r.json", "is a file, not a folder")]
    [InlineData("--report", "/proc/mr-report.json", "cannot write there")]
    [InlineData("--screenshot", "folder", "is a folder")]
    [InlineData("--screenshot", "file/deeper/shot.png", "is a file, not a folder")]
    public void AnUnwritableOutputIsRefusedBeforeTheRun(string flag, string target, string problem)
    {
        Directory.CreateDirectory(Path.Combine(_dir, "folder"));
        // A plain file standing where a folder is needed: "file/r.json" has it as its parent,
        // "file/deeper/shot.png" one level further up.
        File.WriteAllText(Path.Combine(_dir, "file"), "");
        string path = Path.IsPathRooted(target) ? target : Path.Combine(_dir, target);
        // Report cases run headless. Screenshot cases keep the window mode, yet still expect 2 on
        // a machine without a display, because the path is refused before a window is tried.
        string[] mode = flag == "--report" ? new[] { "--headless" } : Array.Empty<string>();

        var (code, output) = GameProcess.Run(null, [.. mode, "--frames", "600", flag, path, "--data-dir", _dir]);

        Assert.True(code == 2, $"exit {code}: {output}");
        Assert.Contains(problem, output, StringComparison.Ordinal);
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("file")]
    [InlineData("file/deeper")]
    public void ADataFolderThatIsAFileIsRefusedBeforeTheRun(string target)
    {
        string file = Path.Combine(_dir, "file");
        File.WriteAllText(file, "kept");

        var (code, output) = GameProcess.Run(null, "--headless", "--frames", "5", "--data-dir", Path.Combine(_dir, target));

        Assert.True(code == 2, $"exit {code}: {output}");
        // The message names the file that blocks the way, so "file/deeper" is reported as "file"
        // and not as the path that was passed.
        Assert.Contains($"{file} is a file, not a folder", output, StringComparison.Ordinal);
        Assert.Equal("kept", File.ReadAllText(file));
    }

    [SkippableFact]
    public void AReportThatCannotBeWrittenAtTheEndIsOneLineAndAFailedExit()
    {
        Skip.IfNot(File.Exists("/dev/full"), "needs /dev/full, which takes every open and refuses every write");

        var (code, output) = GameProcess.Run(null, "--headless", "--frames", "30", "--report", "/dev/full", "--data-dir", _dir);

        Assert.True(code == 1, $"exit {code}: {output}");
        // Exactly one line may carry the message; other output is allowed around it.
        Assert.Single(output.Split('\n'), l => l.Contains("could not write the report /dev/full", StringComparison.Ordinal));
        Assert.DoesNotContain("   at ", output, StringComparison.Ordinal);
    }

    [Fact]
    public void CheckingAPathLeavesNoFileBehindAndAnExistingFileAsItWas()
    {
        string fresh = Path.Combine(_dir, "new", "r.json");
        string existing = Path.Combine(_dir, "old.json");
        File.WriteAllText(existing, "keep");

        // Null means no problem was found. The folder "new" does not exist yet, so a missing
        // parent is not a reason to refuse.
        Assert.Null(Platform.Hosting.OutputFile.CheckWritable(fresh));
        Assert.Null(Platform.Hosting.OutputFile.CheckWritable(existing));

        Assert.False(File.Exists(fresh));
        // The check must not truncate what is already there, since a run that is refused later
        // would have lost the old file.
        Assert.Equal("keep", File.ReadAllText(existing));
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static void AssertSaysHowToRun(string output, string problem)
    {
        Assert.Contains(problem, output, StringComparison.Ordinal);
        Assert.Contains("--headless", output, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", output, StringComparison.Ordinal);
    }
}
