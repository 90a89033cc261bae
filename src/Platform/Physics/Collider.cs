using Platform.Scenes;

namespace Platform.Physics;

/// <summary>Base of every 3D collider. A trigger reports entries instead of blocking movement.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
