using Platform.Scenes;

namespace Platform.Media;

/// <summary>
/// Plays a clip of a fixed length: its playback time moves with real (unscaled) frame time while the component
/// is enabled and playing. What the clip shows is drawn by other components that read <see cref="PlaybackTime"/>.
/// </summary>
public sealed class VideoPlayer : Component
{
    public double PlaybackTime { get; set; }

    public double Length { get; set; } = 10;

    public bool IsPlaying { get; private set; } = true;

    public bool Loop { get; set; }

    public bool PlayOnStart { get; set; } = true;

    public void Play() => IsPlaying = true;

    public void Pause() => IsPlaying = false;

    protected override void OnCreate() => IsPlaying = PlayOnStart;

    protected override void OnFrame()
    {
        if (!IsPlaying)
        {
            return;
        }

        PlaybackTime += Time.UnscaledDeltaTime;
        if (PlaybackTime >= Length)
        {
            if (Loop && Length > 0)
            {
                PlaybackTime %= Length;
            }
            else
            {
                PlaybackTime = Length;
                IsPlaying = false;
            }
        }
    }
}
