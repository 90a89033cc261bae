/*
 * Checks generated audio by measuring the samples of short clips built through the ClipBuilder
 * chain. MaxAbs stands in for loudness and Crossings for pitch, so the sound tests use ranges and
 * peaks and need no stored waveform. The envelope test skips the builder and asks for levels at
 * chosen times.
 */
using Platform.Audio;

namespace Platform.Tests.Audio;

public class ClipBuilderTests
{
    /// <summary>
    /// The expected count is seconds times rate, as in 0.3 × 22050 = 6615. Values such as 0.3f and
    /// 0.1f are not exact in binary, so these rows also pin that the product lands on the whole
    /// sample.
    /// </summary>
    [Theory]
    [InlineData(1f, 22050, 22050)]
    [InlineData(0.3f, 22050, 6615)]
    [InlineData(0.1f, 44100, 4410)]
    [InlineData(2.5f, 8000, 20000)]
    public void AClipIsAsLongAsAskedAtItsSampleRate(float seconds, int rate, int samples)
    {
        var clip = new ClipBuilder(seconds, rate).Tone(0, seconds, 440).Build("tone");

        Assert.Equal(samples, clip.SampleCount);
        Assert.Equal(rate, clip.SampleRate);
        Assert.Equal(seconds, clip.Length, 3);
    }

    [Fact]
    public void AToneSoundsOnlyWhereItWasPlacedAndAtItsPitch()
    {
        var clip = new ClipBuilder(1f, 8000).Tone(0.25f, 0.5f, 200, Waveform.Sine, 0.5f).Build("tone");
        var s = clip.Samples;

        // The tone fills 0.25 s to 0.75 s, samples 2000 to 6000 at 8000 Hz. Ten samples are spared
        // at each edge, and outside them the silence must be exactly zero.
        Assert.True(MaxAbs(s[..1990]) == 0f);
        Assert.True(MaxAbs(s[6010..]) == 0f);
        int crossings = 0;
        // Starting at 2001 keeps the first comparison inside the tone. A sample of exactly 0 has
        // its own sign, so a crossing landing on it counts twice, and the range leaves room for a
        // few.
        for (int i = 2001; i < 6000; i++)
        {
            crossings += Math.Sign(s[i]) != Math.Sign(s[i - 1]) ? 1 : 0;
        }

        // 200 Hz over 0.5 s: 100 cycles, two zero crossings each.
        Assert.InRange(crossings, 196, 202);
    }

    [Fact]
    public void AGlideEndsAtItsTargetPitch()
    {
        var clip = new ClipBuilder(1f, 16000).Tone(0, 1f, 100, Waveform.Sine, 0.5f, Envelope.Flat, glideTo: 400).Build("glide");

        // 1600 samples are 0.1 s, where a steady 100 Hz crosses 20 times. The glide is already
        // climbing, so 18 to 24 is allowed.
        Assert.InRange(Crossings(clip.Samples[..1600]), 2 * 100 * 0.1 * 0.9, 2 * 100 * 0.1 * 1.2);
        // A steady 400 Hz would cross 80 times, but the pitch is still arriving, so the range is
        // 68 to 88.
        Assert.InRange(Crossings(clip.Samples[^1600..]), 2 * 400 * 0.1 * 0.85, 2 * 400 * 0.1 * 1.1);
    }

    [Fact]
    public void NormalizeScalesToThePeakAndBuildClipsTheRest()
    {
        var loud = new ClipBuilder(0.2f).Tone(0, 0.2f, 300, Waveform.Square, 5f).Build("loud");
        Assert.Equal(1f, MaxAbs(loud.Samples), 4);

        var quiet = new ClipBuilder(0.2f).Tone(0, 0.2f, 300, Waveform.Sine, 0.01f).Normalize(0.8f).Build("quiet");
        Assert.Equal(0.8f, MaxAbs(quiet.Samples), 3);

        // The peak of silence is 0; dividing by it would give NaN, which MathF.Max passes on and
        // the assertion would catch.
        var silent = new ClipBuilder(0.2f).Normalize().Build("silent");
        Assert.Equal(0f, MaxAbs(silent.Samples));
    }

    [Fact]
    public void ASeamlessLoopIsShorterByItsCrossfadeAndJoinsSmoothly()
    {
        var clip = new ClipBuilder(2f, 8000).Noise(0, 2f, 0.5f, brightness: 0.05f).SeamlessLoop(0.25f).Build("loop");

        Assert.Equal(8000 * 2 - 2000, clip.SampleCount);
        var s = clip.Samples;
        // On repeat the last sample is followed by the first, so this is the step heard at the
        // seam. It may not exceed the largest step inside the clip, which is what typicalStep ends
        // up holding.
        float jump = MathF.Abs(s[0] - s[^1]);
        float typicalStep = 0;
        for (int i = 1; i < s.Length; i++)
        {
            typicalStep = MathF.Max(typicalStep, MathF.Abs(s[i] - s[i - 1]));
        }

        Assert.True(jump <= typicalStep, $"the loop point jumps by {jump}, more than any step inside ({typicalStep})");
    }

    [Fact]
    public void NoiseIsTheSameForTheSameSeedAndDiffersOtherwise()
    {
        AudioClip Make(uint seed) => new ClipBuilder(0.1f, seed: seed).Noise(0, 0.1f).Build("noise");

        Assert.Equal(Make(5).Samples.ToArray(), Make(5).Samples.ToArray());
        Assert.NotEqual(Make(5).Samples.ToArray(), Make(6).Samples.ToArray());
    }

    /// <summary>
    /// For a 1 s note the level climbs to 1 at 0.1 s, falls to 0.5 by 0.3 s, holds until 0.8 s and
    /// fades to 0 at 1 s. So 0.2 s is halfway down the decay, 0.75, and 0.9 s halfway through the
    /// release, 0.25.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 0.75f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.9f, 0.25f)]
    [InlineData(1f, 0f)]
    [InlineData(1.2f, 0f)]
    public void AnEnvelopeRisesFallsHoldsAndFades(float t, float level)
    {
        var env = new Envelope(Attack: 0.1f, Decay: 0.2f, Sustain: 0.5f, Release: 0.2f);
        Assert.Equal(level, env.LevelAt(t, 1f), 3);
    }

    private static float MaxAbs(ReadOnlySpan<float> s)
    {
        float m = 0;
        foreach (var v in s)
        {
            m = MathF.Max(m, MathF.Abs(v));
        }

        return m;
    }

    private static int Crossings(ReadOnlySpan<float> s)
    {
        int n = 0;
        for (int i = 1; i < s.Length; i++)
        {
            n += Math.Sign(s[i]) != Math.Sign(s[i - 1]) ? 1 : 0;
        }

        return n;
    }
}
