using System.Globalization;
using Game.Profile;
using Platform.Logging;

namespace Game.Match;

/// <summary>How a match ends: once, with a result counted into the profile in memory, the characters halted and the
/// result panel due; and the one revival after a first time-up.</summary>
public sealed partial class GameManager
{
    /// <summary>The result panels open this long after the end.</summary>
    public const float AtrasoPainelResultado = 1f;

    // Whether the last end counted a loss, so that a revival takes back exactly that (a count at its limit counted none).
    private bool _derrotaContada;

    /// <summary>Ends the match with a win or a loss; every call after the first of a match is ignored. The first
    /// time-up opens the revival offer instead of the lose panel and sends no event.</summary>
    public void EndGame(bool venceu)
    {
        if (_fimDeJogo)
        {
            return;
        }

        PararPersonagensEndGame(true);
        Team.Enemy?.GetComponent<Game.Ai.IAInimigo>()?.PararAtaque();
        _paused = true;
        _fimDeJogo = true;
        _vitoria = venceu;
        player?.PlayerMove()?.DisableMove();
        SetCinetouch(false);
        bool oferecendoReviver = false;
        if (venceu)
        {
            _firebase?.LogFirebaseEvent(_firebase.eventoFaseConcluida, _firebase.paramFaseVitoria);
            _audioController?.TrocarMusica(_audioController._fanfarraVitoriaAC);
            player?.PlayerMove()?.AtivarAnimacaoVitoria();
            ScheduleCall(nameof(AtivarPanelVitoria), AtrasoPainelResultado);
        }
        else
        {
            _audioController?.PlayAudioClip(_audioController._fanfarraDerrotaAC);
            if (Clock.MatchLeft <= 0 && _podeReviver && player is not null && player.GameObject.ActiveSelf)
            {
                _podeReviver = false;
                RevivalOffer?.Invoke(true);
                oferecendoReviver = true;
            }
            else
            {
                _firebase?.LogFirebaseEvent(_firebase.eventoFaseConcluida, _firebase.paramFaseDerrota);
                ScheduleCall(nameof(AtivarPainelDerrota), AtrasoPainelResultado);
            }
        }

        AtualizarInformacoesFaseNoSave();
        Engine.Service<MatchTally>().MatchEnded(venceu, oferecendoReviver);
    }

    /// <summary>The revival bought on the time-up panel: the loss counted at the time-up is taken back and play resumes
    /// with the bonus time. Only the first time-up offers it.</summary>
    public void ReviverAdsTime()
    {
        SendFirebaseLogEvent(tipoReward);
        PararPersonagensEndGame(false);
        if (_derrotaContada)
        {
            fase.qtdDerrotas -= 1;
            _derrotaContada = false;
            player?.playerStatus?.AtualizarFase(fase);
            SaveGameManager.Salvar(player?.playerStatus);
        }
        _paused = false;
        _fimDeJogo = false;
        if (player?.PlayerMove() is { } move)
        {
            // A victim frozen by the attack before the time-up has its movement switched off, not just its input.
            move.Enabled = true;
            move.EnableMove();
        }

        SetCinetouch(true);
        RevivalOffer?.Invoke(false);
        Clock.Add(configuracoesGerais?.bonusTime ?? 0f);
        Engine.Service<MatchTally>().Revived();
        Log.Debug("Reviveu!");
    }

    private void AtualizarInformacoesFaseNoSave()
    {
        int derrotas = fase.qtdDerrotas;
        if (_vitoria)
        {
            fase.qtdVitorias = Saturating.Add(fase.qtdVitorias, 1);
        }
        else
        {
            fase.qtdDerrotas = Saturating.Add(fase.qtdDerrotas, 1);
        }

        _derrotaContada = fase.qtdDerrotas != derrotas;

        Log.Debug(string.Create(CultureInfo.InvariantCulture, $"Vitorias {fase.qtdVitorias} Derrotas {fase.qtdDerrotas}"));
        player?.playerStatus?.AtualizarFase(fase);

        // Saved at once: a window closed on the result panel must not lose the match's count.
        SaveGameManager.Salvar(player?.playerStatus);
    }

    private void AtivarPainelDerrota() => ResultDue?.Invoke(false);

    private void AtivarPanelVitoria()
    {
        ResultDue?.Invoke(true);
        CalcularBonusFinal();
    }
}
