using Game.Interface;
using Platform.Ui;

namespace Game.Match;

/// <summary>The two clocks: the pre-match countdown, then the match clock; both count scaled time.</summary>
public sealed partial class GameManager
{
    /// <summary>The enemy wakes this long after the match clock starts.</summary>
    public const float AtrasoInimigo = 3.5f;

    internal UiLabel? _tmpTimerPrePartida;
    internal UiLabel? _tmpTimerPartida;
    private float _timerPrePartida;
    internal float _timerPartida;

    /// <summary>Match time left, in seconds.</summary>
    public float GetTimerPartida() => _timerPartida;

    /// <summary>Countdown time left, in seconds.</summary>
    public float GetTimerPrePartida() => _timerPrePartida;

    public static string ConvertTimeToString(float t) => ClockTexts.Match(t);

    public static string ConvertPreTimerToString(float t) => ClockTexts.Countdown(t);

    /// <summary>The match clock starts: the enemy is due, the beeps stop, the door opens, the boosts panel closes and
    /// every teammate picks a wander point. A boost that arrives after the countdown runs this again.</summary>
    public void IniciarPartidaPosTimer()
    {
        ScheduleCall(nameof(AtivarF), AtrasoInimigo);
        if (_audioController is not null)
        {
            _audioController.pararContagem = true;
        }

        if (_transformPorta is not null)
        {
            StartRoutine(MudarEscalaZObjeto(_transformPorta, _tamanhoPortaAberta, _velocidadeAberturaPorta));
        }

        _iniciouJogo = true;
        _tmpTimerPrePartida?.GameObject.SetActive(false);
        _audioController?.PlayAudioClip(_audioController._portaAbrindoAC);
        _interfaceController?.TogglePanelUpgrades(false);
        foreach (var ajudante in _ajudantes)
        {
            ajudante.SortearPosParaVagar();
        }
    }

    private void InitializeTimersVariables()
    {
        _timerPartida = configuracoesGerais?.gameTime ?? 0f;
        _timerPrePartida = configuracoesGerais?.preparationTime ?? 0f;
        ClockTexts.Prepare(_timerPartida + (configuracoesGerais?.bonusTime ?? 0f));
        SetText(_tmpTimerPartida, ConvertTimeToString(_timerPartida));
        SetText(_tmpTimerPrePartida, ConvertPreTimerToString(_timerPrePartida));
    }

    private void VerificarGameTimers()
    {
        if (_fimDeJogo || _paused || !_iniciouPartida)
        {
            return;
        }

        if (_iniciouJogo)
        {
            _timerPartida -= Time.DeltaTime;
            SetText(_tmpTimerPartida, ConvertTimeToString(_timerPartida));
            if (_timerPartida <= 0)
            {
                SetText(_tmpTimerPartida, ClockTexts.MatchOver);
                EndGame(false);
            }
        }
        else
        {
            _timerPrePartida -= Time.DeltaTime;
            SetText(_tmpTimerPrePartida, ConvertPreTimerToString(_timerPrePartida));
            if (_timerPrePartida <= 0)
            {
                IniciarPartidaPosTimer();
            }
        }
    }

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
