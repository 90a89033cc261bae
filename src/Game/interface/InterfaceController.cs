using System.Globalization;
using Game.Audio;
using Game.Config;
using Game.Match;
using Game.Player;
using Game.Profile;
using Platform.Audio;
using Platform.Graphics;
using Platform.Logging;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// Owns the game scene's panels: main menu, shop, in-match interface, settings, pre-match boosts and the three result
/// panels, with the labels that show the profile. It keeps no game state: every number comes from the profile. Starts
/// after the match controller and the audio controller, because it may start the match in its own start-up.
/// </summary>
[RunOrder(100)]
public sealed class InterfaceController : Component
{
    private static readonly InstanceSlot<InterfaceController> instance = new();

    internal GameManager? _gameManager;
    internal PlayerController? _playerController;
    internal GameObject? _cameraRawImage;
    internal AudioController? _audioController;
    internal GameObject? _panelMenuPrincipal;
    internal GameObject? _panelSkins;
    internal GameObject? _panelGameplay;
    internal GameObject? _panelSettings;
    internal GameObject? _panelUpgrades;
    internal GameObject? _panelWin;
    internal GameObject? _panelLose;
    internal GameObject? _panelTimeUp;
    internal TransicaoController? _transicao;
    internal UiLabel? _tmpVersao;
    internal GameObject? _settingsMenu;
    internal GameObject? _settingsInGame;
    internal UiInputField? _nameField;
    internal UiLabel? _changeNameBtTmp;

    /// <summary>Rename button captions: [0] while the name is locked, [1] while it is being edited.</summary>
    internal List<string> _changeNameStrings = new();

    internal UiLabel? _tmpVitorias;
    internal UiLabel? _tmpDerrotas;
    internal UiLabel[] _tmpMoedas = [];
    internal UiLabel[] _tmpDiamantes = [];
    public bool audioOn;

    /// <summary>[0] sound off, [1] sound on.</summary>
    internal Sprite?[] _spriteBtsAudio = [];

    internal UiImage? _imgBtAudio;

    public static InterfaceController? GetInstance() => instance.Value;

    /// <summary>The play button: the ambient music starts, the in-match panels replace the menu and the countdown
    /// begins.</summary>
    public void StartGame()
    {
        _audioController?.TrocarMusica(_audioController._somAmbienteAC);
        _panelGameplay?.SetActive(true);
        _panelUpgrades?.SetActive(true);
        _panelMenuPrincipal?.SetActive(false);
        _gameManager?.StartGame();
    }

    public void VoltarMenu() => Engine.Scenes.Load((int)Cenas.GAME);

    /// <summary>Opens or closes the shop; either way the character is dressed again in what the profile wears, so a
    /// preview never outlives the shop.</summary>
    public void TogglePanelSkins(bool open)
    {
        _playerController?.InitializePlayerCustomization();
        _cameraRawImage?.SetActive(open);
        _panelSkins?.SetActive(open);
    }

    /// <summary>Open pauses the match and freezes time; close resumes at time scale 1, also after the match ended. The
    /// menu variant shows before a match starts, the in-match variant from the countdown on.</summary>
    public void TogglePanelSettings(bool open)
    {
        _gameManager?.SetPausado(open);
        Time.TimeScale = open ? 0f : 1f;
        bool emPartida = _gameManager?.GetPartidaIniciada() ?? false;
        _settingsMenu?.SetActive(!emPartida);
        _settingsInGame?.SetActive(emPartida);
        _panelSettings?.SetActive(open);
    }

    public void TogglePanelUpgrades(bool open) => _panelUpgrades?.SetActive(open);

    public void TogglePanelTimeUp(bool open) => _panelTimeUp?.SetActive(open);

    public void TogglePanelVitoria(bool open) => _panelWin?.SetActive(open);

    public void TogglePanelDerrota(bool open) => _panelLose?.SetActive(open);

    /// <summary>The rename button: the first press unlocks the name field, the second stores the name and saves.</summary>
    public void ChangeName()
    {
        if (_nameField is null)
        {
            return;
        }

        _nameField.Interactable = !_nameField.Interactable;
        if (_nameField.Interactable)
        {
            SetText(_changeNameBtTmp, Caption(1));
            _nameField.ActivateInputField();
            return;
        }

        SetText(_changeNameBtTmp, Caption(0));
        var profile = Perfil();
        if (profile is null)
        {
            return;
        }

        profile.SetNomeDigitado(_nameField.Text);
        _playerController!.Salvar();
        _nameField.Text = profile.GetNome();
        Log.Debug("Nome alterado: " + profile.GetNome());
    }

    public void UpdateInterfaceInfo()
    {
        UpdateInventoryTexts();
        UpdatePlayerNameText();
        UpdateLevelStatus();
        SetAudioListener(false);
    }

    public void UpdateInventoryTexts()
    {
        var profile = Perfil();
        if (profile is null)
        {
            return;
        }

        string moedas = profile.GetMoedas().ToString(CultureInfo.InvariantCulture);
        string diamantes = profile.GetDiamantes().ToString(CultureInfo.InvariantCulture);
        for (int i = 0; i < _tmpMoedas.Length; i++)
        {
            _tmpMoedas[i].Text = moedas;
            if (i < _tmpDiamantes.Length)
            {
                _tmpDiamantes[i].Text = diamantes;
            }
        }
    }

    public void UpdatePlayerNameText()
    {
        if (_nameField is not null && Perfil() is { } profile)
        {
            _nameField.Text = profile.GetNome();
        }
    }

    /// <summary>The record of the first level the profile lists.</summary>
    public void UpdateLevelStatus()
    {
        var fases = Perfil()?.GetFases();
        if (fases is null || fases.Count == 0)
        {
            return;
        }

        SetText(_tmpVitorias, InterfaceTexts.Wins + fases[0].qtdVitorias.ToString(CultureInfo.InvariantCulture));
        SetText(_tmpDerrotas, InterfaceTexts.Losses + fases[0].qtdDerrotas.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>The sound switch. Unclicked it only normalises the stored volume to 0 or 1; a click flips the sound
    /// and saves.</summary>
    public void SetAudioListener(bool clicou)
    {
        var profile = Perfil();
        if (profile is null)
        {
            return;
        }

        bool on = (profile.GetVolume() > 0) ^ clicou;
        audioOn = on;
        profile.SetVolume(on ? 1 : 0);
        if (clicou)
        {
            _playerController!.Salvar();
        }

        int volume = profile.GetVolume();
        if (_imgBtAudio is not null && volume < _spriteBtsAudio.Length)
        {
            _imgBtAudio.Sprite = _spriteBtsAudio[volume];
        }

        AudioListener.Volume = volume;
    }

    /// <summary>Esc: closes the settings, else the shop; otherwise opens the settings unless the match is over.</summary>
    public void AlternarPorTeclaVoltar()
    {
        if (_panelSettings is { ActiveSelf: true })
        {
            TogglePanelSettings(false);
        }
        else if (_panelSkins is { ActiveSelf: true })
        {
            TogglePanelSkins(false);
        }
        else if (!(_gameManager?.GetFimDeJogo() ?? false))
        {
            TogglePanelSettings(true);
        }
    }

    /// <summary>The window lost the focus: a match that is under way pauses behind the settings.</summary>
    public void PausarPorPerdaDeFoco()
    {
        var gm = _gameManager;
        if (gm is not null && gm.GetPartidaIniciada() && !gm.GetFimDeJogo() && _panelSettings is { ActiveSelf: false })
        {
            TogglePanelSettings(true);
        }
    }

    protected override void OnCreate()
    {
        instance.Set(this);
        if (_transicao is not null)
        {
            _transicao._fadeColor?.GameObject.SetActive(true);
            _transicao.Fade(false, 0f);
        }
    }

    protected override void OnStart()
    {
        _audioController ??= AudioController.GetInstance();
        _gameManager ??= GameManager.GetInstance();
        _playerController ??= PlayerController.GetInstance();
        UpdateInterfaceInfo();
        SetText(_tmpVersao, "v " + Engine.Settings.Version);
        if (_gameManager?.GetConfigs() is { autoStart: true })
        {
            StartGame();
        }
    }

    private PlayerStatus? Perfil() => _playerController?.playerStatus;

    private string Caption(int i) => i < _changeNameStrings.Count ? _changeNameStrings[i] : "";

    private static void SetText(UiLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
