using System.Numerics;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Storage;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>A banner over every screen while what the player does is not reaching the disk: saves failing (a full
/// disk), a save file that could not be read, or another copy of the game holding the data folder.</summary>
public sealed class SaveNotice : Component
{
    internal GameObject? banner;
    internal UiLabel? label;
    private SaveHealth _shown = SaveHealth.Working;

    public static SaveNotice Build(Scene scene)
    {
        var canvas = UiBuilder.Canvas(scene, "SaveNoticeCanvas", sortOrder: 40).GameObject;
        var pill = UiBuilder.Panel(canvas, "SaveNotice", Warn.WithAlpha(0.92f), 0.5f);
        pill.RaycastTarget = false;
        // Narrow enough to leave the menu's record box and version free at the corners, and above the island button.
        pill.Layout().At(Bottom, new Vector2(0, -76), new Vector2(1200, 64));
        var text = Text(pill.GameObject, "Text", ChaveTextos.SAVE_FAILING, 28, Color.White, Centre, Vector2.Zero, new Vector2(1160, 56));
        text.Bold = true;
        pill.GameObject.SetActive(false);

        var notice = canvas.AddComponent<SaveNotice>();
        notice.banner = pill.GameObject;
        notice.label = text;
        return notice;
    }

    /// <summary>The caption for a state of saving; null when there is nothing to say.</summary>
    public static ChaveTextos? Caption(SaveHealth health) => health switch
    {
        SaveHealth.Failing => ChaveTextos.SAVE_FAILING,
        SaveHealth.Off => ChaveTextos.SAVE_OFF,
        SaveHealth.HeldByAnotherCopy => ChaveTextos.SAVE_HELD_ELSEWHERE,
        _ => null,
    };

    protected override void OnFrame()
    {
        var health = Engine.Preferences.SaveHealth;
        if (health == _shown || banner is null || label is null)
        {
            return;
        }

        _shown = health;
        if (Caption(health) is { } key)
        {
            UITextsHelper.Bind(label, key, upperCase: false);
        }

        banner.SetActive(Caption(health) is not null);
    }
}
