using Platform.Runtime;

namespace Platform.Physics;

public static class PhysicsExtensions
{
    /// <summary>The engine's collision world, made and added as a service on first use.</summary>
    public static PhysicsWorld Physics(this Engine engine) =>
        engine.GetService<PhysicsWorld>() ?? engine.AddService(new PhysicsWorld());
}
