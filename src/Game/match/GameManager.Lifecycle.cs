using Game.Config;
using Game.Settings;
using Game.Profile;
using Game.Rewards;

namespace Game.Match;

/// <summary>The match's life: start-up, the countdown from the menu, the two clocks (<see cref="Clock"/>), the end
/// (once) with the revival after a first time-up, and the ways back to the menu.</summary>
public sealed partial class GameManager
{
    /// <summary>The enemy wakes this long after the clock starts (on Normal); the result panels, this long after the end.</summary>
    public const float AtrasoInimigo = 3.5f, AtrasoPainelResultado = 1f;

    /// <summary>The level this scene plays.</summary>
    internal FasesId idFase = FasesId.F001;

    internal FaseInfoSave fase => Record.fase;

    public bool GetPartidaIniciada() => Phase.IniciouPartida;
    public bool Iniciado() => Clock.Running;
    public bool GetPausado() => Phase.Paused;
    public bool Pausado() => Phase.Paused;
    public void SetPausado(bool b) => Phase.Paused = b;
    public bool GetFimDeJogo() => Phase.FimDeJogo;
    public bool GetVitoria() => Phase.Vitoria;
    public bool GetPodeReviver() => Phase.PodeReviver;
    public float GetTimerPartida() => Clock.MatchLeft;
    public float GetTimerPrePartida() => Clock.CountdownLeft;
    public static string ConvertTimeToString(float t) => ClockTexts.Match(t);
    public static string ConvertPreTimerToString(float t) => ClockTexts.Countdown(t);

    /// <summary>Starts the countdown: the match record is copied out of the profile, the beeps start, the player may
    /// move and the teammates are created.</summary>
    public void StartGame()
    {
        Started?.Invoke();
        _opening.Countdown();
    }

    /// <summary>The match clock starts: the enemy is due, the beeps stop, the door opens, the boosts panel closes and
    /// every teammate picks a wander point. A boost that arrives after the countdown runs this again.</summary>
    public void IniciarPartidaPosTimer() => _opening.StartClock(_announceClock);

    /// <summary>Ends the match with a win or a loss; every call after the first of a match is ignored.</summary>
    public void EndGame(bool venceu) => _ending.End(venceu);

    /// <summary>The revival bought on the time-up panel; only the first time-up offers it.</summary>
    public void ReviverAdsTime() => _ending.Revive();

    /// <summary>Leaves the match; after the reload the next one starts at once.</summary>
    public void Restart()
    {
        configuracoesGerais?.autoStart = true;
        VoltarMenu();
    }

    /// <summary>Saves the profile and reloads the game scene; whatever the profile does not hold is dropped. A win left
    /// without its payout is paid the plain one first.</summary>
    public void VoltarMenu()
    {
        Payout.PayOwed(this);
        SaveGameManager.Salvar(player?.playerStatus);
        Leaving?.Invoke();
    }

    internal void AtivarPainelDerrota() => ResultDue?.Invoke(false);

    internal void AtivarPanelVitoria()
    {
        ResultDue?.Invoke(true);
        CalcularBonusFinal();
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        Ambient.Draw(Random);
        Rewards.Connect(AnunciosHelper.GetInstance());
        Audio = Game.Audio.AudioController.GetInstance();
        Firebase = FirebaseController.GetInstance();
        Engine.Stopping += PayOwedAtQuit;
        VerificarCriacaoDeAnuncios();
        InitializeGameVariables();
    }

    protected override void OnFrame()
    {
        VerificarGameTimers();
        if (!Phase.FimDeJogo && !Phase.Paused && Ambient.Tick(Time.DeltaTime))
        {
            Audio?.PlayAudioClip(Audio._somAmbienteAleatorioAC);
            Ambient.Draw(Random);
        }
    }

    /// <summary>A listener left by this match (an ad closed without its reward) must not outlive the scene.</summary>
    protected override void OnDestroyed()
    {
        Rewards.Disconnect();
        Engine.Stopping -= PayOwedAtQuit;
    }

    // The window closed on the win panel: the plain payout is saved with the rest.
    private void PayOwedAtQuit(Platform.Runtime.Engine engine) => Payout.PayOwedAndSave(this);

    private void InitializeGameVariables()
    {
        Phase.Reset();
        Delivered.Reset(this.ModulesToWin());
        InitializeCollectibleModules();
        player?.PlayerMove()?.DisableMove();
        SetCinetouch(false);
        float gameTime = Engine.Service<MatchRules>().Values(configuracoesGerais).MatchTime(configuracoesGerais is null ? 0f : this.Rules().matchTime);
        ClockTexts.Prepare(gameTime + (configuracoesGerais?.bonusTime ?? 0f));
        Clock.Reset(gameTime, configuracoesGerais?.preparationTime ?? 0f);
    }

    private void VerificarGameTimers()
    {
        bool running = Clock.Running;
        if (Phase.FimDeJogo || Phase.Paused || !Phase.IniciouPartida || !Clock.Tick(Time.DeltaTime))
        {
            return;
        }

        if (running)
        {
            EndGame(false);
            return;
        }

        IniciarPartidaPosTimer();
    }
}
