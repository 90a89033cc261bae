using Platform.Logging;

namespace Game.Match;

/// <summary>How a match ends: once, with the characters halted, the result counted into the profile and the result
/// panel due; the first time-up offers the revival instead (and sends no event). And the revival itself: the loss of
/// that time-up is taken back and play resumes with the bonus time.</summary>
internal sealed class MatchEnding(GameManager match)
{
    public void End(bool venceu)
    {
        var phase = match.Phase;
        if (phase.FimDeJogo)
        {
            return;
        }

        match.Team.Halt(true);
        match.Team.Enemy?.GetComponent<Game.Ai.IAInimigo>()?.PararAtaque();
        phase.Paused = true;
        phase.FimDeJogo = true;
        phase.Vitoria = venceu;
        var player = match.player;
        player?.PlayerMove()?.DisableMove();
        match.SetCinetouch(false);
        var audio = match.Audio;
        var firebase = match.Firebase;
        bool oferecendoReviver = false;
        if (venceu)
        {
            firebase?.LogFirebaseEvent(firebase.eventoFaseConcluida, firebase.paramFaseVitoria);
            audio?.TrocarMusica(audio._fanfarraVitoriaAC);
            player?.PlayerMove()?.AtivarAnimacaoVitoria();
            match.ScheduleCall(nameof(GameManager.AtivarPanelVitoria), GameManager.AtrasoPainelResultado);
        }
        else
        {
            audio?.PlayAudioClip(audio._fanfarraDerrotaAC);
            if (match.Clock.MatchLeft <= 0 && phase.PodeReviver && player is not null && player.GameObject.ActiveSelf)
            {
                phase.PodeReviver = false;
                oferecendoReviver = true;
                match.OfferRevival(true);
            }
            else
            {
                firebase?.LogFirebaseEvent(firebase.eventoFaseConcluida, firebase.paramFaseDerrota);
                match.ScheduleCall(nameof(GameManager.AtivarPainelDerrota), GameManager.AtrasoPainelResultado);
            }
        }

        match.Record.Count(venceu, player?.playerStatus);
        match.Engine.Service<MatchTally>().MatchEnded(venceu, oferecendoReviver);
    }

    public void Revive()
    {
        match.SendFirebaseLogEvent(match.tipoReward);
        match.Team.Halt(false);
        var player = match.player;
        match.Record.TakeBackLoss(player?.playerStatus);
        match.Phase.Paused = false;
        match.Phase.FimDeJogo = false;
        if (player?.PlayerMove() is { } move)
        {
            // A victim frozen by the attack before the time-up has its movement switched off, not just its input.
            move.Enabled = true;
            move.EnableMove();
        }

        match.SetCinetouch(true);
        match.OfferRevival(false);
        match.Clock.Add(match.GetConfigs()?.bonusTime ?? 0f);
        match.Engine.Service<MatchTally>().Revived();
        Log.Debug("Reviveu!");
    }
}
