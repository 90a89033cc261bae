namespace Platform.Audio;

/// <summary>
/// Writes a sound in code: tones (with glides and vibrato), filtered noise and envelopes, layered into one buffer
/// of a fixed length, then built into an <see cref="AudioClip"/>. The noise is seeded, so a recipe always gives the
/// same samples.
/// </summary>
public sealed class ClipBuilder
{
    public const int DefaultSampleRate = 22050;

    private float[] _samples;
    private uint _noiseState;

    public ClipBuilder(float seconds, int sampleRate = DefaultSampleRate, uint seed = 0x9E3779B9u)
    {
        if (sampleRate <= 0 || !(seconds > 0))
        {
            throw new ArgumentOutOfRangeException(nameof(seconds), "a clip needs a positive length and sample rate");
        }

        SampleRate = sampleRate;
        _samples = new float[(int)MathF.Round(seconds * sampleRate)];
        _noiseState = seed == 0 ? 1u : seed;
    }

    public int SampleRate { get; }

    public float Seconds => (float)_samples.Length / SampleRate;

    /// <summary>Equal-tempered frequency of a note, counted in semitones from A4 (440 Hz).</summary>
    public static float Note(int semitonesFromA4) => 440f * MathF.Pow(2f, semitonesFromA4 / 12f);

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="duration"/> seconds. Its pitch glides from
    /// <paramref name="frequency"/> to <paramref name="glideTo"/> (evenly in musical steps) when that is above 0, and
    /// wavers by <paramref name="vibratoDepth"/> (a fraction of the pitch) at <paramref name="vibratoHz"/>.
    /// </summary>
    public ClipBuilder Tone(float start, float duration, float frequency, Waveform wave = Waveform.Sine, float volume = 0.5f,
        Envelope? envelope = null, float glideTo = 0f, float vibratoHz = 0f, float vibratoDepth = 0f)
    {
        var env = envelope ?? Envelope.Flat;
        var (first, count) = Span(start, duration);
        double phase = 0;
        float ratio = glideTo > 0 ? glideTo / frequency : 1f;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            float f = frequency * (glideTo > 0 ? MathF.Pow(ratio, t / duration) : 1f);
            if (vibratoDepth > 0)
            {
                f *= 1f + vibratoDepth * MathF.Sin(MathF.Tau * vibratoHz * t);
            }

            phase += f / SampleRate;
            phase -= Math.Floor(phase);
            _samples[first + i] += Shape(wave, (float)phase) * volume * env.LevelAt(t, duration);
        }

        return this;
    }

    /// <summary>
    /// Adds noise: <paramref name="brightness"/> 1 is white hiss, lower values keep less of the highs (0.02 is a low
    /// rumble). <paramref name="tremoloHz"/> above 0 pulses its loudness.
    /// </summary>
    public ClipBuilder Noise(float start, float duration, float volume = 0.3f, Envelope? envelope = null, float brightness = 1f,
        float tremoloHz = 0f)
    {
        var env = envelope ?? Envelope.Flat;
        var (first, count) = Span(start, duration);
        float a = Math.Clamp(brightness, 0.001f, 1f);
        float low = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / SampleRate;
            low += a * (NextNoise() - low);
            float pulse = tremoloHz > 0 ? 0.5f + 0.5f * MathF.Sin(MathF.Tau * tremoloHz * t) : 1f;
            _samples[first + i] += low * volume * pulse * env.LevelAt(t, duration) / MathF.Sqrt(a);
        }

        return this;
    }

    /// <summary>Scales the whole sound so its loudest sample reaches <paramref name="peak"/> (a silent one stays silent).</summary>
    public ClipBuilder Normalize(float peak = 0.9f)
    {
        float max = 0;
        foreach (var s in _samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 1e-9f)
        {
            float k = peak / max;
            for (int i = 0; i < _samples.Length; i++)
            {
                _samples[i] *= k;
            }
        }

        return this;
    }

    /// <summary>Makes the sound loop without a seam: its last <paramref name="crossfadeSeconds"/> are faded into its
    /// start and cut off, so the clip comes out that much shorter.</summary>
    public ClipBuilder SeamlessLoop(float crossfadeSeconds)
    {
        int n = Math.Clamp((int)(crossfadeSeconds * SampleRate), 0, _samples.Length / 2);
        int length = _samples.Length - n;
        for (int i = 0; i < n; i++)
        {
            float w = (float)i / n;
            _samples[i] = _samples[i] * w + _samples[length + i] * (1f - w);
        }

        Array.Resize(ref _samples, length);
        return this;
    }

    /// <summary>The clip; samples beyond [−1, 1] are clipped.</summary>
    public AudioClip Build(string name)
    {
        var samples = new float[_samples.Length];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(_samples[i], -1f, 1f);
        }

        return new AudioClip(name, SampleRate, samples);
    }

    private (int First, int Count) Span(float start, float duration)
    {
        int first = Math.Clamp((int)MathF.Round(start * SampleRate), 0, _samples.Length);
        int count = Math.Clamp((int)MathF.Round(duration * SampleRate), 0, _samples.Length - first);
        return (first, count);
    }

    private static float Shape(Waveform wave, float phase) => wave switch
    {
        Waveform.Triangle => 1f - 4f * MathF.Abs(phase - 0.5f),
        Waveform.Square => phase < 0.5f ? 0.7f : -0.7f,
        Waveform.Saw => (2f * phase - 1f) * 0.8f,
        _ => MathF.Sin(MathF.Tau * phase),
    };

    private float NextNoise()
    {
        _noiseState ^= _noiseState << 13;
        _noiseState ^= _noiseState >> 17;
        _noiseState ^= _noiseState << 5;
        return _noiseState / (float)uint.MaxValue * 2f - 1f;
    }
}
