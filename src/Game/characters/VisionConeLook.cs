using Game.Ai;
using Game.Art;
using Game.Settings;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The cone's colours, from the player's palette: calm while the enemy wanders; deeper, brighter and pulsing
/// while it is on a character's trail, so the player sees at a glance that it has spotted someone. With reduced motion
/// the alert look holds still.</summary>
public sealed class VisionConeLook : Component
{
    /// <summary>Strength of the faint rays against the strong ones.</summary>
    public const float Faint = 0.35f;

    /// <summary>How fast the look follows the enemy's state, in full changes per second.</summary>
    private const float Blend = 4f;

    internal IAInimigo? enemy;
    internal MeshRenderer? fill;
    internal MeshRenderer? faintFill;
    internal MeshRenderer? dashes;
    internal MeshRenderer? lightDashes;
    private GameSettings? _settings;
    private float _alert;

    /// <summary>0 calm, 1 fully alert.</summary>
    public float Alert => _alert;

    public bool IsChasing => enemy is { } e && (e.seguindoPlayer || e.seguindoAjudante);

    protected override void OnFrame()
    {
        float target = IsChasing ? 1f : 0f;
        float step = Blend * Time.DeltaTime;
        _alert = _alert < target ? MathF.Min(target, _alert + step) : MathF.Max(target, _alert - step);
        var values = (_settings ??= Engine.Service<GameSettings>()).Values;
        var colours = SignalColours.For(values.ColourVision);
        float pulse = values.ReduceMotion ? 1f : 0.5f + 0.5f * MathF.Sin((float)Time.Time * 10f);
        var strong = Color.Lerp(colours.ConeCalmFill, colours.ConeAlertFill, _alert * (0.7f + 0.3f * _alert * pulse));
        Paint(fill, strong);
        Paint(faintFill, strong.WithAlpha(strong.A * Faint));
        Paint(dashes, Color.Lerp(colours.ConeCalmDash, colours.ConeAlertDash, _alert));
        Paint(lightDashes, colours.ConeLightDash);
    }

    private static void Paint(MeshRenderer? renderer, Color color)
    {
        if (renderer?.Material is { } material)
        {
            material.Color = color;
        }
    }
}
