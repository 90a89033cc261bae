using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// The light of a scene: a sun shining along its object's forward, an ambient light that fills the shade, and
/// fog that fades distant surfaces into <see cref="FogColor"/>. With none in the scene the renderer uses these defaults.
/// </summary>
public sealed class SceneLighting : Component
{
    public Color SunColor { get; set; } = new(1f, 0.96f, 0.88f);

    public float SunIntensity { get; set; } = 1f;

    public Color AmbientColor { get; set; } = new(0.42f, 0.47f, 0.56f);

    public bool Fog { get; set; } = true;

    public Color FogColor { get; set; } = new(0.7f, 0.82f, 0.92f);

    /// <summary>Distance where fog begins.</summary>
    public float FogStart { get; set; } = 60f;

    /// <summary>Distance where fog hides everything.</summary>
    public float FogEnd { get; set; } = 220f;

    /// <summary>The direction light travels, from the sun (the object's forward).</summary>
    public Vector3 SunDirection => Transform.Forward;

    protected override void OnEnabled() => RenderWorld.Of(Engine).Add(this);

    protected override void OnDisabled() => RenderWorld.Of(Engine).Remove(this);
}
