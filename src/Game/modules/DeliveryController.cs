using Platform.Physics;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>The delivery zone: a character of the player's side that walks in carrying modules hands its whole stack
/// to the match controller. Only the entry counts; standing inside delivers nothing more.</summary>
public sealed class DeliveryController : Component
{
    protected override void OnTriggerEntered(Collider other)
    {
        var carrier = other.GameObject.GetComponent<IModuleCarrier>();
        if (carrier is not null && carrier.CheckIfIsHoldingBox())
        {
            carrier.DeliverBox();
        }
    }
}
