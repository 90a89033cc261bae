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

/// <summary>The pre-match boosts: speed, more time and the magnet, each for a rewarded ad, offered during the
/// countdown. The match clock's start closes the panel.</summary>
internal static class UpgradesPanel
{
    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var panel = Screen(canvas, "PanelUpgrades", active: false);
        var card = UiBuilder.Panel(panel, "Card", PillColor, 0.12f);
        var layout = card.Layout().At(Bottom, new Vector2(0, -40), new Vector2(1140, 300));
        layout.AnchorMin = Vector2.UnitY;
        layout.AnchorMax = Vector2.One;
        layout.SizeDelta = new Vector2(-40, 300);
        layout.MaxSize = new Vector2(1140, 0);
        Text(card.GameObject, "Title", ChaveTextos.BOOSTS_TITLE, 48, Palette.Accent, Top, new Vector2(0, 18), new Vector2(900, 64), upperCase: true).Bold = true;
        AdButton(card.GameObject, "Speed", ChaveTextos.BOOST_SPEED, new Vector2(-340, 0), TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE, match, audio);
        AdButton(card.GameObject, "Time", ChaveTextos.BOOST_TIME, new Vector2(0, 0), TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL, match, audio);
        AdButton(card.GameObject, "Magnet", ChaveTextos.BOOST_MAGNET, new Vector2(340, 0), TipoAnuncioReward.REWARD_MAGNET, match, audio);
        ui._panelUpgrades = panel;
    }

    /// <summary>An ad button whose caption shows <paramref name="caption"/> in the current language.</summary>
    public static UiButton AdButton(GameObject parent, string name, ChaveTextos caption, Vector2 position, TipoAnuncioReward kind, GameManager match,
        AudioController audio, float width = 310, Color? color = null)
    {
        var button = AdButton(parent, name, "", position, kind, match, audio, width, color);
        UITextsHelper.Bind(Caption(button), caption, upperCase: true);
        return button;
    }

    /// <summary>A button that asks for the ad of one reward kind, with the ad badge, and under it the line that says why
    /// it cannot be pressed while its ad is not ready, so nobody presses a button that can give nothing.</summary>
    public static UiButton AdButton(GameObject parent, string name, string caption, Vector2 position, TipoAnuncioReward kind, GameManager match,
        AudioController audio, float width = 320, Color? color = null)
    {
        var button = Button(parent, name, caption, color ?? Calm, Centre, position, new Vector2(width, 110), audio, () => match.VerAdPorBonusInicial(kind), 44);
        var badge = UiBuilder.Image(button.GameObject, "Ad", Icons.Ad);
        badge.RaycastTarget = false;
        badge.Layout().At(new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(72, 72), new Vector2(0f, 0.5f));

        // The caption keeps clear of the badge; a long one shrinks in what is left.
        var captionLayout = Caption(button).Layout();
        captionLayout.AnchoredPosition = new Vector2(40, 0);
        captionLayout.SizeDelta = new Vector2(-92, 0);
        var status = Text(parent, name + "Status", "", 34, StatusColor(parent), Centre, position + new Vector2(0, 86), new Vector2(width + 40, 46));
        var offer = button.GameObject.AddComponent<AdOfferButton>();
        offer.kind = kind;
        offer.button = button;
        offer.status = status;
        return button;
    }

    /// <summary>Light text on the dark boosts card, dark text on the light result cards.</summary>
    private static Color StatusColor(GameObject parent) =>
        parent.GetComponent<UiImage>() is { } card && card.Color == CardColor ? Palette.Ink.WithAlpha(0.7f) : Color.White.WithAlpha(0.75f);
}
