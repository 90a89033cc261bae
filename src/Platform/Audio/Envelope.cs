namespace Platform.Audio;

/// <summary>
/// How loud a sound is over its life: rises to full over <see cref="Attack"/> seconds, falls to the
/// <see cref="Sustain"/> level over <see cref="Decay"/>, holds, and fades to nothing over the last
/// <see cref="Release"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>Full level at once and to the end, with a few milliseconds at each end so nothing clicks.</summary>
    public static readonly Envelope Flat = new(0.005f, 0f, 1f, 0.01f);

    /// <summary>A struck sound: instant, falling away.</summary>
    public static readonly Envelope Pluck = new(0.004f, 0.12f, 0.35f, 0.08f);

    /// <summary>Swells in and out.</summary>
    public static readonly Envelope Swell = new(0.25f, 0.1f, 0.8f, 0.3f);

    /// <summary>The level (0..1) at <paramref name="t"/> seconds into a sound of <paramref name="duration"/> seconds.</summary>
    public float LevelAt(float t, float duration)
    {
        if (t < 0 || t > duration)
        {
            return 0f;
        }

        float level = t < Attack ? t / Attack
            : t < Attack + Decay ? 1f - (1f - Sustain) * (t - Attack) / Decay
            : Sustain;
        float untilEnd = duration - t;
        return untilEnd < Release ? level * untilEnd / Release : level;
    }
}
