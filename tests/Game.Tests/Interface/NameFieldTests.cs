/*
 * Drives the player-name field of a loaded scene, once by calling the rename toggle directly and
 * once with simulated mouse and keyboard input. Results are read from the player status and from
 * the preference store, whose save count shows whether a rename was written.
 */
using System.Numerics;
using Game.Profile;
using Game.Tests.Support;
using Platform.Input;
using Platform.Ui;

namespace Game.Tests.Interface;

public sealed class NameFieldTests
{
    private const string StoredLukasz =
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}]},\"moedas\":0,\"diamantes\":0,"
        + "\"skins\":[1],\"chapeus\":[1],\"nome\":\"Łukasz Wójcik-Ståhlberg 😀\",\"skinAtual\":1,\"chapeuAtual\":1,\"volume\":1}";

    [Fact]
    public void RenamingWithoutTypingKeepsAStoredNameWhole()
    {
        using var s = new MatchScene(savedProfile: StoredLukasz);
        Assert.Equal("Łukasz Wójcik-Ståhlberg 😀", s.Ui._nameField!.Text);

        s.Ui.ChangeName();
        s.Ui.ChangeName();

        // The two calls, which open and close the field, must cost a single save, and the reload
        // shows that the stored name kept its accents and emoji too.
        Assert.Equal("Łukasz Wójcik-Ståhlberg 😀", s.Player.playerStatus.GetNome());
        Assert.Equal(1, s.T.Preferences.SaveCount);
        s.Load();
        Assert.Equal("Łukasz Wójcik-Ståhlberg 😀", s.Player.playerStatus.GetNome());
    }

    [Fact]
    public void AClickIntoTheFieldStartsTheRenameAndEnterStoresIt()
    {
        using var s = new MatchScene();
        s.T.StepSeconds(1.5);
        var field = s.Ui._nameField!;

        Click(s, field);
        Assert.True(field.Interactable && field.IsFocused);
        Assert.Equal(s.Ui._changeNameStrings[1], s.Ui._changeNameBtTmp!.Text);

        s.Devices.Type(TextCommand.Backspace);
        // Backspace has cut the starting name to "Playe", so these letters make "Playeito".
        s.Devices.Type("ito");
        s.Devices.Type(TextCommand.Submit);
        s.T.Step();

        Assert.False(field.Interactable);
        Assert.Equal("Playeito", s.Player.playerStatus.GetNome());
        Assert.Contains("\"nome\":\"Playeito\"", s.T.Preferences.GetString(SaveGameManager.ChaveSave), StringComparison.Ordinal);
        Assert.Equal(1, s.T.Preferences.SaveCount);

        Click(s, field);
        Assert.True(field.IsFocused);
        Assert.Equal(1, s.T.Preferences.SaveCount);
    }

    private static void Click(MatchScene s, UiInputField field)
    {
        var ui = s.T.Engine.Service<UiSystem>();
        var rect = ui.RectOf(field.GetComponent<RectLayout>()!)!.Value;
        float scale = ui.CanvasScale;
        // The rectangle is in canvas units from the top, the mouse in pixels from the bottom: at
        // scale 2 on a 720-pixel screen, y 100 and height 40 give 720 - 240 = 480.
        var at = new Vector2((rect.X + rect.Width / 2) * scale, s.Devices.ScreenHeight - (rect.Y + rect.Height / 2) * scale);
        s.Devices.Mouse(at, true);
        s.T.Step();
        s.Devices.Mouse(at, false);
        s.T.Step();
    }
}
