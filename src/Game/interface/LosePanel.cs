using Game.Audio;
using Game.Match;
using Game.Texts;
using Platform.Scenes;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The lose panel: the match is over for good.</summary>
internal static class LosePanel
{
    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var (panel, card) = ResultCard(canvas, "PanelLose", ChaveTextos.LOSE_TITLE, Warn, ChaveTextos.LOSE_SUBTITLE, 480, match, audio);
        FirstCatchLine.Build(card, match);
        ui._panelLose = panel;
    }
}
