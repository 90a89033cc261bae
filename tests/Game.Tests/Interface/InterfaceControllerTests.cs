/*
 * Drives the menu and match interface in a test scene and checks the labels, the player's profile,
 * the stored preferences, the sound level and the pause state that follow. Each test builds its
 * own MatchScene, some from a saved profile, acts through the interface's methods or simulated
 * keys, and steps the engine where input or focus has to be read before it asserts. The listener's
 * volume is static and outlives a scene, so Dispose sets it back to 1 after each test.
 */
using Game.Art;
using Game.Profile;
using Game.Tests.Support;
using Platform.Audio;
using Platform.Input;
using Platform.Ui;

namespace Game.Tests.Interface;

public sealed class InterfaceControllerTests : IDisposable
{
    /// <summary>
    /// Coins, diamonds, wins and losses all differ, so a label bound to the wrong figure fails. The
    /// volume of 5 lies outside the 0 and 1 that the sound button switches between.
    /// </summary>
    private const string StoredVolumeFive =
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":4,\"qtdDerrotas\":2}]},\"moedas\":350,\"diamantes\":7,"
        + "\"skins\":[1],\"chapeus\":[1],\"nome\":\"Rita\",\"skinAtual\":1,\"chapeuAtual\":1,\"volume\":5}";

    [Fact]
    public void TheMenuShowsTheStoredProfileAndTheVersion()
    {
        using var s = new MatchScene(savedProfile: StoredVolumeFive);

        Assert.Equal("Rita", s.Ui._nameField!.Text);
        Assert.All(s.Ui._tmpMoedas, l => Assert.Equal("350", l.Text));
        Assert.All(s.Ui._tmpDiamantes, l => Assert.Equal("7", l.Text));
        Assert.Equal("WIN: 4", s.Ui._tmpVitorias!.Text);
        Assert.Equal("LOSE: 2", s.Ui._tmpDerrotas!.Text);
        Assert.Equal("v " + Game.GameApp.Version, s.Ui._tmpVersao!.Text);
    }

    [Fact]
    public void AStoredFiveIsNormalisedWithoutASaveAndAPressTurnsSoundOffAndSaves()
    {
        using var s = new MatchScene(savedProfile: StoredVolumeFive);

        Assert.Equal(1, s.Player.playerStatus.GetVolume());
        Assert.True(s.Ui.audioOn);
        // Reading 5 as 1 happens in memory only; the first write comes from the button press
        // below.
        Assert.Equal(0, s.T.Preferences.SaveCount);
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Same(Icons.SoundOn, s.Ui._imgBtAudio!.Sprite);

        s.Ui.TogglePanelSettings(true);
        SoundButton(s).Click();

        Assert.Equal(0, s.Player.playerStatus.GetVolume());
        Assert.False(s.Ui.audioOn);
        Assert.Equal(1, s.T.Preferences.SaveCount);
        Assert.Contains("\"volume\":0", s.T.Preferences.GetString(SaveGameManager.ChaveSave), StringComparison.Ordinal);
        Assert.Equal(0f, AudioListener.Volume);
        Assert.Same(Icons.SoundOff, s.Ui._imgBtAudio.Sprite);
    }

    [Theory]
    [InlineData("", "Player")]
    [InlineData("Ana Lu", "Ana Lu")]
    public void TheRenameButtonUnlocksThenStoresTheNameWithOneSave(string typed, string stored)
    {
        using var s = new MatchScene();
        var field = s.Ui._nameField!;
        Assert.False(field.Interactable);

        s.Ui.ChangeName();
        Assert.True(field.Interactable && field.IsFocused);
        Assert.Equal("SAVE", s.Ui._changeNameBtTmp!.Text);
        // With nothing typed the field keeps what it held, and the second ChangeName stores
        // "Player".
        if (typed.Length > 0)
        {
            // Emptied first so the typed text does not join the name already there; the step hands
            // the typed characters to the focused field.
            field.Text = "";
            s.Devices.Type(typed);
            s.T.Step();
        }

        s.Ui.ChangeName();

        Assert.False(field.Interactable);
        Assert.Equal("RENAME", s.Ui._changeNameBtTmp.Text);
        Assert.Equal(stored, s.Player.playerStatus.GetNome());
        Assert.Equal(1, s.T.Preferences.SaveCount);
        Assert.Contains("\"nome\":\"" + stored + "\"", s.T.Preferences.GetString(SaveGameManager.ChaveSave), StringComparison.Ordinal);
    }

    [Fact]
    public void EscOpensAndClosesTheSettingsButNotOverAResultAndNotWhileTyping()
    {
        // No countdown, so a single step after StartGame is enough to be in the running match.
        using var s = new MatchScene(c => c.preparationTime = 0f);
        s.Ui.StartGame();
        s.T.Step();

        Tap(s, Key.Escape);
        Assert.True(s.IsOpen("PanelSettings") && s.Match.GetPausado());
        Tap(s, Key.Escape);
        Assert.False(s.IsOpen("PanelSettings") || s.Match.GetPausado());

        // With the match ended, the same key that opened the settings above must leave them
        // closed.
        s.Match.EndGame(false);
        Tap(s, Key.Escape);
        Assert.False(s.IsOpen("PanelSettings"));
    }

    [Fact]
    public void EscThatEndsTypingLeavesTheSettingsClosed()
    {
        using var s = new MatchScene();
        s.Ui.ChangeName();
        s.T.Step();

        // The cancel command and the Escape key reach the same frame, so one press must only end
        // the typing. The second Tap finds no focused field and opens the settings.
        s.Devices.Type(TextCommand.Cancel);
        Tap(s, Key.Escape);

        Assert.False(s.Ui._nameField!.IsFocused);
        Assert.False(s.IsOpen("PanelSettings"));
        Tap(s, Key.Escape);
        Assert.True(s.IsOpen("PanelSettings"));
        Assert.True(s.Ui._settingsMenu!.ActiveSelf);
    }

    [Fact]
    public void LosingTheWindowFocusPausesAMatchUnderWayButNotTheMenu()
    {
        using var s = new MatchScene();
        var settings = s.T.Engine.Settings;
        settings.WindowFocused = false;
        s.T.Step();
        Assert.False(s.IsOpen("PanelSettings"));
        // Focus is given back so that the loss after StartGame is a new change and not the old
        // state carried on.
        settings.WindowFocused = true;
        s.T.Step();

        s.Ui.StartGame();
        s.T.Step();
        settings.WindowFocused = false;
        s.T.Step();

        Assert.True(s.IsOpen("PanelSettings"));
        Assert.True(s.Match.GetPausado());
        Assert.Equal(0f, s.T.Engine.Clock.TimeScale);
        Assert.True(s.Ui._settingsInGame!.ActiveSelf);
    }

    public void Dispose() => AudioListener.Volume = 1f;

    private static UiButton SoundButton(MatchScene s) => s.Ui._imgBtAudio!.GetComponentInParent<UiButton>()!;

    /// <summary>
    /// Press and release get a frame each, so two Taps in a row count as two separate presses.
    /// </summary>
    private static void Tap(MatchScene s, Key key)
    {
        s.Devices.Press(key);
        s.T.Step();
        s.Devices.Release(key);
        s.T.Step();
    }
}
