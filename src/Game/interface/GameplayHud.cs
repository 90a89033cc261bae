using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Match;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The in-match interface: the clock, the countdown line, the modules counter, the player's and the
/// teammates' icons with their death marks, and a pause button.</summary>
internal static class GameplayHud
{
    private const float IconSize = 96;

    /// <summary>The room right of the clock on the narrowest wide canvas, in interface units: a larger team gets
    /// smaller icons, never an overlap.</summary>
    private const float TeamRoom = UiCanvas.WideMinWidth / 2 - 150 - 20 - 40;

    /// <summary>Tops of the countdown strip (clear of the modules counter) and, in a tall window, of the roster and
    /// the strip under the clock.</summary>
    public const float CountdownTop = 200;
    public const float NarrowTeamTop = 200;
    public const float NarrowCountdownTop = 350;

    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio, int teammateSlots)
    {
        var panel = Screen(canvas, "PanelGameplay", active: false);
        var view = panel.AddComponent<GameplayHudView>();

        var clock = UiBuilder.Panel(panel, "Clock", PillColor, 0.5f);
        clock.RaycastTarget = false;
        clock.Layout().At(Top, new Vector2(0, 30), new Vector2(300, 100));
        view._tmpTimerPartida = Text(clock.GameObject, "Time", "", 64, Color.White, Centre, Vector2.Zero, new Vector2(280, 90));
        view._tmpTimerPartida.Bold = true;

        var strip = UiBuilder.Panel(panel, "Countdown", PillColor, 0.5f);
        strip.RaycastTarget = false;
        strip.Layout().At(Top, new Vector2(0, CountdownTop), new Vector2(1120, 96));
        strip.GameObject.AddComponent<UiNarrowPlacement>().At(Top, new Vector2(0, NarrowCountdownTop), new Vector2(1000, 96));
        // The label sits on the strip itself, so hiding the label's object when the clock starts takes the strip too.
        var countdown = strip.GameObject.AddComponent<UiLabel>();
        countdown.FontSize = 54;
        countdown.Bold = true;
        countdown.RaycastTarget = false;
        view._tmpTimerPrePartida = countdown;

        var modules = UiBuilder.Panel(panel, "Modules", PillColor, 0.3f);
        modules.RaycastTarget = false;
        modules.Layout().At(TopLeft, new Vector2(40, 30), new Vector2(300, 160));
        Text(modules.GameObject, "Caption", ChaveTextos.HUD_MODULES, 36, Palette.Accent, new Vector2(0.5f, 0.25f), Vector2.Zero, new Vector2(280, 46), upperCase: true);
        view._tmpModules = Text(modules.GameObject, "Count", "0/0", 60, Color.White, new Vector2(0.5f, 0.66f), Vector2.Zero, new Vector2(280, 70));
        view._tmpModules.Bold = true;

        var team = UiBuilder.Panel(panel, "Team", PillColor, 0.3f);
        team.RaycastTarget = false;
        float size = Math.Min(IconSize, (TeamRoom - 24) / (teammateSlots + 1) - 20);
        float width = 24 + (size + 20) * (teammateSlots + 1);
        team.Layout().At(TopRight, new Vector2(-40, 30), new Vector2(width, IconSize + 34));

        // A tall window has no room beside the clock: the roster goes under it, clear of the modules counter.
        team.GameObject.AddComponent<UiNarrowPlacement>().At(Top, new Vector2(0, NarrowTeamTop), new Vector2(width, IconSize + 34));
        view._iconePlayer = Icon(team.GameObject, "Player", 0, size, withMark: false);
        view._iconePlayer.Layout().SizeDelta = new Vector2(size + 12, size + 12);
        YouTag(view._iconePlayer.GameObject, size);
        for (int i = 0; i < teammateSlots; i++)
        {
            view._iconesPersonagens.Add(Icon(team.GameObject, "Teammate" + (i + 1), i + 1, size, withMark: true));
        }

        // Beside the modules counter, so the roster has the right of the clock to itself.
        var pause = Button(panel, "Pause", "II", Quiet, TopLeft, new Vector2(360, 36), new Vector2(110, 110), audio, () => ui.TogglePanelSettings(true), 52);
        pause.GameObject.AddComponent<UiNarrowPlacement>().At(TopRight, new Vector2(-40, 36), new Vector2(110, 110));
        view.Follow(match);
        ui._panelGameplay = panel;
    }

    /// <summary>A badge over the foot of the player's icon: teammates may wear the player's skin.</summary>
    private static void YouTag(GameObject icon, float size)
    {
        var tag = UiBuilder.Panel(icon, "YouTag", Palette.Accent, 0.5f);
        tag.RaycastTarget = false;
        tag.Layout().At(Bottom, new Vector2(0, 6), new Vector2(size + 8, 38), new Vector2(0.5f, 0.5f));
        Text(tag.GameObject, "You", ChaveTextos.HUD_YOU, 28, Palette.Ink, Centre, Vector2.Zero, new Vector2(size + 4, 36), upperCase: true).Bold = true;
    }

    /// <summary>A character's icon; a teammate's first child is its death mark, hidden until it dies.</summary>
    private static UiImage Icon(GameObject parent, string name, int slot, float size, bool withMark)
    {
        var icon = UiBuilder.Image(parent, name, ContentRegistry.Sprites["icon_skin_none"]);
        icon.RaycastTarget = false;
        icon.Layout().At(new Vector2(0f, 0.5f), new Vector2(18 + slot * (size + 20), 0), new Vector2(size, size), new Vector2(0f, 0.5f));
        if (withMark)
        {
            // A dark veil under the cross, so it reads on every skin colour, red ones included.
            var mark = UiBuilder.Panel(icon.GameObject, "DeathMark", Palette.Ink.WithAlpha(0.7f), 0.5f);
            mark.RaycastTarget = false;
            mark.Layout().Fill();
            var cross = Text(mark.GameObject, "Cross", "X", 88 * size / IconSize, PanelKit.Warn, Centre, Vector2.Zero, new Vector2(size, size));
            cross.Bold = true;
            mark.GameObject.SetActive(false);
        }

        return icon;
    }
}
