using Platform.Physics;
using Platform.Scenes;

namespace Game.Player;

/// <summary>Keeps two colliders of one character from colliding with each other.</summary>
public sealed class BlockCharacterCollision : Component
{
    internal CapsuleCollider? characterCollider;
    internal CapsuleCollider? characterBlockCollider;

    protected override void OnStart()
    {
        if (characterCollider is not null && characterBlockCollider is not null)
        {
            Engine.Service<PhysicsWorld>().IgnoreCollision(characterCollider, characterBlockCollider);
        }
    }
}
