/*
 * Checks where WindowFit.Place puts a window, given a remembered placement or none, a preferred
 * size of 1280 × 720 and the monitor's rectangle. One theory runs the whole table and also tests
 * the size limit apart from the expected rectangles.
 */
using Platform.Hosting;

namespace Platform.Tests.Hosting;

public sealed class WindowFitTests
{
    private static readonly WindowPlacement Small = new(0, 0, 800, 600);
    private static readonly WindowPlacement FullHd = new(0, 0, 1920, 1080);
    /// <summary>
    /// It starts at x = 1920, so a placement that ignores the monitor's origin lands on the wrong
    /// screen.
    /// </summary>
    private static readonly WindowPlacement RightOfFullHd = new(1920, 0, 1280, 1024);

    /// <summary>
    /// A preferred size shrinks with its shape kept: 90% of 800 is 720, and 720 × 720 / 1280 = 405,
    /// centred at y = 97 after dropping the half. A remembered size is clamped side by side
    /// instead, so 2500 × 1400 becomes 720 × 540, and its corner moves to 80, 60 to stay on screen.
    /// On the second monitor the side margin of 64 is added to 1920, giving 1984.
    /// </summary>
    public static TheoryData<string, WindowPlacement?, WindowPlacement, WindowPlacement> Cases => new()
    {
        { "first run on a big monitor: the preferred size, centred", null, FullHd, new(320, 180, 1280, 720) },
        { "first run on 800×600: scaled to 90% of the width, same shape", null, Small, new(40, 97, 720, 405) },
        { "remembered and fitting: as it was", new WindowPlacement(100, 50, 1000, 700), FullHd, new(100, 50, 1000, 700) },
        { "remembered from a bigger monitor: clamped and kept on screen", new WindowPlacement(300, 200, 2500, 1400), Small, new(80, 60, 720, 540) },
        { "remembered off to the left: brought back", new WindowPlacement(-900, 100, 800, 600), FullHd, new(0, 100, 800, 600) },
        { "second monitor: placed on it", null, RightOfFullHd, new(1984, 188, 1152, 648) },
        { "a remembered size of nothing is no size: the preferred one", new WindowPlacement(5, 5, 0, 700), FullHd, new(320, 180, 1280, 720) },
        { "a low, wide monitor: the height decides", null, new WindowPlacement(0, 0, 2560, 700), new(720, 35, 1120, 630) },
        { "a tiny remembered size grows to the minimum", new WindowPlacement(10, 10, 100, 80), FullHd, new(10, 10, WindowFit.MinWidth, WindowFit.MinHeight) },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheWindowFitsItsMonitor(string name, WindowPlacement? remembered, WindowPlacement monitor, WindowPlacement expected)
    {
        var placed = WindowFit.Place(remembered, 1280, 720, monitor);

        Assert.True(expected == placed, $"{name}: expected {expected}, got {placed}");
        Assert.True(placed.Width <= monitor.Width * WindowFit.MaxShare && placed.Height <= monitor.Height * WindowFit.MaxShare, name);
    }
}
