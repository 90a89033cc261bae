using Game.Audio;
using Game.Match;
using Game.Texts;
using Platform.Scenes;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The lose panel: the match is over for good; it says why and how the match went.</summary>
internal static class LosePanel
{
    public const float SummaryTop = 170f;

    /// <summary>The figures stand under the reason and the line a first catch adds between them.</summary>
    public const float FiguresTop = 300f;

    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var (panel, card) = ResultCard(canvas, "PanelLose", ChaveTextos.LOSE_TITLE, Warn, ChaveTextos.LOSE_SUBTITLE, 600, match, audio);
        // The reason takes the subtitle's line.
        card.Transform.Find("Subtitle")!.GameObject.SetActive(false);
        MatchSummaryView.Build(card, SummaryTop, FiguresTop);
        FirstCatchLine.Build(card, match);
        ui._panelLose = panel;
    }
}
