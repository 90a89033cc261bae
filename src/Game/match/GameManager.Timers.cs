namespace Game.Match;

/// <summary>The two clocks (<see cref="Clock"/>): the pre-match countdown, then the match clock.</summary>
public sealed partial class GameManager
{
    /// <summary>The enemy wakes this long after the match clock starts.</summary>
    public const float AtrasoInimigo = 3.5f;

    /// <summary>Match time left, in seconds.</summary>
    public float GetTimerPartida() => Clock.MatchLeft;

    /// <summary>Countdown time left, in seconds.</summary>
    public float GetTimerPrePartida() => Clock.CountdownLeft;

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

        if (Level.Door is { } door)
        {
            StartRoutine(MudarEscalaZObjeto(door, Level.DoorOpenScale, Level.DoorSpeed));
        }

        Clock.Start();
        _audioController?.PlayAudioClip(_audioController._portaAbrindoAC);
        ClockStarted?.Invoke();
        Team.SendWandering();
    }

    private void InitializeTimersVariables()
    {
        float gameTime = configuracoesGerais?.gameTime ?? 0f;
        ClockTexts.Prepare(gameTime + (configuracoesGerais?.bonusTime ?? 0f));
        Clock.Reset(gameTime, configuracoesGerais?.preparationTime ?? 0f);
    }

    private void VerificarGameTimers()
    {
        if (_fimDeJogo || _paused || !_iniciouPartida)
        {
            return;
        }

        bool running = Clock.Running;
        if (Clock.Tick(Time.DeltaTime))
        {
            if (running)
            {
                EndGame(false);
            }
            else
            {
                IniciarPartidaPosTimer();
            }
        }
    }
}
