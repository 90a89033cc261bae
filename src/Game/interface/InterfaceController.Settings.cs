using Platform.Audio;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>The settings overlay and what opens it: the pause it brings, the sound switch, Esc and the lost window
/// focus.</summary>
public sealed partial class InterfaceController
{
    internal GameObject? _settingsMenu;
    internal GameObject? _settingsInGame;

    public bool audioOn;

    /// <summary>[0] sound off, [1] sound on.</summary>
    internal Sprite?[] _spriteBtsAudio = [];

    internal UiImage? _imgBtAudio;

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

    /// <summary>Esc: closes the question about leaving, else the settings, else the shop, else the island picker; otherwise opens the
    /// settings unless the match is over.</summary>
    public void AlternarPorTeclaVoltar()
    {
        if (_panelConfirmarSaida is { ActiveSelf: true })
        {
            CancelarSaida();
        }
        else if (_panelSettings is { ActiveSelf: true })
        {
            TogglePanelSettings(false);
        }
        else if (_panelSkins is { ActiveSelf: true })
        {
            TogglePanelSkins(false);
        }
        else if (_levelPicker is { IsOpen: true })
        {
            _levelPicker.Close();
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
}
