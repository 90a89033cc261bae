using Platform.Runtime;

namespace Platform.Audio;

/// <summary>The ears of the game: one master volume for every source (the sound switch sets it to 0 or 1), and a
/// volume for each of the two channels, music and effects, that a player sets apart. These are the
/// <see cref="Engine.Current"/> engine's <see cref="AudioSystem.Listener"/> levels; with no engine current they read
/// full and ignore writes.</summary>
public static class AudioListener
{
    /// <summary>0..1 on every source's music (see <see cref="AudioSource.IsMusic"/>); other values are clamped.</summary>
    public static float MusicVolume
    {
        get => Current?.MusicVolume ?? 1f;
        set => Writable?.MusicVolume = value;
    }

    /// <summary>0..1 on everything that is not music.</summary>
    public static float EffectsVolume
    {
        get => Current?.EffectsVolume ?? 1f;
        set => Writable?.EffectsVolume = value;
    }

    /// <summary>0 silent .. 1 full; other values are clamped.</summary>
    public static float Volume
    {
        get => Current?.Volume ?? 1f;
        set => Writable?.Volume = value;
    }

    private static ListenerLevels? Current => Engine.Current?.FindService<AudioSystem>()?.Listener;

    private static ListenerLevels? Writable => Engine.Current?.Service<AudioSystem>().Listener;
}
