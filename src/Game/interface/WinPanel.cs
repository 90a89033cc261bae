using System.Numerics;
using Game.Art;
using Game.Audio;
using Game.Match;
using Platform.Scenes;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The win panel: what the match pays, and the ways out. The payout buttons and the bonus arrow join it with
/// the payouts.</summary>
internal static class WinPanel
{
    public static void Build(GameObject canvas, InterfaceController ui, GameManager match, AudioController audio)
    {
        var (panel, card) = ResultCard(canvas, "PanelWin", InterfaceTexts.WinTitle, Go, InterfaceTexts.WinSubtitle, 620, match, audio);
        match._tmpMoedasRecebidas = Balance(card, "Coins", Icons.Coin, Centre, new Vector2(-140, 10));
        match._tmpDiamantesRecebidos = Balance(card, "Diamonds", Icons.Diamond, Centre, new Vector2(140, 10));
        ui._panelWin = panel;
    }
}
