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
/// The one piece every panel that offers rewarded ads is built from (the boosts, the revival, the win's payouts): an
/// offer is a button named for the autoplay that asks for the ad of its reward kind, with the ad badge, and under it the
/// line that says why it cannot be pressed while its ad is not ready, so nobody presses a button that can give nothing.
/// </summary>
internal static class OfferPanel
{
    /// <summary>One offer: its button's name, its reward, where it stands on the card and its caption, if a key.</summary>
    public readonly record struct Offer(string Name, TipoAnuncioReward Kind, Vector2 Position, ChaveTextos? Caption = null, float Width = 320, Color? Color = null);

    /// <summary>The offers' buttons on <paramref name="card"/>, in the order given.</summary>
    public static UiButton[] Build(GameObject card, GameManager match, AudioController audio, params ReadOnlySpan<Offer> offers)
    {
        var buttons = new UiButton[offers.Length];
        for (int i = 0; i < offers.Length; i++)
        {
            var offer = offers[i];
            buttons[i] = AdButton(card, offer.Name, "", offer.Position, offer.Kind, match, audio, offer.Width, offer.Color);
            if (offer.Caption is { } key)
            {
                UITextsHelper.Bind(Caption(buttons[i]), key, upperCase: true);
            }
        }

        return buttons;
    }

    private static UiButton AdButton(GameObject parent, string name, string caption, Vector2 position, TipoAnuncioReward kind, GameManager match,
        AudioController audio, float width, Color? color)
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
