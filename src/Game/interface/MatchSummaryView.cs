using System.Numerics;
using Game.Art;
using Game.Match;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// The summary on a result card: why the match ended (the lose panel) and its four figures, modules by the player and
/// by the teammates, teammates lost and time played, in two rows. Filled each time its card opens, from the match as
/// it ended and the run's log of it.
/// </summary>
public sealed class MatchSummaryView : Component, ILocalisedCaptions
{
    public const float FigureWidth = 420f;

    internal UiLabel? reason;
    internal readonly UiLabel[] figures = new UiLabel[SummaryTexts.Figures];

    /// <summary>The summary as last shown, for tests and the run's report.</summary>
    public MatchSummary? Shown { get; private set; }

    /// <summary>Lays the summary out on <paramref name="card"/>: the reason line at <paramref name="reasonTop"/>
    /// when there is one (the lose panel), then the figures from <paramref name="figuresTop"/> down, in rows
    /// <paramref name="rowHeight"/> apart.</summary>
    public static MatchSummaryView Build(GameObject card, float? reasonTop, float figuresTop, float rowHeight = 58f)
    {
        // The log must watch from the scene's start to know who delivered what.
        card.Engine.Service<MatchLog>();
        var view = card.AddComponent<MatchSummaryView>();
        if (reasonTop is { } y)
        {
            view.reason = Text(card, "Reason", "", 44, Palette.Ink, Top, new Vector2(0, y), new Vector2(820, 60));
            view.reason.Bold = true;
        }

        var ink = Palette.Ink.WithAlpha(0.8f);
        for (int i = 0; i < SummaryTexts.Figures; i++)
        {
            float x = (i % 2 == 0 ? -0.5f : 0.5f) * (FigureWidth + 10);
            view.figures[i] = Text(card, "Figure" + (i + 1), "", rowHeight >= 56f ? 38 : 34, ink, Top, new Vector2(x, figuresTop + (i / 2) * rowHeight),
                new Vector2(FigureWidth, rowHeight - 4));
        }

        return view;
    }

    public void AtualizarTexto() => Refresh();

    protected override void OnEnabled() => Refresh();

    private void Refresh()
    {
        if (GameManager.GetInstance() is not { } match || !match.GetPartidaIniciada())
        {
            return;
        }

        var entries = Engine.Service<MatchLog>().Entries;
        var summary = MatchSummary.Of(match, entries.Count > 0 ? entries[^1] : null);
        Shown = summary;
        if (reason is not null)
        {
            reason.Text = SummaryTexts.Reason(summary);
        }

        for (int i = 0; i < figures.Length; i++)
        {
            if (figures[i] is { } label)
            {
                label.Text = SummaryTexts.Figure(summary, i);
            }
        }
    }
}
