using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Ui;

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>
/// Text inside the element's rectangle at a size in interface units, centred vertically, lines split at '\n'. With
/// <see cref="RichText"/> on, colour and bold tags are read (<see cref="Ui.RichText"/>); turn it off for anything a
/// player typed, which is always shown as written.
/// </summary>
public sealed class UiLabel : Component
{
    public string Text { get; set; } = "";

    public float FontSize { get; set; } = 36;

    public Color Color { get; set; } = Color.White;

    public TextAlign Align { get; set; } = TextAlign.Center;

    public bool RichText { get; set; } = true;

    public bool Bold { get; set; }

    /// <summary>Text too wide or too tall for the rectangle is drawn smaller, down to <see cref="MinShrink"/> of its
    /// size, so a longer translation never runs out of its box.</summary>
    public bool ShrinkToFit { get; set; } = true;

    public float MinShrink { get; set; } = 0.4f;

    /// <summary>Whether the pointer and the ray-all query find this label.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The input field editing this label's text, whose caret is drawn in it.</summary>
    internal UiInputField? Editor { get; set; }

    /// <summary>Whatever the painter keeps for this label between frames (encoded text, measures).</summary>
    internal object? PainterCache { get; set; }
}
