namespace Platform.Audio;

/// <summary>
/// One clip sounding on a source. Two clocks run side by side: <see cref="Elapsed"/> follows the frames (so play
/// state is the same with or without a sound device) and <see cref="MixPosition"/> follows the samples the device
/// has been given.
/// </summary>
internal struct AudioVoice
{
    public AudioClip? Clip;
    public float Volume;
    public bool Loop;
    public bool Active;
    public double Elapsed;
    public double MixPosition;
    public bool MixDone;

    public void Start(AudioClip clip, float volume, bool loop)
    {
        Clip = clip;
        Volume = volume;
        Loop = loop;
        Active = clip.SampleCount > 0;
        Elapsed = 0;
        MixPosition = 0;
        MixDone = false;
    }

    public void Stop()
    {
        Active = false;
        Clip = null;
    }

    /// <summary>Moves the frame clock on; a clip that does not loop ends when it has run its length.</summary>
    public void Advance(double seconds)
    {
        if (!Active || Clip is null)
        {
            return;
        }

        Elapsed += seconds;
        double length = Clip.Length;
        if (Elapsed < length)
        {
            return;
        }

        if (Loop && length > 0)
        {
            Elapsed %= length;
        }
        else
        {
            Stop();
        }
    }

    /// <summary>Adds this voice to <paramref name="output"/> (at <paramref name="outputRate"/>), scaled by <paramref name="gain"/>.</summary>
    public void MixInto(Span<float> output, int outputRate, float gain)
    {
        if (!Active || MixDone || Clip is null)
        {
            return;
        }

        var samples = Clip.Samples;
        double step = (double)Clip.SampleRate / outputRate;
        float volume = Volume * gain;
        double position = MixPosition;
        int count = samples.Length;
        for (int i = 0; i < output.Length; i++)
        {
            if (position >= count)
            {
                if (!Loop)
                {
                    MixDone = true;
                    break;
                }

                position -= count;
            }

            int index = (int)position;
            float frac = (float)(position - index);
            float next = index + 1 < count ? samples[index + 1] : Loop ? samples[0] : 0f;
            output[i] += (samples[index] + (next - samples[index]) * frac) * volume;
            position += step;
        }

        MixPosition = position;
    }
}
