/*
 * Keeps the settings panel's widgets and the stored values in step. The panel's builder fills the
 * lists and fields, pairing a widget with its label and often a function that reads its value, and
 * widget events call back into the change methods. Most changes go through GameSettings, whose
 * Changed event leads back to Refresh, which repaints all registered widgets together; the
 * language goes through Textos instead. The key capture has to be set before the component is
 * enabled, because that is when its Ended event is subscribed.
 */
using System.Globalization;
using Game.Art;
using Game.Settings;
using Game.Texts;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Interface;

/// <summary>
/// The settings panel's controls and what they change: each one shows the stored value whenever the panel opens,
/// the values change or the language does, and a change goes to <see cref="GameSettings"/> (which applies and saves
/// it), or to the text table for the language.
/// </summary>
public sealed class SettingsControls : Component, ILocalisedCaptions
{
    internal readonly List<(UiSlider Slider, UiLabel Value, Func<DesktopSettings, int> Read, string Unit)> _sliders = new();
    internal readonly List<(UiToggle Toggle, UiLabel State, Func<DesktopSettings, bool> Read)> _toggles = new();
    internal readonly List<(BindableAction Action, UiLabel Caption)> _keys = new();
    internal UiStepper? _frameRate;
    internal UiLabel? _frameRateValue;
    internal UiStepper? _colourVision;
    internal UiLabel? _colourVisionValue;
    internal UiStepper? _language;
    internal UiLabel? _languageValue;
    internal KeyBindingCapture? _capture;
    private GameSettings? _settings;

    /// <summary>
    /// The position here is the stepper's index, and Refresh takes Portuguese as 1 and anything
    /// else as 0, so reordering or adding a language means changing that test too.
    /// </summary>
    public static readonly IReadOnlyList<(Idiomas Language, string Name)> Languages = [(Idiomas.INGLES, "English"), (Idiomas.PORTUGUES, "Português")];

    /// <summary>The palettes in the order the stepper walks them.</summary>
    public static readonly IReadOnlyList<(ColourVision Vision, ChaveTextos Name)> Palettes =
    [
        (ColourVision.Default, ChaveTextos.COLOUR_VISION_DEFAULT),
        (ColourVision.Protanopia, ChaveTextos.COLOUR_VISION_PROTANOPIA),
        (ColourVision.Deuteranopia, ChaveTextos.COLOUR_VISION_DEUTERANOPIA),
        (ColourVision.Tritanopia, ChaveTextos.COLOUR_VISION_TRITANOPIA),
    ];

    public void AtualizarTexto() => Refresh();

    /// <summary>Every control shows the current value.</summary>
    public void Refresh()
    {
        var v = Settings.Values;
        foreach (var (slider, value, read, unit) in _sliders)
        {
            // Setting it without notifying keeps a repaint from being taken for the player's own
            // change, which would write to the settings and come back here.
            slider.SetValueWithoutNotify(read(v));
            value.Text = read(v).ToString(CultureInfo.InvariantCulture) + unit;
        }

        foreach (var (toggle, state, read) in _toggles)
        {
            toggle.SetIsOnWithoutNotify(read(v));
            state.Text = Textos.Texto(read(v) ? ChaveTextos.SETTING_ON : ChaveTextos.SETTING_OFF);
        }

        foreach (var (action, caption) in _keys)
        {
            // Only the action being rebound shows the prompt; with no capture component the
            // comparison fails and the bound key is shown.
            caption.Text = _capture?.Capturing == action ? Textos.Texto(ChaveTextos.BIND_PRESS_A_KEY) : BindableActions.Label(v.KeyFor(action));
        }

        if (_frameRate is not null && _frameRateValue is not null)
        {
            // A stored cap missing from the list gives -1, which becomes 0: the stepper then shows
            // the first cap while the stored value stays as it was.
            int at = Math.Max(0, IndexOf(DesktopSettings.FrameRateCaps, v.FrameRateCap));
            _frameRate.SetIndexWithoutNotify(at);
            _frameRateValue.Text = "<  " + DesktopSettings.CapLabel(DesktopSettings.FrameRateCaps[at]) + "  >";
        }

        if (_colourVision is not null && _colourVisionValue is not null)
        {
            int at = Math.Max(0, Palettes.Select(p => p.Vision).ToList().IndexOf(v.ColourVision));
            _colourVision.SetIndexWithoutNotify(at);
            _colourVisionValue.Text = "<  " + Textos.Texto(Palettes[at].Name) + "  >";
        }

        if (_language is not null && _languageValue is not null)
        {
            int at = Textos.GetIdiomaSelecionado() == Idiomas.PORTUGUES ? 1 : 0;
            _language.SetIndexWithoutNotify(at);
            _languageValue.Text = "<  " + Languages[at].Name + "  >";
        }
    }

    internal void Change(Action<DesktopSettings> change) => Settings.Change(change);

    internal void ResetKey(BindableAction action) => Settings.Change(v => v.ResetKey(action));

    internal void ResetToDefaults()
    {
        // An awaited key press is dropped first, so that it does not land as a binding on top of
        // the restored defaults.
        _capture?.Cancel();
        Settings.ResetToDefaults();
    }

    internal void OnFrameRateChosen(int index) => Settings.Change(v => v.FrameRateCap = DesktopSettings.FrameRateCaps[index]);

    internal void OnLanguageChosen(int index)
    {
        // The selected language is read from Textos and not from DesktopSettings, so this path
        // does its own saving and repainting instead of relying on Settings.Change.
        Textos.TrocarIdioma(Languages[index].Language);
        Engine.Preferences.Save();
        Refresh();
    }

    internal void BeginCapture(BindableAction action)
    {
        _capture?.Begin(action);
        Refresh();
    }

    protected override void OnEnabled()
    {
        // The instance is kept so that OnDisabled unsubscribes from the very object subscribed to
        // here. Refreshing at the end picks up whatever changed while the panel was closed.
        _settings = Settings;
        _settings.Changed += Refresh;
        if (_capture is not null)
        {
            _capture.Ended += Refresh;
        }

        Refresh();
    }

    protected override void OnDisabled()
    {
        if (_settings is not null)
        {
            _settings.Changed -= Refresh;
        }

        if (_capture is not null)
        {
            _capture.Ended -= Refresh;
        }
    }

    private GameSettings Settings => Engine.Service<GameSettings>();

    private static int IndexOf(IReadOnlyList<int> list, int value)
    {
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] == value)
            {
                return i;
            }
        }

        return -1;
    }
}
