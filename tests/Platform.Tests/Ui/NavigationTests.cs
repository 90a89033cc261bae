/*
 * Checks moving a UI focus with arrow keys, d-pad and stick, and pressing the focused element. The
 * constructor lays out four buttons, a slider and a cover panel, and takes the UiNavigation
 * service from the running engine. Tap, Pad and Stick each send an input and then let it go, with
 * a step after both, and the tests read the result through Focused, _pressed and _slider.
 * Positions matter here, since the expected walks follow from where the elements lie.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Input;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class NavigationTests : IDisposable
{
    private readonly Dictionary<string, UiButton> _buttons = new();
    private readonly List<string> _pressed = new();
    private UiSlider _slider = null!;
    private UiImage _cover = null!;
    private readonly InputRig _rig;
    private readonly UiNavigation _nav;

    // Play
    // Shop   Settings
    // [slider]
    // Hidden (under a cover)
    public NavigationTests()
    {
        _rig = new InputRig(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            Button(canvas, "Shop", 100, 400);
            Button(canvas, "Settings", 500, 400);
            // Shop is created first, so it is this component, not creation order, that makes Play
            // the starting point.
            Button(canvas, "Play", 300, 200).GameObject.AddComponent<UiFirstFocus>();
            _slider = UiFixture.Box(canvas, "Slider", 100, 600, 600, 60).GameObject.AddComponent<UiSlider>();
            _slider.Max = 10;
            _slider.Step = 1;
            Button(canvas, "Hidden", 300, 800);
            // The cover spans y 750 to 1080 over the full width, so it hides the whole Hidden
            // button, which spans y 800 to 900.
            _cover = UiFixture.Box(canvas, "Cover", 0, 750, 1920, 330);
        });
        // With no mouse present, the tests start from key and gamepad input alone; the one about
        // the mouse switches it on itself.
        _rig.Devices.MousePresent = false;
        _nav = _rig.Host.Engine.Service<UiNavigation>();
    }

    /// <summary>
    /// Gives null when nothing is focused, and also for a focus that is neither a button nor a
    /// slider.
    /// </summary>
    private string? Focused => (_nav.Focused as UiButton)?.Name ?? (_nav.Focused as UiSlider)?.Name;

    [Fact]
    public void TheFirstDirectionShowsTheMainActionThenArrowsWalkToTheNearestInThatDirection()
    {
        var walk = new List<string?>();
        foreach (var key in new[] { Key.DownArrow, Key.DownArrow, Key.RightArrow, Key.UpArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow })
        {
            Tap(key);
            walk.Add(Focused);
        }

        // The first press only shows the focus on Play. Shop and Settings lie 200 units to either
        // side of Play's centre, and Down is expected to pick Shop. The last Down stays on the
        // slider because Hidden is covered.
        Assert.Equal(new[] { "Play", "Shop", "Settings", "Play", "Shop", "Slider", "Slider" }, walk);
    }

    [Fact]
    public void LeftAndUpGoBackTheWayTheyCame()
    {
        Tap(Key.DownArrow, Key.DownArrow, Key.RightArrow);
        Assert.Equal("Settings", Focused);

        Tap(Key.LeftArrow);
        Assert.Equal("Shop", Focused);
        Tap(Key.UpArrow);
        Assert.Equal("Play", Focused);
        // Nothing lies above Play, so the focus stays put instead of wrapping round or clearing.
        Tap(Key.UpArrow);
        Assert.Equal("Play", Focused);
    }

    [Fact]
    public void AnElementUnderACoverIsOutOfReachUntilTheCoverGoes()
    {
        // Play, Shop and Slider take the first three presses; the fourth finds nothing it can
        // reach.
        Tap(Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow);
        Assert.Equal("Slider", Focused);

        _cover.GameObject.SetActive(false);
        Tap(Key.DownArrow);

        Assert.Equal("Hidden", Focused);
    }

    [Fact]
    public void AFocusCoveredByAnotherPanelIsDroppedAndTheNextDirectionStartsThere()
    {
        _cover.GameObject.SetActive(false);
        Tap(Key.DownArrow, Key.DownArrow, Key.DownArrow, Key.DownArrow);
        Assert.Equal("Hidden", Focused);

        _cover.GameObject.SetActive(true);
        // The focus is dropped during a step, not at the moment the cover is activated.
        _rig.Step();
        Assert.Null(Focused);

        // The lost place is not remembered: the focus starts again from the main action.
        Tap(Key.DownArrow);
        Assert.Equal("Play", Focused);
    }

    [Fact]
    public void EnterOrTheSouthButtonPressesTheFocusedElementAndNothingElse()
    {
        // Before any direction, Enter presses the screen's main action and shows the focus on it.
        Tap(Key.Enter);
        Assert.Equal(new[] { "Play" }, _pressed);
        Assert.Equal("Play", Focused);

        Tap(Key.DownArrow);
        _rig.Devices.GamepadPresent = true;
        _rig.Devices.Press(GamepadButton.South);
        // Holding the button for three steps must still count as one press, so Shop appears once
        // in _pressed.
        _rig.Step(3);
        _rig.Devices.Release(GamepadButton.South);
        _rig.Step();

        Assert.Equal(new[] { "Play", "Shop" }, _pressed);
    }

    [Fact]
    public void LeftAndRightMoveAFocusedSliderAndTheStickAndPadNavigateToo()
    {
        _rig.Devices.GamepadPresent = true;
        Pad(GamepadButton.DpadDown);
        Pad(GamepadButton.DpadDown);
        // Stick down is negative y, although positions on the canvas grow downwards.
        Stick(new Vector2(0, -1));
        Assert.Equal("Slider", Focused);

        Tap(Key.RightArrow, Key.RightArrow, Key.LeftArrow);
        Stick(new Vector2(1, 0));

        // From 0, the keys give 1, 2 and 1, and the stick push gives 2. Left and right change the
        // value and leave the focus where it is.
        Assert.Equal(2, _slider.Value);
        Assert.Equal("Slider", Focused);
    }

    [Fact]
    public void AHeldDirectionRepeatsAfterADelay()
    {
        Tap(Key.DownArrow, Key.DownArrow, Key.DownArrow);
        Assert.Equal("Slider", Focused);

        _rig.Devices.Press(Key.RightArrow);
        // Multiplying by 60 turns seconds into steps. Stopping two steps short of the delay shows
        // that only the initial press has counted, so the value is 1.
        _rig.Step((int)(UiNavigation.RepeatDelay * 60) - 2);
        float beforeRepeat = _slider.Value;
        // This runs two steps past the delay plus one interval, which leaves room for a repeat at
        // the delay and another an interval later: 1 becomes 3.
        _rig.Step(4 + (int)(UiNavigation.RepeatInterval * 60));

        Assert.Equal(1, beforeRepeat);
        Assert.Equal(3, _slider.Value);
    }

    [Fact]
    public void MovingTheMouseHidesTheFocusAndASuspendedNavigatorLeavesTheKeysAlone()
    {
        _rig.Devices.MousePresent = true;
        Tap(Key.DownArrow);
        Assert.Equal("Play", Focused);

        _rig.Devices.MousePosition = new Vector2(50, 50);
        _rig.Step();
        Assert.Null(Focused);

        // While suspended, the arrow must not show a focus and Enter must not press the main
        // action.
        _nav.Suspended = true;
        Tap(Key.DownArrow, Key.Enter);
        Assert.Null(Focused);
        Assert.Empty(_pressed);
    }

    public void Dispose() => _rig.Dispose();

    private UiButton Button(Platform.Scenes.GameObject canvas, string name, float x, float y)
    {
        var button = UiBuilder.Button(canvas, name, name, Color.White, Color.Black, 40);
        button.Layout().At(Vector2.Zero, new Vector2(x, y), new Vector2(300, 100));
        button.Clicked += () => _pressed.Add(name);
        _buttons[name] = button;
        return button;
    }

    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            // The release gets a step of its own, so the same key twice in a row counts as two
            // presses, not one held key.
            _rig.Devices.Press(key);
            _rig.Step();
            _rig.Devices.Release(key);
            _rig.Step();
        }
    }

    private void Pad(GamepadButton button)
    {
        _rig.Devices.Press(button);
        _rig.Step();
        _rig.Devices.Release(button);
        _rig.Step();
    }

    private void Stick(Vector2 value)
    {
        _rig.Devices.LeftStick = value;
        _rig.Step();
        // Centring the stick for a step makes the next push count as a new one.
        _rig.Devices.LeftStick = Vector2.Zero;
        _rig.Step();
    }
}
