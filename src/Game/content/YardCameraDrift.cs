using Platform.Rendering;
using Platform.Scenes;

namespace Game.Content;

/// <summary>Turns the test yard's camera slowly round and gently up and down, so every side of the yard comes into
/// view while nothing else turns it.</summary>
public sealed class YardCameraDrift : Component
{
    public FreeLookRig? Rig { get; set; }

    /// <summary>Degrees per second.</summary>
    public float TurnSpeed { get; set; } = 6f;

    protected override void OnFrame()
    {
        if (Rig is null)
        {
            return;
        }

        Rig.XAxisValue += TurnSpeed * Time.DeltaTime;
        Rig.YAxisValue = 0.5f + 0.15f * MathF.Sin((float)Time.Time * 0.21f);
    }
}
