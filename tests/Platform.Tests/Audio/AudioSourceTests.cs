/*
 * Checks how AudioSource plays clips and how AudioSystem mixes them, without a real sound device.
 * Some tests step the engine and read the source's playback time and state; others call Render and
 * look at single samples. The clips hold one constant value, so the expected mix can be worked out
 * by hand. The listener volumes are static and outlive a test, so Dispose sets them back to 1.
 */
using Platform.Audio;
using Platform.Hosting;
using Platform.Tests.Support;

namespace Platform.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// One second of music at 0.25 and a tenth of a second of beep at 0.5: different levels tell
    /// the two apart in a mix.
    /// </summary>
    private static readonly AudioClip Music = Constant("music", 0.25f, 1f);
    private static readonly AudioClip Beep = Constant("beep", 0.5f, 0.1f);

    private readonly TestEngine _t = new(_ => { });
    private readonly AudioSystem _audio = new();
    private readonly AudioSource _source;

    public AudioSourceTests()
    {
        // The audio system is added before the scene loads and the source is created.
        _t.Engine.AddService(_audio);
        _t.Load(0);
        _source = _t.Scene.CreateObject("speaker").AddComponent<AudioSource>();
    }

    [Fact]
    public void WithoutADeviceTheGameIsSilentSaysSoOnceAndStillKeepsTime()
    {
        _source.Clip = Music;
        _source.Play();
        _t.Step(30);

        var line = Assert.Single(_t.LogLines.Lines);
        Assert.Equal("audio: no sound device; the game runs silent", line.Line);
        Assert.False(_audio.HasOutput);
        Assert.True(_source.IsPlaying);
        // Thirty frames are half a second, so the one-second clip is half played although nothing
        // is heard.
        Assert.Equal(30 * HeadlessHost.FrameSeconds, _source.PlaybackTime, 3);

        // Seventy frames in all are longer than the clip, so it ends by itself, and the message
        // about the missing device is not repeated.
        _t.Step(40);
        Assert.False(_source.IsPlaying);
        Assert.Single(_t.LogLines.Lines);
    }

    [Fact]
    public void ALoopKeepsPlayingAndItsTimeWraps()
    {
        _source.Clip = Music;
        _source.Loop = true;
        _source.Play();

        _t.Step(90);

        Assert.True(_source.IsPlaying);
        // Ninety frames are 1.5 s, and the one-second loop wraps that to 0.5.
        Assert.Equal(0.5f, _source.PlaybackTime, 3);
    }

    [Fact]
    public void OneShotsLayerOverTheMainClipAndReplacingTheClipRestartsIt()
    {
        _source.Clip = Music;
        _source.Loop = true;
        _source.Play();
        _t.Step(20);

        _source.PlayOneShot(Beep);
        _source.PlayOneShot(Beep);
        Assert.Equal(2, _source.OneShotsPlaying);
        Assert.True(_source.IsPlaying);

        // Ten frames last about 0.17 s, longer than the 0.1 s beep, so both one-shots end while
        // the looping music goes on.
        _t.Step(10);
        Assert.Equal(0, _source.OneShotsPlaying);
        Assert.Same(Music, _source.PlayingClip);

        _source.Clip = Beep;
        _source.Play();
        Assert.Same(Beep, _source.PlayingClip);
        Assert.Equal(0f, _source.PlaybackTime);
    }

    [Fact]
    public void BeyondTheLimitANewOneShotReplacesTheOldest()
    {
        // Five seconds a clip keeps the early one-shots from ending by themselves, so the limit
        // and not the clip length has to hold the count down. A frame between starts gives them
        // different ages.
        var longBeep = Constant("long", 0.1f, 5f);
        for (int i = 0; i < AudioSource.MaxOneShots + 3; i++)
        {
            _source.PlayOneShot(longBeep);
            _t.Step();
        }

        Assert.Equal(AudioSource.MaxOneShots, _source.OneShotsPlaying);
    }

    [Fact]
    public void StopAndDisablingSilenceEverythingAndADisabledSourcePlaysNothing()
    {
        _source.Clip = Music;
        _source.Play();
        _source.PlayOneShot(Beep);
        _source.Stop();
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _source.OneShotsPlaying);

        _source.Play();
        _source.Enabled = false;
        Assert.False(_source.IsPlaying);
        // Calls on a disabled source are dropped: neither the clip nor the one-shot starts.
        _source.Play();
        _source.PlayOneShot(Beep);
        Assert.False(_source.IsPlaying);
        Assert.Equal(0, _source.OneShotsPlaying);
    }

    [Fact]
    public void PlayOnEnableStartsTheClipEachTimeTheSourceIsEnabled()
    {
        _source.Clip = Music;
        _source.Loop = true;
        _source.PlayOnEnable = true;
        // The source was already enabled when the flag was set, so it has to go off and on for the
        // flag to take effect. Switching the whole object off and on must do the same.
        _source.Enabled = false;
        _source.Enabled = true;
        Assert.True(_source.IsPlaying);

        _source.GameObject.SetActive(false);
        Assert.False(_source.IsPlaying);
        _source.GameObject.SetActive(true);
        Assert.True(_source.IsPlaying);
    }

    [Fact]
    public void SoundRunsOnRealTimeWhileTheGameIsPaused()
    {
        _source.Clip = Music;
        _source.Play();
        // Stops game time, so progress can come from real time alone.
        _t.Engine.Clock.TimeScale = 0;

        _t.Step(30);

        Assert.Equal(0.5f, _source.PlaybackTime, 3);
    }

    [Fact]
    public void TheMixLayersOneShotsOverTheMusicAtTheListenersVolume()
    {
        _source.Clip = Music;
        _source.Loop = true;
        _source.Volume = 0.5f;
        _source.Play();
        _source.PlayOneShot(Beep, 0.5f);
        // Two seconds at 4 kHz, twice the length of the music, so the last sample also shows that
        // the loop carries on within one Render call.
        var buffer = new float[8000];

        _audio.Render(buffer, 4000);

        // The beep lasts 0.1 s: 400 samples at 4 kHz, over music of 0.25 (both at the source's half volume).
        Assert.Equal((0.25f + 0.25f) * 0.5f, buffer[10], 4);
        Assert.Equal((0.25f + 0.25f) * 0.5f, buffer[395], 4);
        Assert.Equal(0.25f * 0.5f, buffer[410], 4);
        Assert.Equal(0.25f * 0.5f, buffer[7999], 4);

        AudioListener.Volume = 0;
        _audio.Render(buffer, 4000);
        Assert.All(buffer, s => Assert.Equal(0f, s));
    }

    [Fact]
    public void AClipAtAnotherRateIsResampledToTheDevicesRate()
    {
        // A 0.1 s ramp at 1000 Hz, played at 2000 Hz, fills 200 output samples. Sample 1 falls
        // midway between 0 and 0.01, giving 0.005; sample 100 is source sample 50, giving 0.5;
        // sample 250 is past the end and silent.
        var ramp = new float[100];
        for (int i = 0; i < ramp.Length; i++)
        {
            ramp[i] = i / 100f;
        }

        _source.PlayOneShot(new AudioClip("ramp", 1000, ramp));
        var buffer = new float[300];
        _audio.Render(buffer, 2000);

        Assert.Equal(0.005f, buffer[1], 4);
        Assert.Equal(0.5f, buffer[100], 4);
        Assert.Equal(0f, buffer[250]);
    }

    [Fact]
    public void AnOutputIsFedEachFrameAndNothingIsLogged()
    {
        var output = new CountingOutput();
        _audio.UseOutput(output);

        _t.Step(5);

        Assert.Equal(5, output.Pumps);
        Assert.Empty(_t.LogLines.Lines);
    }

    /// <summary>
    /// IsMusic moves just the main clip to the music channel; the one-shot stays an effect. The
    /// results are 0.1 + 0.4 = 0.5 and 0.75 × 0.8 = 0.6.
    /// </summary>
    [Theory]
    [InlineData(true, 0.25f * 0.4f + 0.5f * 0.8f)]
    [InlineData(false, (0.25f + 0.5f) * 0.8f)]
    public void MusicAndEffectsTakeTheirOwnChannelsVolume(bool mainIsMusic, float expected)
    {
        _source.Clip = Music;
        _source.IsMusic = mainIsMusic;
        _source.Play();
        _source.PlayOneShot(Beep);
        AudioListener.MusicVolume = 0.4f;
        AudioListener.EffectsVolume = 0.8f;
        var buffer = new float[100];

        _audio.Render(buffer, 4000);

        Assert.Equal(expected, buffer[10], 4);
    }

    public void Dispose()
    {
        AudioListener.Volume = 1;
        AudioListener.MusicVolume = 1;
        AudioListener.EffectsVolume = 1;
        _t.Dispose();
    }

    private static AudioClip Constant(string name, float value, float seconds)
    {
        // The 4000 Hz rate matches the rate most Render calls here ask for, so buffer indexes are
        // clip samples: 4000 for the music and 400 for the beep.
        var samples = new float[(int)(seconds * 4000)];
        Array.Fill(samples, value);
        return new AudioClip(name, 4000, samples);
    }

    private sealed class CountingOutput : IAudioOutput
    {
        public int Pumps { get; private set; }

        /// <summary>
        /// Counts the calls and renders nothing, so the test sees one pump a frame.
        /// </summary>
        public void Pump(AudioSystem system) => Pumps++;

        public void Dispose()
        {
        }
    }
}
