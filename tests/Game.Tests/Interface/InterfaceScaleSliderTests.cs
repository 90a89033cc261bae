/*
 * Drags the interface size slider with a simulated mouse and compares three places: the row's
 * label, the live settings and the stored preferences. The pointer goes down at the middle of the
 * slider, moves past its left end and is then released, with one engine step for each move.
 */
using System.Numerics;
using Game.Settings;
using Game.Tests.Support;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>The interface size changes when its slider is let go, so the panel does not resize under the pointer.</summary>
public sealed class InterfaceScaleSliderTests : IDisposable
{
    private readonly MatchScene _s = new();

    public InterfaceScaleSliderTests() => _s.T.StepSeconds(2);

    [Fact]
    public void DraggingShowsTheFigureAndOnlyTheReleaseAppliesIt()
    {
        _s.Ui.TogglePanelSettings(true);
        _s.T.Step();
        Named<UiButton>(_s.Panel("PanelSettings"), "Tab1").Click();
        _s.T.Step();
        var row = Named<RectLayout>(_s.Panel("PanelSettings"), "InterfaceScale").GameObject;
        var slider = row.GetComponentInChildren<UiSlider>()!;
        var rect = _s.T.Engine.Service<UiSystem>().RectOf(slider.GetComponent<RectLayout>()!)!.Value;
        float scale = UiCanvas.ScaleFor(_s.Devices.ScreenWidth, _s.Devices.ScreenHeight, _s.T.Engine.Settings.InterfaceScale);
        // Turns a fraction along the slider (0 left, 1 right) into mouse pixels: canvas units
        // times the scale, with Y flipped because the pointer counts from the bottom.
        Vector2 Screen(float t) => new((rect.X + t * rect.Width) * scale, _s.Devices.ScreenHeight - rect.Center.Y * scale);

        _s.Devices.Mouse(Screen(0.5f), left: false);
        _s.T.Step();
        _s.Devices.Mouse(Screen(0.5f), left: true);
        _s.T.Step();
        // The last point lies left of the slider, so the figure has to stop at the lowest value,
        // 60%.
        foreach (float t in new[] { 0.4f, 0.3f, 0.2f, 0.1f, -0.1f })
        {
            _s.Devices.Mouse(Screen(t), left: true);
            _s.T.Step();
        }

        var settings = _s.T.Engine.Service<GameSettings>();
        // The settings hold a percentage and the engine a factor, so 100 and 1 both mean
        // unchanged.
        Assert.Equal(100, settings.Values.InterfaceScale);
        Assert.Equal(1f, _s.T.Engine.Settings.InterfaceScale);
        Assert.Equal("60%", Named<UiLabel>(row, "Value").Text);

        _s.Devices.Mouse(Screen(-0.1f), left: false);
        _s.T.Step();
        Assert.Equal(60, settings.Values.InterfaceScale);
        // Loading afresh from the preferences shows that the release also stored the value.
        Assert.Equal(60, DesktopSettings.Load(_s.T.Preferences).InterfaceScale);
    }

    public void Dispose() => _s.Dispose();

    private static T Named<T>(GameObject root, string name)
        where T : Component
    {
        var found = new List<T>();
        root.GetComponentsInChildren(found, includeInactive: true);
        return found.First(c => c.Name == name);
    }
}
