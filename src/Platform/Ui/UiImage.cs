using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>A filled rectangle, tinted by <see cref="Color"/>, showing <see cref="Sprite"/> when one is set.</summary>
public sealed class UiImage : Component
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>Corner rounding as a fraction of the shorter side (0 square, 0.5 a pill).</summary>
    public float Roundness { get; set; }
}
