using Platform.Audio;
using Raylib_cs;

namespace Platform.Raylib;

/// <summary>
/// The sound card, through one raylib audio stream of mono float samples that the main thread tops up each frame.
/// Opening can fail (no device, a sandbox): then there is no output and the game runs silent.
/// </summary>
internal sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    private const int SampleRate = 44100;

    /// <summary>Samples per stream buffer: about 46 ms, enough to ride out a slow frame.</summary>
    private const int BufferFrames = 2048;

    /// <summary>At most this many buffers are filled in one frame, whatever the device reports.</summary>
    private const int MaxBuffersPerPump = 4;

    private readonly float[] _buffer = new float[BufferFrames];
    private AudioStream _stream;
    private bool _open;

    private RaylibAudioOutput(AudioStream stream)
    {
        _stream = stream;
        _open = true;
    }

    /// <summary>The output, or null with the reason it could not be had.</summary>
    public static (RaylibAudioOutput? Output, string Reason) TryOpen()
    {
        using (new QuietNativeOutput())
        {
            Raylib_cs.Raylib.InitAudioDevice();
        }

        if (!Raylib_cs.Raylib.IsAudioDeviceReady())
        {
            return (null, "no sound device could be opened");
        }

        Raylib_cs.Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = Raylib_cs.Raylib.LoadAudioStream(SampleRate, 32, 1);
        if (!Raylib_cs.Raylib.IsAudioStreamValid(stream))
        {
            Raylib_cs.Raylib.CloseAudioDevice();
            return (null, "the sound device refused a stream");
        }

        Raylib_cs.Raylib.PlayAudioStream(stream);
        return (new RaylibAudioOutput(stream), "");
    }

    public void Pump(AudioSystem system)
    {
        for (int i = 0; i < MaxBuffersPerPump && _open && Raylib_cs.Raylib.IsAudioStreamProcessed(_stream); i++)
        {
            system.Render(_buffer, SampleRate);
            fixed (float* samples = _buffer)
            {
                Raylib_cs.Raylib.UpdateAudioStream(_stream, samples, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            Raylib_cs.Raylib.UnloadAudioStream(_stream);
            Raylib_cs.Raylib.CloseAudioDevice();
        }
    }
}
