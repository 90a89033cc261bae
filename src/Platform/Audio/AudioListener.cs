namespace Platform.Audio;

/// <summary>The ears of the game: one master volume for every source (the sound switch sets it to 0 or 1), and a
/// volume for each of the two channels, music and effects, that a player sets apart.</summary>
public static class AudioListener
{
    private static float _volume = 1f;
    private static float _music = 1f;
    private static float _effects = 1f;

    /// <summary>0..1 on every source's music (see <see cref="AudioSource.IsMusic"/>); other values are clamped.</summary>
    public static float MusicVolume
    {
        get => _music;
        set => _music = Clamp(value, _music);
    }

    /// <summary>0..1 on everything that is not music.</summary>
    public static float EffectsVolume
    {
        get => _effects;
        set => _effects = Clamp(value, _effects);
    }

    /// <summary>0 silent .. 1 full; other values are clamped.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = Clamp(value, _volume);
    }

    private static float Clamp(float value, float previous) => float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : previous;
}
