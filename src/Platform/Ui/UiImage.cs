using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Ui;

/// <summary>A filled rectangle, tinted by <see cref="Color"/>, showing a camera's picture or a sprite when one is set.</summary>
public sealed class UiImage : Component
{
    public Color Color { get; set; } = Color.White;

    public Sprite? Sprite { get; set; }

    /// <summary>Shown in place of <see cref="Sprite"/> while set, so a temporary picture leaves the own one alone.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>A camera's picture, shown in place of any sprite while set (with <see cref="PreserveAspect"/> as for a
    /// sprite).</summary>
    public RenderTexture? RenderTexture { get; set; }

    /// <summary>The sprite that shows.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>Corner rounding as a fraction of the shorter side (0 square, 0.5 a pill).</summary>
    public float Roundness { get; set; }

    /// <summary>Draws the sprite as large as fits without stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Whether the pointer and the ray-all query find this image.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The look of the button this image belongs to (hover, pressed...); multiplies <see cref="Color"/>.</summary>
    public Color StateTint { get; internal set; } = Color.White;

    /// <summary>What is drawn: <see cref="Color"/> times <see cref="StateTint"/>.</summary>
    public Color DrawColor => new(Color.R * StateTint.R, Color.G * StateTint.G, Color.B * StateTint.B, Color.A * StateTint.A);
}
