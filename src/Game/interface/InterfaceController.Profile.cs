using System.Globalization;
using Game.Levels;
using Game.Profile;
using Game.Texts;
using Platform.Logging;
using Platform.Ui;

namespace Game.Interface;

/// <summary>The menu's profile labels: the name with its rename button, the coins and diamonds on every panel that
/// shows them, and the record of wins and losses.</summary>
public sealed partial class InterfaceController
{
    internal UiInputField? _nameField;
    internal UiLabel? _changeNameBtTmp;

    /// <summary>Rename button captions: [0] while the name is locked, [1] while it is being edited.</summary>
    internal List<string> _changeNameStrings = new();

    internal UiLabel? _tmpVitorias;
    internal UiLabel? _tmpDerrotas;
    internal UiLabel[] _tmpMoedas = [];
    internal UiLabel[] _tmpDiamantes = [];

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

        // A name left as it was stays whole, however long the stored one is.
        if (!string.Equals(_nameField.Text, profile.GetNome(), StringComparison.Ordinal))
        {
            profile.SetNomeDigitado(_nameField.Text);
        }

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

    /// <summary>The record of the level the next match plays.</summary>
    public void UpdateLevelStatus()
    {
        if (Perfil() is not { } profile)
        {
            return;
        }

        var catalog = Engine.Service<LevelCatalog>();
        var (wins, losses) = catalog.RecordOf(catalog.Chosen, profile);
        SetText(_tmpVitorias, Textos.Texto(ChaveTextos.RECORD_WINS) + wins.ToString(CultureInfo.InvariantCulture));
        SetText(_tmpDerrotas, Textos.Texto(ChaveTextos.RECORD_LOSSES) + losses.ToString(CultureInfo.InvariantCulture));
        _levelPicker?.RefreshCaption();
    }

    private PlayerStatus? Perfil() => _playerController?.playerStatus;

    private string Caption(int i) => i < _changeNameStrings.Count ? _changeNameStrings[i] : "";
}
