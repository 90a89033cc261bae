using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Config;
using Game.Match;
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
        card.Layout().At(Bottom, new Vector2(0, -40), new Vector2(1140, 270));
        Text(card.GameObject, "Title", InterfaceTexts.BoostsTitle, 48, Palette.Accent, Top, new Vector2(0, 18), new Vector2(900, 64)).Bold = true;
        AdButton(card.GameObject, "Speed", InterfaceTexts.BoostSpeed, -360, TipoAnuncioReward.REWARD_AUMENTAR_VELOCIDADE, match, audio);
        AdButton(card.GameObject, "Time", InterfaceTexts.BoostTime, 0, TipoAnuncioReward.REWARD_AUMENTAR_TEMPO_INICIAL, match, audio);
        AdButton(card.GameObject, "Magnet", InterfaceTexts.BoostMagnet, 360, TipoAnuncioReward.REWARD_MAGNET, match, audio);
        Text(card.GameObject, "Hint", InterfaceTexts.AdsUnavailable, 34, Color.White.WithAlpha(0.7f), Bottom, new Vector2(0, -12), new Vector2(900, 46));
        ui._panelUpgrades = panel;
    }

    /// <summary>A button that asks for the ad of one reward kind. Greyed while the game has no rewarded ads to show, so
    /// nobody presses a button that can give nothing.</summary>
    public static UiButton AdButton(GameObject parent, string name, string caption, float x, TipoAnuncioReward kind, GameManager match,
        AudioController audio)
    {
        var button = Button(parent, name, caption, Calm, Centre, new Vector2(x, 10), new Vector2(320, 110), audio, () => match.VerAdPorBonusInicial((int)kind), 44);
        var badge = UiBuilder.Image(button.GameObject, "Ad", Icons.Ad);
        badge.RaycastTarget = false;
        badge.Layout().At(new Vector2(0f, 0.5f), new Vector2(6, 0), new Vector2(72, 72), new Vector2(0f, 0.5f));
        button.Interactable = false;
        return button;
    }
}
