using System.Numerics;
using Game.Settings;
using Game.Texts;
using Platform.Graphics;
using Platform.Scenes;
using Platform.Ui;
using static Game.Interface.PanelKit;

namespace Game.Interface;

/// <summary>The controls hint's lines on a card, with the keys bound now: written again whenever the settings or
/// the language change.</summary>
public sealed class ControlsHintLines : Component, ILocalisedCaptions
{
    internal readonly UiLabel[] lines = new UiLabel[ControlsHintText.Lines];
    private GameSettings? _settings;

    /// <summary>Lays the lines out on <paramref name="parent"/>, one under another from <paramref name="top"/> down,
    /// <paramref name="rowHeight"/> apart and <paramref name="width"/> units wide.</summary>
    public static ControlsHintLines Build(GameObject parent, float top, float width, float rowHeight, float fontSize, Color color)
    {
        var hint = parent.AddComponent<ControlsHintLines>();
        for (int i = 0; i < ControlsHintText.Lines; i++)
        {
            hint.lines[i] = Text(parent, "Line" + (i + 1), "", fontSize, color, Top, new Vector2(0, top + i * rowHeight), new Vector2(width, rowHeight - 4));
        }

        return hint;
    }

    public void AtualizarTexto() => Refresh();

    protected override void OnEnabled()
    {
        if (_settings is null)
        {
            _settings = Engine.Service<GameSettings>();
            _settings.Changed += Refresh;
        }

        Refresh();
    }

    protected override void OnDestroyed()
    {
        if (_settings is not null)
        {
            _settings.Changed -= Refresh;
        }
    }

    private void Refresh()
    {
        var values = (_settings ?? Engine.Service<GameSettings>()).Values;
        for (int i = 0; i < lines.Length; i++)
        {
            lines[i].Text = ControlsHintText.Line(values, i);
        }
    }
}
