using Platform.Audio;
using Raylib_cs;
using static Raylib_cs.Raylib;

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
            InitAudioDevice();
        }

        if (!IsAudioDeviceReady())
        {
            return (null, "no sound device could be opened");
        }

        SetAudioStreamBufferSizeDefault(BufferFrames);
        var stream = LoadAudioStream(SampleRate, 32, 1);
        if (!IsAudioStreamValid(stream))
        {
            CloseAudioDevice();
            return (null, "the sound device refused a stream");
        }

        PlayAudioStream(stream);
        return (new RaylibAudioOutput(stream), "");
    }

    public void Pump(AudioSystem system)
    {
        for (int i = 0; i < MaxBuffersPerPump && _open && IsAudioStreamProcessed(_stream); i++)
        {
            system.Render(_buffer, SampleRate);
            fixed (float* samples = _buffer)
            {
                UpdateAudioStream(_stream, samples, BufferFrames);
            }
        }
    }

    public void Dispose()
    {
        if (_open)
        {
            _open = false;
            UnloadAudioStream(_stream);
            CloseAudioDevice();
        }
    }
}
