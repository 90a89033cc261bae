using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Match;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The settings overlay: the sound switch, then either a close button (menu) or resume and back to the menu
/// (during a match).</summary>
internal static class SettingsPanel
{
    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var panel = Screen(canvas, "PanelSettings", active: false);
        Dim(panel, 0.6f);
        var card = Card(panel, "Card", new Vector2(820, 720), Centre, Vector2.Zero);
        Text(card, "Title", InterfaceTexts.Settings, 76, Palette.Ink, Top, new Vector2(0, 60), new Vector2(700, 100)).Bold = true;

        Text(card, "SoundLabel", InterfaceTexts.Sound, 52, Palette.Ink, Centre, new Vector2(-110, -60), new Vector2(300, 80));
        var sound = UiBuilder.Panel(card, "Sound", Calm, 0.25f);
        sound.Layout().At(Centre, new Vector2(120, -60), new Vector2(140, 140));
        var soundButton = sound.GameObject.AddComponent<UiButton>();
        soundButton.TargetImage = sound;
        var icon = UiBuilder.Image(sound.GameObject, "Icon", Icons.SoundOn);
        icon.RaycastTarget = false;
        icon.Layout().At(Centre, Vector2.Zero, new Vector2(110, 110));
        soundButton.Clicked += () =>
        {
            audio.PlayClick();
            ui.SetAudioListener(true);
        };
        ui._imgBtAudio = icon;
        TouchControlsRow.Build(card, Centre, new Vector2(0, 80), audio);
        ui._spriteBtsAudio = [Icons.SoundOff, Icons.SoundOn];

        var menu = UiBuilder.Element(card, "SettingsMenu").Fill().GameObject;
        Button(menu, "Close", InterfaceTexts.Close, Quiet, Bottom, new Vector2(0, -70), new Vector2(360, 110), audio, () => ui.TogglePanelSettings(false));

        var inGame = UiBuilder.Element(card, "SettingsInGame").Fill().GameObject;
        Button(inGame, "Resume", InterfaceTexts.Resume, Go, Bottom, new Vector2(-190, -70), new Vector2(340, 110), audio, () => ui.TogglePanelSettings(false));
        Button(inGame, "Menu", InterfaceTexts.BackToMenu, Warn, Bottom, new Vector2(190, -70), new Vector2(340, 110), audio, match.VoltarMenu, 44);
        inGame.SetActive(false);

        ui._settingsMenu = menu;
        ui._settingsInGame = inGame;
        ui._panelSettings = panel;
    }
}
