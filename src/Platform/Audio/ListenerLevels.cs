namespace Platform.Audio;

/// <summary>One engine's ears: the master volume and the two channels' volumes, each kept in 0..1.</summary>
public sealed class ListenerLevels
{
    private float _volume = 1f;
    private float _music = 1f;
    private float _effects = 1f;

    /// <summary>0..1 on every source's music (see <see cref="AudioSource.IsMusic"/>); other values are clamped, and
    /// a value that is not a number is ignored.</summary>
    public float MusicVolume
    {
        get => _music;
        set => _music = Clamp(value, _music);
    }

    /// <summary>0..1 on everything that is not music.</summary>
    public float EffectsVolume
    {
        get => _effects;
        set => _effects = Clamp(value, _effects);
    }

    /// <summary>0 silent .. 1 full.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Clamp(value, _volume);
    }

    private static float Clamp(float value, float previous) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : previous;
}
