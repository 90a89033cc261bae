using Game.Config;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Modules;

/// <summary>The delivery zone: a character of the player's side that walks in carrying modules hands its whole stack
/// to the match controller. For the player only the entry counts; a teammate that picks a module up while already
/// inside hands it over at the next step, since it would never walk out and back in on purpose.</summary>
public sealed class DeliveryController : Component
{
    private readonly List<Collider> _inside = new(Crowd.Colliders);
    private Collider? _zone;
    private PhysicsWorld? _physics;

    protected override void OnStart()
    {
        _zone = GetComponent<Collider>();
        _physics = Engine.Service<PhysicsWorld>();
    }

    protected override void OnTriggerEntered(Collider other) => Deliver(other.GameObject.GetComponent<IModuleCarrier>());

    protected override void OnPhysicsStep()
    {
        if (_zone is null || _physics is null)
        {
            return;
        }

        // Room for the whole world, made the step after it grew (a team created) rather than when a crowd walks in.
        if (_inside.Capacity < _physics.ColliderCount)
        {
            _inside.Capacity = 2 * _physics.ColliderCount;
        }

        if (_physics.TouchingAtLastStep(_zone, _inside) == 0)
        {
            return;
        }

        foreach (var other in _inside)
        {
            if (other.IsAlive && other.GameObject.GetComponent<IModuleCarrier>() is { DeliversWhileInside: true } carrier)
            {
                Deliver(carrier);
            }
        }
    }

    private static void Deliver(IModuleCarrier? carrier)
    {
        if (carrier is not null && carrier.CheckIfIsHoldingBox())
        {
            carrier.DeliverBox();
        }
    }
}
