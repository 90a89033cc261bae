using Platform.Scenes;

namespace Platform.Runtime;

/// <summary>
/// An engine-wide service (input, physics, audio...) that takes part in the frame. Every method has a default
/// that does nothing, so a service implements only the stages it needs.
/// </summary>
public interface IEngineService
{
    /// <summary>Once, as the service joins <paramref name="engine"/>, before it is in the frame: reach the services
    /// it leans on here, so they stand before it.</summary>
    void Attached(Engine engine)
    {
    }

    /// <summary>Start of the frame, before any component callback: devices and input-action handlers.</summary>
    void BeforeFrame(Engine engine)
    {
    }

    /// <summary>After the components' physics-step callbacks of one fixed step: the collision world's step
    /// and its trigger callbacks.</summary>
    void PhysicsStep(Engine engine, float step)
    {
    }

    /// <summary>After the after-frame callbacks, before the end-of-frame work (destroys, scene loads).</summary>
    void AfterFrame(Engine engine)
    {
    }

    /// <summary>A scene's objects were destroyed; drop whatever belonged to them.</summary>
    void SceneUnloaded(Scene scene)
    {
    }
}
