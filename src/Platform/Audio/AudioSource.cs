using Platform.Scenes;

namespace Platform.Audio;

/// <summary>
/// Plays sound: one main clip (music, a loop, or a single sound) started by <see cref="Play"/>, and any number of
/// one-shots layered over it (up to <see cref="MaxOneShots"/> at once; a further one replaces the oldest). Time runs
/// in real seconds, so pausing the game does not pause sound. Disabling the source stops everything on it; enabling
/// it starts the main clip again when <see cref="PlayOnEnable"/> is set. Play state is kept the same whether or not a
/// sound device is there; needs the engine's <see cref="AudioSystem"/> for time to pass.
/// </summary>
public sealed class AudioSource : Component
{
    public const int MaxOneShots = 16;

    private readonly AudioVoice[] _oneShots = new AudioVoice[MaxOneShots];
    private AudioVoice _main;
    private float _volume = 1f;
    private AudioSystem? _system;

    /// <summary>Raised for every one-shot the source starts, with its clip (a sound may end before anyone looks).</summary>
    public event Action<AudioClip>? OneShotStarted;

    public AudioClip? Clip { get; set; }

    /// <summary>Whether the main clip starts over when it ends; read when it is started.</summary>
    public bool Loop { get; set; }

    /// <summary>0..1; applies at once to everything playing on the source.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _volume;
    }

    public bool PlayOnEnable { get; set; }

    /// <summary>The main clip is music (the listener's music volume); one-shots are always effects.</summary>
    public bool IsMusic { get; set; }

    /// <summary>True while the main clip plays.</summary>
    public bool IsPlaying => _main.Active;

    /// <summary>Seconds into the main clip (wrapping for a loop); 0 when stopped.</summary>
    public float PlaybackTime => _main.Active ? (float)_main.Elapsed : 0f;

    /// <summary>The main clip now playing, or null.</summary>
    public AudioClip? PlayingClip => _main.Active ? _main.Clip : null;

    public int OneShotsPlaying
    {
        get
        {
            int n = 0;
            foreach (ref readonly var v in _oneShots.AsSpan())
            {
                n += v.Active ? 1 : 0;
            }

            return n;
        }
    }

    /// <summary>Starts <see cref="Clip"/> from the beginning. Does nothing on a disabled source or without a clip.</summary>
    public void Play()
    {
        if (IsActiveAndEnabled && Clip is { } clip)
        {
            _main.Start(clip, 1f, Loop);
        }
    }

    /// <summary>Stops the main clip and every one-shot.</summary>
    public void Stop()
    {
        _main.Stop();
        for (int i = 0; i < _oneShots.Length; i++)
        {
            _oneShots[i].Stop();
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever is playing. Does nothing on a disabled source.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (!IsActiveAndEnabled || clip is null)
        {
            return;
        }

        int slot = 0;
        for (int i = 0; i < _oneShots.Length; i++)
        {
            if (!_oneShots[i].Active)
            {
                slot = i;
                break;
            }

            if (_oneShots[i].Elapsed > _oneShots[slot].Elapsed)
            {
                slot = i;
            }
        }

        _oneShots[slot].Start(clip, Math.Clamp(volumeScale, 0f, 1f), loop: false);
        OneShotStarted?.Invoke(clip);
    }

    internal void Advance(double seconds)
    {
        _main.Advance(seconds);
        for (int i = 0; i < _oneShots.Length; i++)
        {
            _oneShots[i].Advance(seconds);
        }
    }

    internal void MixInto(Span<float> output, int outputRate, float gain, ListenerLevels listener)
    {
        gain *= _volume;
        float effects = gain * listener.EffectsVolume;
        _main.MixInto(output, outputRate, IsMusic ? gain * listener.MusicVolume : effects);
        for (int i = 0; i < _oneShots.Length; i++)
        {
            _oneShots[i].MixInto(output, outputRate, effects);
        }
    }

    protected override void OnEnabled()
    {
        _system = Engine.Service<AudioSystem>();
        _system.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisabled()
    {
        Stop();
        _system?.Remove(this);
        _system = null;
    }
}
