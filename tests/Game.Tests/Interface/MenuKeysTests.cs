/*
 * Sends keys and gamepad buttons to the menu and to the countdown's boosts, and checks which part
 * of the interface answers. The first class works in the menu, where Enter either starts the match
 * or finishes a rename; the second starts a match and stays in the countdown, following the focus
 * through UiNavigation. Presses and releases are stepped separately, so each counts as a new one.
 */
using System.Numerics;
using Game.Tests.Support;
using Platform.Input;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>Enter in the menu: PLAY before any arrow, but not the Enter that finishes a rename.</summary>
public sealed class MenuKeysTests : IDisposable
{
    private readonly MatchScene _s = new();

    public MenuKeysTests() => _s.T.StepSeconds(2);

    [Fact]
    public void EnterBeforeAnyArrowPressesPlay()
    {
        Enter();
        Assert.True(_s.Match.GetPartidaIniciada());
    }

    [Fact]
    public void TheEnterThatEndsARenameIsTheFieldsAndTheNextOnePlays()
    {
        var field = _s.Ui._nameField!;
        var ui = _s.T.Engine.Service<UiSystem>();
        var rect = ui.RectOf(field.GetComponent<RectLayout>()!)!.Value;
        // Canvas units become pixels through the canvas scale, and Y is flipped because the
        // pointer counts from the bottom.
        var at = new Vector2(rect.Center.X * ui.CanvasScale, _s.Devices.ScreenHeight - rect.Center.Y * ui.CanvasScale);
        _s.Devices.Mouse(at, true);
        _s.T.Step();
        _s.Devices.Mouse(at, false);
        _s.T.Step();
        Assert.True(field.IsFocused);

        // Selects the present name so that "Ana" replaces it and is not added to it.
        _s.Devices.Type(TextCommand.SelectAll);
        _s.Devices.Type("Ana");
        _s.Devices.Press(Key.Enter); // the window sends the key and the text command together
        _s.Devices.Type(TextCommand.Submit);
        _s.T.Step();
        _s.Devices.Release(Key.Enter);
        _s.T.Step();

        Assert.False(field.Interactable);
        Assert.Equal("Ana", _s.Player.playerStatus.GetNome());
        // The Enter that stored the name must not also press PLAY; the next one, with the field
        // closed, does.
        Assert.False(_s.Match.GetPartidaIniciada());

        Enter();
        Assert.True(_s.Match.GetPartidaIniciada());
    }

    public void Dispose() => _s.Dispose();

    private void Enter()
    {
        _s.Devices.Press(Key.Enter);
        _s.T.Step();
        _s.Devices.Release(Key.Enter);
        _s.T.Step();
    }
}

/// <summary>Over the countdown the boosts answer the keys and the d-pad, and the arrows leave the camera alone.</summary>
public sealed class CountdownBoostKeysTests : IDisposable
{
    private readonly Game.Tests.Support.GameTestEngine _t = new();

    public CountdownBoostKeysTests()
    {
        // Set before the scene loads, so the boosts have an ad ready when the south button asks
        // for one.
        _t.Ads.LoadsAtOnce = true;
        _t.Load(Game.Config.Cenas.GAME);
        _t.StepSeconds(2);
        Game.Interface.InterfaceController.GetInstance()!.StartGame();
        // One second into the countdown, while the boosts are still up.
        _t.StepSeconds(1);
    }

    [Fact]
    public void TheDpadReachesABoostAndTheSouthButtonAsksForItsAd()
    {
        _t.Devices.GamepadPresent = true;
        // The first press only brings the focus in, on Time; the second moves it from there to
        // Speed.
        Pad(GamepadButton.DpadDown);
        Assert.Equal("Time", Focused);
        Pad(GamepadButton.DpadLeft);
        Assert.Equal("Speed", Focused);
        int shows = _t.Ads.Shows.Count;
        Pad(GamepadButton.South);
        Assert.Equal(shows + 1, _t.Ads.Shows.Count);
    }

    [Fact]
    public void ArrowsMoveTheFocusWithoutTurningTheCamera()
    {
        var rig = _t.Find<Platform.Rendering.FreeLookRig>();
        float before = rig.XAxisValue;
        // Held for 0.3 seconds and not just tapped, so a camera that followed the arrows would
        // have time to turn.
        _t.Devices.Press(Key.RightArrow);
        _t.StepSeconds(0.3);
        _t.Devices.Release(Key.RightArrow);
        _t.Step();
        Assert.Equal(before, rig.XAxisValue);
        Assert.Equal("Time", Focused);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// Null when nothing has the focus or when the focused item is not a scene component.
    /// </summary>
    private string? Focused => (_t.Engine.Service<UiNavigation>().Focused as Platform.Scenes.Component)?.Name;

    private void Pad(GamepadButton button)
    {
        _t.Devices.Press(button);
        _t.Step();
        _t.Devices.Release(button);
        _t.Step();
    }
}
