/*
 * Works the settings panel, key binding, pausing and leaving a match, with a fresh scene for each
 * test. Some tests call the interface controller or operate controls found by object name; others
 * use nothing but key or gamepad presses. Tap and Pad turn a press into frames, and UntilFocused
 * repeats one until the navigation reaches a named control. Results are read from labels, from the
 * match and from the stored preferences, so a change that is shown but not kept fails as well.
 */
using Game.Settings;
using Game.Tests.Support;
using Game.Texts;
using Platform.Input;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Interface;

public sealed class SettingsPanelTests : IDisposable
{
    private readonly MatchScene _s = new();

    // The scene opens behind its fade-in, which takes the pointer and the focus until it has cleared.
    public SettingsPanelTests() => _s.T.StepSeconds(2);

    [Fact]
    public void ChoosingPortugueseRewritesTheVisibleCaptionsAtOnceAndStoresIt()
    {
        _s.Ui.TogglePanelSettings(true);
        _s.T.Step();
        // Counted after the panel has opened, so that a save made by opening it cannot pass for
        // the one the language change must cause.
        int saves = _s.T.Preferences.SaveCount;

        // No frame is stepped between this and the caption checks, so the texts have to be
        // rewritten within the call itself.
        Control<UiStepper>("Language").Adjust(1);

        Assert.Equal("JOGAR", Caption(_s.Panel("PanelMenuPrincipal"), "Play"));
        Assert.Equal("CONFIGURAÇÕES", Label(_s.Panel("PanelSettings"), "Title").Text);
        Assert.Equal("VITÓRIAS: 0", _s.Ui._tmpVitorias!.Text);
        Assert.Equal(2, _s.T.Preferences.GetInt(Textos.PreferenceKey));
        Assert.True(_s.T.Preferences.SaveCount > saves);

        _s.Ui.TogglePanelSettings(false);
        _s.Ui.StartGame();
        _s.T.Step();
        Assert.Equal("MÓDULOS", Label(_s.Panel("PanelGameplay"), "Caption").Text);
        // The countdown text ends in a changing number, so it gets a little over a second to be
        // written and is compared by its opening words.
        _s.T.StepSeconds(1.1);
        Assert.StartsWith("<color=orange>A PARTIDA COMEÇA EM </color>", _s.Hud._tmpTimerPrePartida!.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void ASliderAndAToggleChangeTheStoredSettings()
    {
        _s.Ui.TogglePanelSettings(true);
        _s.T.Step();

        Control<UiSlider>("MusicVolume").Value = 35;
        Find(_s.Panel("PanelSettings"), "Tab2").GetComponent<UiButton>()!.Click();
        Control<UiToggle>("InvertY").Submit();

        // A fresh load from the preferences reads what was stored, not the live settings object,
        // which would show the new values even if nothing had been saved.
        var stored = DesktopSettings.Load(_s.T.Preferences);
        Assert.Equal(35, stored.MusicVolume);
        Assert.True(stored.InvertY);
        Assert.Equal("35%", Label(Find(_s.Panel("PanelSettings"), "MusicVolume"), "Value").Text);
    }

    [Fact]
    public void TheAccessPageChoosesThePaletteTheCaptionsAndReducedMotion()
    {
        _s.Ui.TogglePanelSettings(true);
        _s.T.Step();
        Find(_s.Panel("PanelSettings"), "Tab3").GetComponent<UiButton>()!.Click();

        // Two steps are needed to reach Deuteranopia, so the order of the stepper's choices is
        // tested along with the storing.
        Control<UiStepper>("ColourVision").Adjust(1);
        Control<UiStepper>("ColourVision").Adjust(1);
        Control<UiToggle>("SoundCaptions").Submit();
        Control<UiToggle>("ReduceMotion").Submit();

        var stored = DesktopSettings.Load(_s.T.Preferences);
        Assert.Equal(Game.Art.ColourVision.Deuteranopia, stored.ColourVision);
        Assert.True(stored.SoundCaptions);
        Assert.True(stored.ReduceMotion);
        Assert.Equal("<  Deuteranopia  >", Label(Find(_s.Panel("PanelSettings"), "ColourVision"), "Value").Text);
    }

    [Fact]
    public void APressedBindingTakesTheNextKeyAndEscGivesUpWithoutClosingTheSettings()
    {
        // With no match running, Esc opens the settings. Further down the same key has to cancel a
        // waiting binding and leave the panel open.
        Tap(Key.Escape);
        Find(_s.Panel("PanelSettings"), "Tab2").GetComponent<UiButton>()!.Click();
        var bind = Find(_s.Panel("PanelSettings"), "KeyForward").GetComponentInChildren<UiButton>()!;

        bind.Click();
        Tap(Key.I);
        Assert.Equal(Key.I, _s.T.Engine.Service<GameSettings>().Values.KeyFor(BindableAction.Forward));

        bind.Click();
        _s.T.Step();
        Assert.Equal(Textos.Texto(ChaveTextos.BIND_PRESS_A_KEY), Caption(bind.GameObject.Transform.Parent!.GameObject, "Bind"));
        Tap(Key.Escape);

        Assert.True(_s.IsOpen("PanelSettings"));
        Assert.Equal(Key.I, _s.T.Engine.Service<GameSettings>().Values.KeyFor(BindableAction.Forward));
        Assert.Equal("I", Caption(bind.GameObject.Transform.Parent!.GameObject, "Bind"));
    }

    [Fact]
    public void LeavingAMatchAsksFirstStayingKeepsItAndLeavingCountsALossAndSaves()
    {
        _s.Ui.StartGame();
        _s.T.Step();
        Tap(Key.Escape);

        // During a match this opens a question first. Esc then closes the top layer alone, the
        // question, and the settings below it stay open.
        _s.Ui.PedirVoltarMenu();
        Assert.True(_s.Ui._panelConfirmarSaida!.ActiveSelf);
        Tap(Key.Escape);
        Assert.False(_s.Ui._panelConfirmarSaida.ActiveSelf);
        Assert.True(_s.IsOpen("PanelSettings"));

        _s.Ui.PedirVoltarMenu();
        // Confirming counts as a defeat on the first level. It is checked in the player status and
        // in the stored text, since either could be right without the other.
        _s.Ui.ConfirmarSaida();
        _s.StepThroughReload();

        Assert.True(_s.IsOpen("PanelMenuPrincipal"));
        Assert.False(_s.Match.GetPartidaIniciada());
        Assert.Equal(1, _s.Player.playerStatus.GetFases()[0].qtdDerrotas);
        Assert.Contains("\"qtdDerrotas\":1", _s.T.Preferences.GetString(Game.Profile.SaveGameManager.ChaveSave), StringComparison.Ordinal);
    }

    [Fact]
    public void AfterTheEndTheMenuButtonGoesStraightBack()
    {
        _s.Ui.StartGame();
        _s.T.Step();
        _s.Match.EndGame(true);

        // The result is already recorded, so no question comes up: the menu is reached without
        // ConfirmarSaida, and the win stays counted once.
        _s.Ui.PedirVoltarMenu();
        _s.StepThroughReload();

        Assert.True(_s.IsOpen("PanelMenuPrincipal"));
        Assert.Equal(1, _s.Player.playerStatus.GetFases()[0].qtdVitorias);
    }

    [Fact]
    public void TheKeyboardAloneStartsPausesResumesAndLeavesAMatch()
    {
        Tap(Key.DownArrow, Key.Enter);
        Assert.True(_s.Match.GetPartidaIniciada());

        Tap(Key.Escape);
        Assert.True(_s.Match.GetPausado());
        Tap(Key.Escape);
        Assert.False(_s.Match.GetPausado());

        Tap(Key.Escape);
        // The way to Menu leads down to Defaults and then right. Pressing until the focus arrives
        // spares the test from knowing how many controls lie between.
        PressUntilFocused(Key.DownArrow, "Defaults");
        PressUntilFocused(Key.RightArrow, "Menu");
        Tap(Key.Enter);
        Assert.True(_s.Ui._panelConfirmarSaida!.ActiveSelf);
        PressUntilFocused(Key.RightArrow, "Leave");
        Tap(Key.Enter);
        _s.StepThroughReload();

        Assert.True(_s.IsOpen("PanelMenuPrincipal"));
        Assert.Equal(1, _s.Player.playerStatus.GetFases()[0].qtdDerrotas);
    }

    [Fact]
    public void TheGamepadAloneStartsPausesResumesAndLeavesAMatch()
    {
        _s.Devices.GamepadPresent = true;
        Pad(GamepadButton.DpadDown);
        Pad(GamepadButton.South);
        Assert.True(_s.Match.GetPartidaIniciada());

        Pad(GamepadButton.Start);
        Assert.True(_s.Match.GetPausado());
        // East backs out of the pause, as the second Esc does on the keyboard, while Start is used
        // to open it.
        Pad(GamepadButton.East);
        Assert.False(_s.Match.GetPausado());

        Pad(GamepadButton.Start);
        PadUntilFocused(GamepadButton.DpadDown, "Defaults");
        PadUntilFocused(GamepadButton.DpadRight, "Menu");
        Pad(GamepadButton.South);
        PadUntilFocused(GamepadButton.DpadRight, "Leave");
        Pad(GamepadButton.South);
        _s.StepThroughReload();

        Assert.True(_s.IsOpen("PanelMenuPrincipal"));
        Assert.Equal(1, _s.Player.playerStatus.GetFases()[0].qtdDerrotas);
    }

    private void PadUntilFocused(GamepadButton button, string name) => UntilFocused(() => Pad(button), name);

    public void Dispose() => _s.Dispose();

    private void PressUntilFocused(Key key, string name) => UntilFocused(() => Tap(key), name);

    private void UntilFocused(Action press, string name)
    {
        var nav = _s.T.Engine.Service<UiNavigation>();
        // Nothing is pressed if the focus is already there. After twelve presses the loop gives
        // up, so an unreachable control fails the assertion below and does not hang the test.
        for (int i = 0; i < 12 && (nav.Focused as Component)?.Name != name; i++)
        {
            press();
        }

        Assert.Equal(name, (nav.Focused as Component)?.Name);
    }

    /// <summary>
    /// Inactive children count, so a row on a tab that is not showing can be found too.
    /// </summary>
    private T Control<T>(string row)
        where T : Component => Find(_s.Panel("PanelSettings"), row).GetComponentInChildren<T>(includeInactive: true)!;

    /// <summary>
    /// The first match in walk order wins. Names such as Value or Bind can occur in several rows,
    /// so callers narrow the root to one row before asking for them. A missing name throws with
    /// both names in the message, which tells more than a null reference later.
    /// </summary>
    private static GameObject Find(GameObject root, string name)
    {
        foreach (var t in Walk(root.Transform))
        {
            if (t.GameObject.Name == name)
            {
                return t.GameObject;
            }
        }

        throw new InvalidOperationException("no " + name + " under " + root.Name);
    }

    /// <summary>
    /// Depth first, a parent before its children, and without regard to whether an object is
    /// active, so hidden tabs are searched as well.
    /// </summary>
    private static IEnumerable<Transform> Walk(Transform t)
    {
        yield return t;
        for (int i = 0; i < t.ChildCount; i++)
        {
            foreach (var c in Walk(t.GetChild(i)))
            {
                yield return c;
            }
        }
    }

    private static UiLabel Label(GameObject root, string name) => Find(root, name).GetComponent<UiLabel>()!;

    /// <summary>
    /// The text may sit on a child of the named button, so the search goes below it, whereas Label
    /// expects the component on the named object itself.
    /// </summary>
    private static string Caption(GameObject root, string button) => Find(root, button).GetComponentInChildren<UiLabel>(includeInactive: true)!.Text;

    /// <summary>
    /// Keys follow one another and are not held together: each is down for one frame and up for the
    /// next, so Tap(DownArrow, Enter) takes four frames.
    /// </summary>
    private void Tap(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _s.Devices.Press(key);
            _s.T.Step();
            _s.Devices.Release(key);
            _s.T.Step();
        }
    }

    private void Pad(GamepadButton button)
    {
        _s.Devices.Press(button);
        _s.T.Step();
        _s.Devices.Release(button);
        _s.T.Step();
    }
}
