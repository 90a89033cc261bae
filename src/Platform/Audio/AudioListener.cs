namespace Platform.Audio;

/// <summary>The ears of the game: one master volume for every source (the sound switch sets it to 0 or 1).</summary>
public static class AudioListener
{
    private static float _volume = 1f;

    /// <summary>0 silent .. 1 full; other values are clamped.</summary>
    public static float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }
}
