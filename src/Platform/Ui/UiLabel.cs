using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>Text inside the element's rectangle, at a size in interface units.</summary>
public sealed class UiLabel : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 36;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;
}
