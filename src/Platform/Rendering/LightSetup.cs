using System.Numerics;
using Platform.Graphics;
using Platform.Mathematics;

namespace Platform.Rendering;

/// <summary>The lighting values a frame is drawn with: the scene's <see cref="SceneLighting"/>, or daylight.</summary>
public readonly record struct LightSetup(Vector3 SunDirection, Color SunColor, Color Ambient, Color FogColor, float FogStart, float FogEnd)
{
    /// <summary>A high afternoon sun from behind the left shoulder of a camera looking along +Z.</summary>
    public static readonly LightSetup Daylight = new(
        Rotations.Forward(Rotations.FromEuler(50f, 30f, 0f)), new Color(1f, 0.96f, 0.88f), new Color(0.42f, 0.47f, 0.56f),
        new Color(0.7f, 0.82f, 0.92f), 60f, 220f);

    public static LightSetup From(SceneLighting? lighting)
    {
        if (lighting is null)
        {
            return Daylight;
        }

        var sun = lighting.SunColor;
        float k = MathF.Max(lighting.SunIntensity, 0f);
        float fogEnd = lighting.Fog ? MathF.Max(lighting.FogEnd, lighting.FogStart + 0.01f) : float.MaxValue;
        float fogStart = lighting.Fog ? lighting.FogStart : float.MaxValue / 2;
        return new LightSetup(Rotations.NormalizedOrZero(lighting.SunDirection), new Color(sun.R * k, sun.G * k, sun.B * k),
            lighting.AmbientColor, lighting.FogColor, fogStart, fogEnd);
    }
}
