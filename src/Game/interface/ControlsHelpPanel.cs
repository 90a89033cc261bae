using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>Every control with the keys bound now, opened from the settings (the pause during a match), for whoever
/// missed the first match's hint or has just changed a key. Back, Esc or the east button close it.</summary>
public sealed class ControlsHelpPanel : Component
{
    public const string ObjectName = "PanelControles";

    public static ControlsHelpPanel Build(GameObject parent, AudioController audio)
    {
        var panel = Screen(parent, ObjectName, active: false);
        var help = panel.AddComponent<ControlsHelpPanel>();
        Dim(panel, 0.5f);
        var cardImage = UiBuilder.Panel(panel, "Card", CardColor, 0.06f);
        var card = cardImage.Layout().Fill();
        card.SizeDelta = new Vector2(-60, -60);
        card.MaxSize = new Vector2(1200, 640);
        Text(card.GameObject, "Title", ChaveTextos.PAUSE_CONTROLS, 64, Palette.Ink, Top, new Vector2(0, 36), new Vector2(1000, 84), upperCase: true).Bold = true;
        ControlsHintLines.Build(card.GameObject, 140, width: 1100, rowHeight: 62, fontSize: 44, Palette.Ink);
        var back = Button(card.GameObject, "Back", ChaveTextos.BACK, Go, Bottom, new Vector2(0, -40), new Vector2(360, 100), audio, help.Close, 44);
        back.GameObject.AddComponent<UiFirstFocus>();
        return help;
    }

    public void Open() => GameObject.SetActive(true);

    public void Close() => GameObject.SetActive(false);
}
