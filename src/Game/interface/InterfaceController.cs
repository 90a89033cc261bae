using Game.Audio;
using Game.Config;
using Game.Match;
using Game.Player;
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
public sealed partial class InterfaceController : Component
{
    private static readonly InstanceSlot<InterfaceController> instance = new();

    internal GameManager? _gameManager;
    internal PlayerController? _playerController;
    internal GameObject? _cameraRawImage;
    internal AudioController? _audioController;
    internal GameObject? _panelMenuPrincipal;
    internal GameObject? _panelSkins;
    internal LevelPicker? _levelPicker;
    internal GameObject? _panelGameplay;
    internal GameObject? _panelSettings;
    internal GameObject? _panelUpgrades;
    internal GameObject? _panelWin;
    internal GameObject? _panelLose;
    internal GameObject? _panelTimeUp;
    internal TransicaoController? _transicao;
    internal UiLabel? _tmpVersao;
    internal PayoutSummary? _payoutSummary;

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

    /// <summary>A match left after a payout shows what it added first; any other way out goes straight back.</summary>
    private void Leave(GameManager match)
    {
        if (_payoutSummary is { Showing: true })
        {
            return;
        }

        if (_payoutSummary is { } summary && match.Payout.Made is { } paid && _playerController?.playerStatus is { } profile)
        {
            _panelWin?.SetActive(false);
            summary.Show(paid, profile.GetMoedas(), profile.GetDiamantes(), VoltarMenu);
            return;
        }

        VoltarMenu();
    }

    /// <summary>Opens or closes the shop; either way the character is dressed again in what the profile wears, so a
    /// preview never outlives the shop.</summary>
    public void TogglePanelSkins(bool open)
    {
        _playerController?.InitializePlayerCustomization();
        _cameraRawImage?.SetActive(open);
        _panelSkins?.SetActive(open);
    }

    public void TogglePanelUpgrades(bool open) => _panelUpgrades?.SetActive(open);

    public void TogglePanelTimeUp(bool open) => _panelTimeUp?.SetActive(open);

    public void TogglePanelVitoria(bool open) => _panelWin?.SetActive(open);

    public void TogglePanelDerrota(bool open) => _panelLose?.SetActive(open);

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
        if (_gameManager is { } match)
        {
            match.ClockStarted += () => TogglePanelUpgrades(false);
            match.RevivalOffer += TogglePanelTimeUp;
            match.ResultDue += won => (won ? _panelWin : _panelLose)?.SetActive(true);
            match.Leaving += () => Leave(match);
        }

        UpdateInterfaceInfo();
        AtualizarTexto();
        SetText(_tmpVersao, "v " + Engine.Settings.Version);
        if (_gameManager?.GetConfigs() is { autoStart: true })
        {
            StartGame();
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
