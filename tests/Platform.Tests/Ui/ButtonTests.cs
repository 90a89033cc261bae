/*
 * Checks how a UiButton answers the pointer: its look, its tint and when it raises Clicked. xUnit
 * creates a new instance for each test, so the constructor gives each one its own scene, button
 * and zero click count. The tests move the pointer through _rig, then read the look, the tint on
 * the target image and _clicks.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Tests.Support;
using Platform.Ui;

namespace Platform.Tests.Ui;

public sealed class ButtonTests : IDisposable
{
    /// <summary>
    /// The button covers x 100 to 400 and y 100 to 200, so On falls inside it and Off well outside.
    /// </summary>
    private static readonly Vector2 On = new(200, 140);
    private static readonly Vector2 Off = new(900, 900);
    private UiButton _button = null!;
    private int _clicks;
    private readonly InputRig _rig;

    public ButtonTests()
    {
        _rig = new InputRig(scene =>
        {
            var canvas = UiFixture.Canvas(scene);
            _button = UiBuilder.Button(canvas, "Play", "Play", Color.White, Color.Black, 40);
            _button.Layout().At(Vector2.Zero, new Vector2(100, 100), new Vector2(300, 100));
            _button.Clicked += () => _clicks++;
        });
    }

    private UiImage Image => _button.TargetImage!;

    [Fact]
    public void LooksFollowHoverAndPressAndAClickFiresOnce()
    {
        var looks = new List<ButtonLook>();
        void Note() => looks.Add(_button.Look);

        _rig.MoveTo(Off);
        Note();
        _rig.MoveTo(On);
        Note();
        _rig.MoveTo(On, down: true);
        Note();
        Assert.Equal(_button.PressedTint, Image.StateTint);
        // The pointer is still over the button at release, so the look goes back to Hover, not
        // Normal.
        _rig.MoveTo(On, down: false);
        Note();
        _rig.MoveTo(Off);
        Note();

        Assert.Equal(new[] { ButtonLook.Normal, ButtonLook.Hover, ButtonLook.Pressed, ButtonLook.Hover, ButtonLook.Normal }, looks);
        Assert.Equal(_button.NormalTint, Image.StateTint);
        Assert.Equal(1, _clicks);
    }

    [Fact]
    public void SlidingOffBeforeReleasingDoesNotClick()
    {
        _rig.MoveTo(On, down: true);
        // The button stays held while the pointer leaves, so the later release happens away from
        // where the press began.
        _rig.MoveTo(Off, down: true);
        Assert.Equal(ButtonLook.Normal, _button.Look);
        _rig.MoveTo(Off, down: false);
        Assert.Equal(0, _clicks);
    }

    [Fact]
    public void ANonInteractableButtonLooksDisabledAndDoesNotClick()
    {
        _button.Interactable = false;
        _rig.Click(On);
        // A click made from code has to be refused just like the pointer click before it.
        _button.Click();
        Assert.Equal(0, _clicks);
        Assert.Equal(_button.DisabledTint, Image.StateTint);
        // The disabled look goes into StateTint only; the colour the button was built with is left
        // as it was.
        Assert.Equal(Color.White, Image.Color);
    }

    public void Dispose() => _rig.Dispose();
}
