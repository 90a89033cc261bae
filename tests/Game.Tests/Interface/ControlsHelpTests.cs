/*
 * Checks the controls texts in a loaded GAME scene, both on the hint card and in the help panel
 * opened from the settings. The constructor loads the scene and waits out its fade; each test then
 * starts the match through InterfaceController. From there the tests change bindings through
 * GameSettings, press simulated keys with Tap or click buttons found by Named.
 */
using Game.Config;
using Game.Interface;
using Game.Settings;
using Game.Tests.Support;
using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

/// <summary>The controls hint names the keys bound now, and the pause opens it again.</summary>
public sealed class ControlsHelpTests : IDisposable
{
    private readonly GameTestEngine _t = new();

    public ControlsHelpTests()
    {
        _t.Load(Cenas.GAME);
        _t.StepSeconds(2); // the scene's fade-in takes the pointer and the focus until it has cleared
    }

    [Fact]
    public void TheHintNamesTheBoundKeysAndFollowsARebinding()
    {
        InterfaceController.GetInstance()!.StartGame();
        _t.Step();
        // The lines are fetched once and read again after the rebinding, so the same text objects
        // have to be updated in place.
        var lines = _t.Find<ControlsHint>().card!.GetComponent<ControlsHintLines>()!.lines;
        Assert.Equal("W A S D or left stick: walk", lines[0].Text);
        Assert.Equal("L-Shift or left shoulder: run", lines[1].Text);

        // No step follows these changes before the texts are read, so the lines must follow within
        // Change itself and not on the next frame.
        _t.Engine.Service<GameSettings>().Change(v => v.Rebind(BindableAction.Run, Key.Q));
        _t.Engine.Service<GameSettings>().Change(v => v.Rebind(BindableAction.Forward, Key.Z));
        Assert.Equal("Q or left shoulder: run", lines[1].Text);
        Assert.Equal("Z A S D or left stick: walk", lines[0].Text);
        Assert.Equal("Space or right shoulder: hide in a bush", lines[2].Text);
    }

    [Fact]
    public void ThePauseOpensTheControlsAndEscClosesThemBeforeTheSettings()
    {
        var ui = InterfaceController.GetInstance()!;
        ui.StartGame();
        Tap(Key.Escape);
        var settings = _t.Scene.Find("Canvas")!.Transform.Find("PanelSettings")!.GameObject;
        Assert.True(settings.ActiveSelf);

        Named<UiButton>(settings, "Controls").Click();
        _t.Step();
        Assert.True(Help(settings).ActiveSelf);
        Assert.StartsWith("W A S D", Help(settings).GetComponentInChildren<ControlsHintLines>()!.lines[0].Text);
        // One Escape closes only the innermost panel: the help goes and the settings beneath stay
        // open.
        Tap(Key.Escape);
        Assert.False(Help(settings).ActiveSelf);
        Assert.True(settings.ActiveSelf);

        // Enter with no focus shown presses the card's main button, Back.
        Named<UiButton>(settings, "Controls").Click();
        _t.Step();
        Assert.True(Help(settings).ActiveSelf);
        Tap(Key.Enter);
        Assert.False(Help(settings).ActiveSelf);
        Assert.True(settings.ActiveSelf);
    }

    public void Dispose() => _t.Dispose();

    /// <summary>
    /// The panel must be a direct child of the settings under ObjectName. It has to be found while
    /// inactive too, since the tests ask about it after it has closed.
    /// </summary>
    private static GameObject Help(GameObject settings) => settings.Transform.Find(ControlsHelpPanel.ObjectName)!.GameObject;

    private void Tap(Key key)
    {
        // Press and release each get a step of their own, so the game sees the key go down and
        // come up, and a later Tap of the same key counts as a new press.
        _t.Devices.Press(key);
        _t.Step();
        _t.Devices.Release(key);
        _t.Step();
    }

    private static T Named<T>(GameObject root, string name)
        where T : Component
    {
        var found = new List<T>();
        // Inactive children are included, so a button in a closed panel is found as well. First
        // throws when no component bears the name, which fails the test at once.
        root.GetComponentsInChildren(found, includeInactive: true);
        return found.First(c => c.Name == name);
    }
}
