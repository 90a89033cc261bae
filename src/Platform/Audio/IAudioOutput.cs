namespace Platform.Audio;

/// <summary>A sound device. Once a frame it takes as many samples as it has room for from
/// <see cref="AudioSystem.Render"/>; everything happens on the main thread.</summary>
public interface IAudioOutput : IDisposable
{
    void Pump(AudioSystem system);
}
