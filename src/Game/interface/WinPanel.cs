using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Match;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>
/// The win panel: what the match pays, the bonus arrow sweeping over the five multiplier zones, and the payouts:
/// collect the plain coins, watch an ad for the coins times the zone under the arrow, or watch one for the diamond
/// reward. The multiplied payout is reached only through its ad.
/// </summary>
internal static class WinPanel
{
    /// <summary>The arrow's travel, its speed, and the zone table's units: interface units from the bar's middle.</summary>
    public const float ArrowEnd = 400f;
    public const float ArrowSpeed = 600f;
    public const float ZoneWidth = 160f;
    public const float ZoneHeight = 110f;

    /// <summary>A zone's "Bonus" trigger lies just inside it, so the arrow meets it only once it is in the zone.</summary>
    public const float TriggerGap = 2f;
    public const float TriggerWidth = 30f;

    private static readonly float[] Boundaries = [-240f, -80f, 80f, 240f];

    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var (panel, card) = ResultCard(canvas, "PanelWin", ChaveTextos.WIN_TITLE, Go, ChaveTextos.WIN_SUBTITLE, 980, match, audio);
        card.GetComponent<RectLayout>()!.SizeDelta = new Vector2(1100, 980);
        // The match's summary takes the subtitle's line.
        card.Transform.Find("Subtitle")!.GameObject.SetActive(false);
        MatchSummaryView.Build(card, reasonTop: null, figuresTop: 160, rowHeight: 48);
        var coins = Balance(card, "Coins", Icons.Coin, Top, new Vector2(-140, 266));
        var diamondsWon = Balance(card, "Diamonds", Icons.Diamond, Top, new Vector2(140, 266));
        var bar = BuildBonusBar(card, match);
        bar._tmpMoedasRecebidas = coins;
        bar._tmpDiamantesRecebidos = diamondsWon;
        bar._tmpValorBonus = Balance(card, "BonusValue", Icons.Coin, Top, new Vector2(-140, 552));
        bar._tmpDiamantesBonus = Balance(card, "BonusDiamonds", Icons.Diamond, Top, new Vector2(140, 552));
        bar.Follow(match);

        var collect = Button(card, ButtonNames.Collect, Textos.Texto(ChaveTextos.BONUS_COLLECT), Go, Top, new Vector2(-360, 660), new Vector2(320, 110), audio,
            () => match.PegarBonusFinal(false), 44);
        UITextsHelper.Bind(Caption(collect), ChaveTextos.BONUS_COLLECT, upperCase: true);

        var offers = OfferPanel.Build(card, match, audio,
            new(ButtonNames.Multiply, TipoAnuncioReward.REWARD_BONUS_VITORIA, new Vector2(0, 660 + 55 - 490), Width: 340),
            new(ButtonNames.DiamondReward, TipoAnuncioReward.REWARD_DIAMANTE, new Vector2(370, 660 + 55 - 490), Width: 320, Color: Color.FromBytes(40, 150, 200)));
        var caption = offers[0].GameObject.AddComponent<WinBonusCaption>();
        caption._bonus = match.Bonus;
        caption.caption = Caption(offers[0]);
        // It replaces the plain payout, and says so.
        UITextsHelper.Bind(Caption(offers[1]), ChaveTextos.BONUS_DIAMONDS, upperCase: true, ConfiguracoesGeraisHelper.ObterConfigs()?.bonusDiamantes ?? 0);
        ui._panelWin = panel;
    }

    /// <summary>The five zones (×2 ×3 ×4 ×5 ×2 from left to right, not symmetric), the arrow with its trigger, and the
    /// two groups of "Bonus" triggers, one for each direction the arrow travels.</summary>
    private static WinBonusBar BuildBonusBar(GameObject card, GameManager match)
    {
        var bar = UiBuilder.Element(card, "BonusBar").At(Top, new Vector2(0, 394), new Vector2(ArrowEnd * 2, ZoneHeight), pivot: new Vector2(0.5f, 0f));
        var view = bar.GameObject.AddComponent<WinBonusBar>();
        for (int zone = 0; zone < 5; zone++)
        {
            int multiplier = WinBonus.MultiplicadorDaZona(zone);
            var visual = UiBuilder.Panel(bar.GameObject, "Zone" + (zone + 1), ZoneColor(multiplier), 0.18f);
            visual.RaycastTarget = false;
            visual.Layout().At(new Vector2(0.5f, 0.5f), new Vector2(-ArrowEnd + ZoneWidth * (zone + 0.5f), 0), new Vector2(ZoneWidth - 8, ZoneHeight));
            var label = Text(visual.GameObject, "Multiplier", "×" + multiplier, 56, Color.White, Centre, Vector2.Zero, new Vector2(ZoneWidth, ZoneHeight));
            label.Bold = true;
            view.objsMultiplicadores.Add(visual.Transform);
        }

        view.triggersNegativo = TriggerGroup(bar.GameObject, "TriggersNegativo", +1);
        view.triggersPositivo = TriggerGroup(bar.GameObject, "TriggersPositivo", -1);

        var arrow = UiBuilder.Panel(bar.GameObject, "Flecha", Palette.Ink, 0.5f);
        arrow.RaycastTarget = false;
        view.flechaBonus = arrow.Layout().At(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(16, ZoneHeight + 60));
        var tip = UiBuilder.Panel(arrow.GameObject, "Tip", Palette.Accent, 0.5f);
        tip.RaycastTarget = false;
        tip.Layout().At(new Vector2(0.5f, 0f), new Vector2(0, -14), new Vector2(44, 44), pivot: Centre);
        arrow.GameObject.AddComponent<BoxCollider2D>().Size = new Vector2(2, ZoneHeight);
        arrow.GameObject.AddComponent<BonusController>();

        match.InitialiseBonus(new WinBonus.Travel(Start: 0f, Min: -ArrowEnd, Max: ArrowEnd, Speed: ArrowSpeed));
        view.scalaFinalObjMultiplicador = new Vector3(1.2f, 1.2f, 1f);
        view.velocidadeScalaMultiplicador = 2.5f;
        return view;
    }

    /// <summary>Triggers met by an arrow heading the way of <paramref name="direction"/> (+1 right, -1 left): each lies
    /// past a boundary on that side, inside the zone the arrow enters.</summary>
    private static GameObject TriggerGroup(GameObject bar, string name, int direction)
    {
        var group = UiBuilder.Element(bar, name).Fill().GameObject;
        group.SetActive(false);
        foreach (float boundary in Boundaries)
        {
            float centre = boundary + direction * (TriggerGap + TriggerWidth / 2);
            var trigger = UiBuilder.Element(group, "Bonus").At(new Vector2(0.5f, 0.5f), new Vector2(centre, 0), new Vector2(TriggerWidth, ZoneHeight));
            trigger.GameObject.Tag = Tags.Bonus;
            trigger.GameObject.AddComponent<BoxCollider2D>();
        }

        return group;
    }

    private static Color ZoneColor(int multiplier) => multiplier switch
    {
        5 => Color.FromBytes(236, 160, 30),
        4 => Color.FromBytes(76, 175, 80),
        3 => Color.FromBytes(46, 150, 170),
        _ => Color.FromBytes(96, 106, 150),
    };
}
