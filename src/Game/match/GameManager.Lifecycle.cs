using Game.Audio;
using Game.Config;
using Game.Profile;
using Game.Rewards;

namespace Game.Match;

/// <summary>The match's start-up, its start from the menu, the every-frame step and the ways back to the menu.</summary>
public sealed partial class GameManager
{
    private FirebaseController? _firebase;
    private AudioController? _audioController;

    /// <summary>The level this scene plays.</summary>
    internal FasesId idFase = FasesId.F001;

    /// <summary>This match's copy of the level's counts; the profile receives them when the match ends.</summary>
    internal FaseInfoSave fase = new();

    private bool _iniciouPartida;
    private bool _fimDeJogo;
    private bool _podeReviver;
    private bool _vitoria;
    private bool _paused;

    public bool GetPartidaIniciada() => _iniciouPartida;

    public bool Iniciado() => Clock.Running;

    public bool GetPausado() => _paused;

    public bool Pausado() => _paused;

    public void SetPausado(bool b) => _paused = b;

    public bool GetFimDeJogo() => _fimDeJogo;

    public bool GetVitoria() => _vitoria;

    public bool GetPodeReviver() => _podeReviver;

    /// <summary>Starts the countdown: the match record is copied out of the profile, the beeps start, the player may
    /// move and the teammates are created.</summary>
    public void StartGame()
    {
        Started?.Invoke();
        var configs = configuracoesGerais;
        var profile = player?.playerStatus;
        fase = new FaseInfoSave();
        if (profile is not null)
        {
            foreach (var f in profile.GetFases())
            {
                if (f.id == idFase)
                {
                    fase.id = f.id;
                    fase.qtdVitorias = f.qtdVitorias;
                    fase.qtdDerrotas = f.qtdDerrotas;
                    break;
                }
            }
        }

        if (_audioController is not null)
        {
            _audioController.StartRoutine(_audioController.ContagemInicial());
        }

        if (configs is not null)
        {
            configs.autoStart = false;
        }

        _iniciouPartida = true;
        Engine.Service<MatchTally>().MatchStarted();
        SetCinetouch(true);
        player?.PlayerMove()?.EnableMove();
        CriarAjudantes();
    }

    /// <summary>Leaves the match; after the reload the next one starts at once.</summary>
    public void Restart()
    {
        if (configuracoesGerais is not null)
        {
            configuracoesGerais.autoStart = true;
        }

        VoltarMenu();
    }

    /// <summary>Saves the profile and reloads the game scene; whatever the profile does not hold is dropped.</summary>
    public void VoltarMenu()
    {
        SaveGameManager.Salvar(player?.playerStatus);
        Leaving?.Invoke();
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        Ambient.Draw(Random);
        Rewards.Connect(AnunciosHelper.GetInstance());
        _audioController = AudioController.GetInstance();
        _firebase = FirebaseController.GetInstance();
        VerificarCriacaoDeAnuncios();
        InitializeGameVariables();
    }

    protected override void OnFrame()
    {
        VerificarGameTimers();
        if (_fimDeJogo || _paused)
        {
            return;
        }

        if (Ambient.Tick(Time.DeltaTime))
        {
            _audioController?.PlayAudioClip(_audioController._somAmbienteAleatorioAC);
            Ambient.Draw(Random);
        }
    }

    /// <summary>A listener left by this match (an ad closed without its reward) must not outlive the scene.</summary>
    protected override void OnDestroyed() => Rewards.Disconnect();

    private void InitializeGameVariables()
    {
        _iniciouPartida = false;
        _fimDeJogo = false;
        _vitoria = false;
        _paused = false;
        _podeReviver = true;
        Delivered.Reset(configuracoesGerais?.modules.Count ?? 0);
        InitializeCollectibleModules();
        player?.PlayerMove()?.DisableMove();
        SetCinetouch(false);
        InitializeTimersVariables();
    }

    private void SetCinetouch(bool on)
    {
        if (_wiring.Cinetouch is { } cinetouch)
        {
            cinetouch.Enabled = on;
        }
    }
}
