/*
 * Drives the slider, toggle, stepper and layout components through simulated pointer input and
 * direct calls, then checks their state and the events they raise. The constructor builds one
 * canvas with a slider and a toggle, whose change events feed two lists. Tests therefore compare
 * whole lists to prove that a change was reported and that a non-change was not. Pointer positions
 * are canvas units and follow from the box positions set in the constructor.
 */
using System.Numerics;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class WidgetTests : IDisposable
{
    private UiSlider _slider = null!;
    private UiToggle _toggle = null!;
    private readonly List<float> _values = new();
    private readonly List<bool> _flips = new();
    private readonly InputRig _rig;

    public WidgetTests()
    {
        _rig = new InputRig(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            _slider = UiFixture.Box(canvas, "Slider", 100, 100, 400, 40).GameObject.AddComponent<UiSlider>();
            // A range of 0 to 100 over a box 400 wide makes one unit of value 4 canvas units;
            // tests count on this when they choose pointer positions.
            _slider.Min = 0;
            _slider.Max = 100;
            _slider.Step = 5;
            _slider.Fill = UiFixture.Box(_slider.GameObject, "Fill", 0, 0, 10, 10).Layout();
            // Keeps the fill, which lies over the slider, from taking pointer hits.
            _slider.Fill.GetComponent<UiImage>()!.RaycastTarget = false;
            _slider.ValueChanged += _values.Add;

            var track = UiFixture.Box(canvas, "Toggle", 100, 300, 120, 60);
            _toggle = track.GameObject.AddComponent<UiToggle>();
            _toggle.Track = track;
            _toggle.Knob = UiFixture.Box(track.GameObject, "Knob", 0, 0, 50, 50).Layout();
            _toggle.Changed += _flips.Add;
        });
    }

    [Theory]
    [InlineData(100, 0)]
    [InlineData(300, 50)]
    [InlineData(207, 25)]
    [InlineData(499, 100)]
    [InlineData(900, 100)]
    public void APressOnTheSliderTakesTheSnappedValueUnderThePointer(float x, float expected)
    {
        // The slider spans x from 100 to 500. A pointer at 207 means 26.75, which snaps to 25; one
        // at 900 is past the end and is held at 100.
        _rig.Drag(new Vector2(300, 120), new Vector2(x, 120));

        Assert.Equal(expected, _slider.Value);
        Assert.Equal(expected, _values[^1]);
    }

    [Fact]
    public void ReleasedComesOnceTheDragEndsAndAfterEachKeyStepNotWhileDragging()
    {
        var released = new List<float>();
        _slider.Released += released.Add;
        _rig.Drag(new Vector2(300, 120), new Vector2(400, 120));
        // More than one change was reported during the drag, while Released came once with the
        // final value, 75.
        Assert.True(_values.Count > 1);
        Assert.Equal(new[] { 75f }, released);

        // This click lands on the value already set, so it adds no entry to the released list;
        // neither does the zero step below. Only the step from 75 to 80 does.
        _rig.Click(new Vector2(400, 120));
        _slider.Adjust(1);
        _slider.Adjust(0);
        Assert.Equal(new[] { 75f, 80f }, released);
    }

    [Theory]
    [InlineData(5f, 300, 165f, 170f)] // a press in the middle of 25..300 snaps to the step; up, up, down: one step on
    [InlineData(0f, 300, 162.5f, 176.25f)] // no step: the value is where the pointer is, and a key moves a twentieth
    public void ARangeThatDoesNotStartAtZeroMapsThePointerAndTheKeysOntoIt(float step, float x, float pressed, float afterKeys)
    {
        _slider.Min = 25;
        _slider.Max = 300;
        _slider.Step = step;

        // The middle of the box is 25 + 275 / 2 = 162.5. With a step of 5 that becomes 165; with
        // no step it stays.
        _rig.Click(new Vector2(x, 120));
        Assert.Equal(pressed, _slider.Value, 3);
        Assert.Equal((pressed - 25) / 275, _slider.NormalizedValue, 3);

        _slider.Adjust(1);
        _slider.Adjust(1);
        _slider.Adjust(-1);
        // Two steps up and one down leave one step: 165 + 5 = 170, or without a step 162.5 + 275 /
        // 20 = 176.25.
        Assert.Equal(afterKeys, _slider.Value, 3);
    }

    [Fact]
    public void TheFillFollowsTheValueAndLoadingAValueRaisesNothing()
    {
        _slider.SetValueWithoutNotify(40);

        Assert.Empty(_values);
        // The fill is sized by its anchor, not in units: 40 of 100 puts its right edge at 0.4 of
        // the parent's width.
        Assert.Equal(new Vector2(0.4f, 1f), _slider.Fill!.AnchorMax);
    }

    [Fact]
    public void StepsStopAtTheEndsAndOnlyChangesAreReported()
    {
        _slider.SetValueWithoutNotify(95);

        Assert.True(_slider.Adjust(1));
        // Already at 100, so the value stays and nothing is reported, yet the call still returns
        // true.
        Assert.True(_slider.Adjust(1));
        Assert.True(_slider.Adjust(-1));

        Assert.Equal(new[] { 100f, 95f }, _values);
    }

    [Fact]
    public void AToggleFlipsOnAClickAndOnSubmitAndRightMeansOn()
    {
        _rig.Click(new Vector2(160, 330));
        Assert.True(_toggle.IsOn);
        Assert.Equal(Vector2.One with { Y = 0.5f }, _toggle.Knob!.AnchorMin);
        Assert.Equal(_toggle.OnColor, _toggle.Track!.Color);

        _toggle.Submit();
        _toggle.Adjust(1);
        // The toggle is on by now, so this call adds no flip: Adjust sets a side, while Submit
        // reverses the state.
        _toggle.Adjust(1);

        Assert.Equal(new[] { true, false, true }, _flips);

        Assert.True(_toggle.Adjust(-1));
        Assert.False(_toggle.IsOn);
        Assert.Equal(new Vector2(0, 0.5f), _toggle.Knob.AnchorMin);
        Assert.Equal(_toggle.OffColor, _toggle.Track.Color);
        // A zero step has no direction and is reported as not handled.
        Assert.False(_toggle.Adjust(0));
    }

    [Fact]
    public void AWidgetThatIsNotInteractableIgnoresEverything()
    {
        _slider.Interactable = false;
        _toggle.Interactable = false;

        _rig.Drag(new Vector2(300, 120), new Vector2(450, 120));
        _rig.Click(new Vector2(160, 330));

        Assert.False(_slider.Adjust(1));
        Assert.False(_toggle.Adjust(1));
        Assert.Empty(_values);
        Assert.Empty(_flips);
    }

    [Fact]
    public void AStepperWrapsBothWaysAndAClickMovesOn()
    {
        var stepper = _rig.Scene.Find("Slider")!.Transform.Parent!.GameObject.CreateChild("Stepper").AddComponent<UiStepper>();
        stepper.Count = 4;
        var seen = new List<int>();
        stepper.Changed += seen.Add;

        // From index 0 a step back wraps to 3, the last of four; Submit then wraps forward to 0.
        Assert.True(stepper.Adjust(-1));
        stepper.Submit();
        stepper.Adjust(1);
        // 7 is outside 0 to 3 and ends up as 3, without an entry in the seen list.
        stepper.SetIndexWithoutNotify(7);
        Assert.False(stepper.Adjust(0));
        stepper.Interactable = false;
        Assert.False(stepper.Adjust(1));
        stepper.Submit();

        Assert.Equal(new[] { 3, 0, 1 }, seen);
        Assert.Equal(3, stepper.Index);
    }

    [Theory]
    [InlineData(1920, 1080, 1500, 900)]
    [InlineData(1000, 1900, 940, 900)]
    public void AStretchedElementStopsAtItsLargestSize(float parentWidth, float parentHeight, float width, float height)
    {
        var layout = _rig.Scene.Find("Slider")!.GetComponent<RectLayout>()!;
        layout.Fill();
        layout.SizeDelta = new Vector2(-60, -60);
        layout.MaxSize = new Vector2(1500, 900);
        layout.Pivot = new Vector2(0.5f, 0.5f);

        var rect = layout.Resolve(new UiRect(0, 0, parentWidth, parentHeight));

        // For 1920 x 1080 the margins leave 1860 x 1020, cut to 1500 x 900 and centred at (210,
        // 90) by the middle pivot. For 1000 x 1900 only the height is cut, from 1840 to 900.
        Assert.Equal(new UiRect((parentWidth - width) / 2, (parentHeight - height) / 2, width, height), rect);
    }

    [Fact]
    public void ANarrowPlacementHoldsWhileTheCanvasIsNarrowAndTheWidePlaceComesBack()
    {
        var layout = _rig.Scene.Find("Toggle")!.GetComponent<RectLayout>()!;
        // Read before the narrow placement is added, so it holds the position that must come back.
        var wide = layout.AnchoredPosition;
        var narrow = layout.GameObject.AddComponent<UiNarrowPlacement>().At(Vector2.Zero, new Vector2(5, 600), new Vector2(120, 60));

        _rig.Devices.ScreenWidth = 500;
        _rig.Devices.ScreenHeight = 900;
        // The placement reacts to the screen size as the engine runs, so steps are needed before
        // its effect can be checked.
        _rig.Step(2);
        Assert.True(narrow.IsNarrow);
        Assert.Equal(new Vector2(5, 600), layout.AnchoredPosition);

        _rig.Devices.ScreenWidth = 1920;
        _rig.Devices.ScreenHeight = 1080;
        _rig.Step(2);
        Assert.False(narrow.IsNarrow);
        Assert.Equal(wide, layout.AnchoredPosition);
    }

    public void Dispose() => _rig.Dispose();
}
