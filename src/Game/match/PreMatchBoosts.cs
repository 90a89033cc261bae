using Platform.Logging;

namespace Game.Match;

/// <summary>The three pre-match boosts, each the reward of an ad: reported, applied for the whole match, and the
/// match clock starts at once (so a match gets at most one).</summary>
internal sealed class PreMatchBoosts(GameManager match)
{
    public void Speed()
    {
        match.SendFirebaseLogEvent(match.tipoReward);
        if (match.player is { } player)
        {
            player.percentageSpeedBonus = match.GetConfigs()?.bonusSpeed ?? 100f;
            player.SetPlayerSpeed();
        }

        Log.Debug("Aumentou velocidade!");
        match.IniciarPartidaPosTimer();
    }

    public void Time()
    {
        match.SendFirebaseLogEvent(match.tipoReward);
        match.Clock.Add(match.GetConfigs()?.bonusTime ?? 0f);
        Log.Debug("Aumentou tempo de jogo!");
        match.IniciarPartidaPosTimer();
    }

    public void Magnet()
    {
        match.SendFirebaseLogEvent(match.tipoReward);
        match.player?.ActivateMagnet(true);
        Log.Debug("Ativou Magnet!");
        match.IniciarPartidaPosTimer();
    }
}
