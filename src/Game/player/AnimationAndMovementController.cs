using Platform.Scenes;

namespace Game.Player;

/// <summary>Turns the player's input into motion, turning, gravity, animation and footsteps.</summary>
public sealed class AnimationAndMovementController : Component
{
    internal PlayerController? playerController;

    internal float CarryLayerWeight { get; private set; }

    public void SetHoldingBoxLayerValue(float value) => CarryLayerWeight = value;
}
