using Game.Audio;
using Game.Config;
using Game.Interface;
using Game.Modules;
using Game.Profile;
using Game.Rewards;
using Game.Touch;

namespace Game.Match;

/// <summary>The match's start-up, its start from the menu, the every-frame step and the ways back to the menu.</summary>
public sealed partial class GameManager
{
    private InterfaceController? _interfaceController;
    private FirebaseController? _firebase;
    private AudioController? _audioController;

    /// <summary>The level this scene plays.</summary>
    internal FasesId idFase = FasesId.F001;

    /// <summary>This match's copy of the level's counts; the profile receives them when the match ends.</summary>
    internal FaseInfoSave fase = new();

    private bool _iniciouPartida;
    private bool _iniciouJogo;
    private bool _fimDeJogo;
    private bool _podeReviver;
    private bool _vitoria;
    private bool _paused;

    /// <summary>The camera rig's touch adaptor: enabled only while the player may act.</summary>
    internal Cinetouch? _cinetouch;

    internal float minTempoParaAudio;
    internal float maxTempoParaAudio;
    internal float tempoParaAudio;

    public bool GetPartidaIniciada() => _iniciouPartida;

    public bool Iniciado() => _iniciouJogo;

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
        var configs = configuracoesGerais;
        var profile = player?.playerStatus;
        if (configs is not null && profile is not null && _iconePlayer is not null)
        {
            int skin = (int)profile.GetSkin();
            if (skin >= 0 && skin < configs.iconesPersonagem.Count)
            {
                _iconePlayer.Sprite = configs.iconesPersonagem[skin];
            }
        }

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
        _interfaceController?.VoltarMenu();
    }

    protected override void OnStart()
    {
        Time.TimeScale = 1f;
        tempoParaAudio = Random.Range(minTempoParaAudio, maxTempoParaAudio);
        _anuncios = AnunciosHelper.GetInstance();
        _audioController = AudioController.GetInstance();
        _interfaceController = InterfaceController.GetInstance();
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

        if (tempoParaAudio >= 0)
        {
            tempoParaAudio -= Time.DeltaTime;
        }
        else
        {
            _audioController?.PlayAudioClip(_audioController._somAmbienteAleatorioAC);
            tempoParaAudio = Random.Range(minTempoParaAudio, maxTempoParaAudio);
        }
    }

    private void InitializeGameVariables()
    {
        _iniciouPartida = false;
        _iniciouJogo = false;
        _fimDeJogo = false;
        _vitoria = false;
        _paused = false;
        _podeReviver = true;
        _deliveredModules = new List<ModuleIds>();
        _deliveredModulesObjs = new List<CollectiblesController>();
        UpdateModulesCounter();
        InitializeCollectibleModules();
        player?.PlayerMove()?.DisableMove();
        SetCinetouch(false);
        InitializeTimersVariables();
    }

    private void SetCinetouch(bool on)
    {
        if (_cinetouch is not null)
        {
            _cinetouch.Enabled = on;
        }
    }
}
