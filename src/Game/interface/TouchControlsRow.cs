/*
 * Build lays out the caption and the mode button, and ShowMode writes the button's text. The
 * preference store holds the only copy of the mode: each press loads it, saves the next one, and
 * has ShowMode read it back, so the text follows what was stored.
 */
using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Texts;
using Game.Touch;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The settings row for the on-screen controls: a caption and a button that steps auto, on, off and saves
/// the choice at once.</summary>
internal static class TouchControlsRow
{
    public static UiButton Build(GameObject parent, Vector2 anchor, Vector2 position, AudioController audio)
    {
        var row = UiBuilder.Element(parent, "TouchControlsSetting").At(anchor, position, new Vector2(700, 110)).GameObject;
        var caption = Text(row, "Label", "", 44, Palette.Ink, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(380, 90), TextAlign.Left);
        UITextsHelper.Bind(caption, ChaveTextos.SETTINGS_TOUCH_CONTROLS);

        var store = parent.Engine.Preferences;
        // Declared before the assignment because the click handler captures the variable; it is
        // set by the time a press can run the handler.
        UiButton? button = null;
        button = Button(row, "Mode", "", Calm, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(300, 100), audio, () =>
        {
            TouchControlsPreference.Save(store, TouchControlsPreference.Next(TouchControlsPreference.Load(store)));
            ShowMode(button!, store);
        }, 44);
        ShowMode(button, store);
        return button;
    }

    /// <summary>
    /// Any mode other than On or Off is shown as auto.
    /// </summary>
    private static void ShowMode(UiButton button, Platform.Storage.IPreferenceStore store)
    {
        var key = TouchControlsPreference.Load(store) switch
        {
            TouchControlsMode.On => ChaveTextos.SETTING_ON,
            TouchControlsMode.Off => ChaveTextos.SETTING_OFF,
            _ => ChaveTextos.SETTING_AUTO,
        };
        UITextsHelper.Bind(Caption(button), key, upperCase: true);
    }
}
