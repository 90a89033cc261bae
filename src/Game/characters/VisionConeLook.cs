using Game.Ai;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The cone's colours: a calm red while the enemy wanders; deeper, brighter and pulsing while it is on a
/// character's trail, so the player sees at a glance that it has spotted someone.</summary>
public sealed class VisionConeLook : Component
{
    public static readonly Color CalmFill = Color.FromBytes(250, 36, 36, 120);
    public static readonly Color AlertFill = Color.FromBytes(255, 16, 16, 175);

    /// <summary>Strength of the faint rays against the strong ones.</summary>
    public const float Faint = 0.35f;
    public static readonly Color CalmDash = Color.FromBytes(220, 30, 24, 200);
    public static readonly Color AlertDash = Color.FromBytes(255, 0, 0, 250);
    public static readonly Color LightDash = Color.FromBytes(255, 236, 150, 210);

    /// <summary>How fast the look follows the enemy's state, in full changes per second.</summary>
    private const float Blend = 4f;

    internal IAInimigo? enemy;
    internal MeshRenderer? fill;
    internal MeshRenderer? faintFill;
    internal MeshRenderer? dashes;
    internal MeshRenderer? lightDashes;
    private float _alert;

    /// <summary>0 calm, 1 fully alert.</summary>
    public float Alert => _alert;

    public bool IsChasing => enemy is { } e && (e.seguindoPlayer || e.seguindoAjudante);

    protected override void OnFrame()
    {
        float target = IsChasing ? 1f : 0f;
        float step = Blend * Time.DeltaTime;
        _alert = _alert < target ? MathF.Min(target, _alert + step) : MathF.Max(target, _alert - step);
        float pulse = _alert * (0.5f + 0.5f * MathF.Sin((float)Time.Time * 10f));
        var strong = Color.Lerp(CalmFill, AlertFill, _alert * (0.7f + 0.3f * pulse));
        Paint(fill, strong);
        Paint(faintFill, strong.WithAlpha(strong.A * Faint));
        Paint(dashes, Color.Lerp(CalmDash, AlertDash, _alert));
        Paint(lightDashes, LightDash);
    }

    private static void Paint(MeshRenderer? renderer, Color color)
    {
        if (renderer?.Material is { } material)
        {
            material.Color = color;
        }
    }
}
