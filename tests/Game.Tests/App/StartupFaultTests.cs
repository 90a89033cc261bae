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
        var (code, output) = GameProcess.Run(null, new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null }, "--frames", "5", "--data-dir", _dir);

        Assert.True(code == 1, $"exit {code}: {output}");
        AssertSaysHowToRun(output, problem);
    }

    [SkippableFact]
    public void AnOpenGlBelowThreeThreeIsNamedBeforeTheWindowIsMade()
    {
        string? wrapper = GameProcess.VirtualScreenWrapper(out bool available);
        Skip.If(!available, "no display and no xvfb-run");

        // Mesa caps what it offers at the version this variable names.
        var (code, output) = GameProcess.Run(wrapper, new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "3.1" }, "--frames", "5", "--data-dir", _dir);

        Skip.If(output.Contains("cannot be opened", StringComparison.Ordinal), "no usable display: " + output);
        Assert.True(code == 1, $"exit {code}: {output}");
        AssertSaysHowToRun(output, "OpenGL 3.3 is needed; the display offers OpenGL 3.1");
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static void AssertSaysHowToRun(string output, string problem)
    {
        Assert.Contains(problem, output, StringComparison.Ordinal);
        Assert.Contains("--headless", output, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", output, StringComparison.Ordinal);
    }
}
