using Platform.Scenes;

namespace Platform.Physics;

/// <summary>Base of the 2D colliders that UI elements carry (screen-space triggers).</summary>
public abstract class Collider2D : Component
{
    public bool IsTrigger { get; set; } = true;
}
