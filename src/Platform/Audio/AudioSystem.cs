using Platform.Logging;
using Platform.Runtime;

namespace Platform.Audio;

/// <summary>
/// The engine's sound: moves every source's clips on by the frame's real time, and feeds an
/// <see cref="IAudioOutput"/> when the host has given it one. Without an output the game is silent and says so once
/// in the log; nothing else differs.
/// </summary>
public sealed class AudioSystem : IEngineService
{
    private readonly List<AudioSource> _sources = new();
    private IAudioOutput? _output;
    private string _silentReason = "no sound device";
    private bool _announced;

    public bool HasOutput => _output is not null;

    /// <summary>The volumes every source of this engine is heard at.</summary>
    public ListenerLevels Listener { get; } = new();

    /// <summary>While set, every source holds where it is and nothing is heard: something has taken over the window
    /// (a sponsor break), as a phone's full-screen ad takes the sound.</summary>
    public bool Paused { get; set; }

    /// <summary>Sends sound to <paramref name="output"/>; with null the game runs silent, for <paramref name="reason"/>.</summary>
    public void UseOutput(IAudioOutput? output, string reason = "no sound device")
    {
        _output = output;
        _silentReason = reason;
        _announced = false;
    }

    public void BeforeFrame(Engine engine)
    {
        if (Paused)
        {
            return;
        }

        double seconds = engine.Clock.UnscaledDeltaTime;
        for (int i = 0; i < _sources.Count; i++)
        {
            _sources[i].Advance(seconds);
        }
    }

    public void AfterFrame(Engine engine)
    {
        if (_output is null)
        {
            if (!_announced)
            {
                _announced = true;
                Log.Info($"audio: {_silentReason}; the game runs silent");
            }

            return;
        }

        _output.Pump(this);
    }

    /// <summary>Mixes the next <paramref name="buffer"/>.Length samples of every source at <paramref name="sampleRate"/>,
    /// at the listener's volume.</summary>
    public void Render(Span<float> buffer, int sampleRate)
    {
        buffer.Clear();
        if (Paused)
        {
            return;
        }

        float gain = Listener.Volume;
        for (int i = 0; i < _sources.Count; i++)
        {
            _sources[i].MixInto(buffer, sampleRate, gain, Listener);
        }

        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = Math.Clamp(buffer[i], -1f, 1f);
        }
    }

    internal void Add(AudioSource source)
    {
        if (!_sources.Contains(source))
        {
            _sources.Add(source);
        }
    }

    internal void Remove(AudioSource source) => _sources.Remove(source);
}
