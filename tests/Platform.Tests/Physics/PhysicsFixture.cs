/*
 * Wraps a test engine for the physics tests: the constructor loads a scene, the shape methods fill
 * it, and Step advances it. Every shape goes through Make, which also attaches a TriggerRecorder,
 * and all recorders write to the one Journal list, so entries keep their order across objects.
 */
using System.Numerics;
using Platform.Physics;
using Platform.Runtime;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Physics;

/// <summary>A loaded empty scene to place colliders in, stepped one physics step per frame; every object it makes
/// writes the trigger entries it gets to <see cref="Journal"/> as "receiver&lt;other".</summary>
public sealed class PhysicsFixture : IDisposable
{
    private readonly TestEngine _test = new(_ => { });

    /// <summary>
    /// The brute-force world has to be registered before the scene is loaded; without the flag the
    /// engine's own PhysicsWorld is used.
    /// </summary>
    public PhysicsFixture(bool bruteForce = false)
    {
        if (bruteForce)
        {
            _test.Engine.AddService(new PhysicsWorld(new BruteForceBackend()));
        }

        _test.Load(0);
    }

    public Engine Engine => _test.Engine;

    public PhysicsWorld World => Engine.Service<PhysicsWorld>();

    public List<string> Journal { get; } = new();

    public GameObject Box(string name, Vector3 position, Vector3 size, int layer = 0, bool trigger = false)
    {
        var go = Make(name, position, layer);
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return go;
    }

    public GameObject Sphere(string name, Vector3 position, float radius, int layer = 0, bool trigger = false)
    {
        var go = Make(name, position, layer);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = radius;
        sphere.IsTrigger = trigger;
        return go;
    }

    public GameObject Capsule(string name, Vector3 position, float radius, float height, int layer = 0, bool trigger = false)
    {
        var go = Make(name, position, layer);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = radius;
        capsule.Height = height;
        capsule.IsTrigger = trigger;
        return go;
    }

    /// <summary>A mover 2 high with radius 0.5 whose feet are at <paramref name="feet"/>.</summary>
    public CharacterMover Mover(string name, Vector3 feet)
    {
        // Radius and height are left at the component's defaults. Raising the centre by 1, half
        // the height, puts the feet at the object's position.
        var mover = Make(name, feet, 0).AddComponent<CharacterMover>();
        mover.Center = new Vector3(0, 1, 0);
        return mover;
    }

    /// <summary>One frame of exactly one physics step.</summary>
    public void Step(int steps = 1)
    {
        for (int i = 0; i < steps; i++)
        {
            // A frame as long as one physics step runs one step at time scale 1; at time scale 0
            // it runs none.
            Engine.Frame(Platform.Timing.Clock.PhysicsStep);
        }
    }

    public List<string> TakeJournal()
    {
        // Returns a copy because the recorders hold this same list: it must be cleared in place,
        // never replaced.
        var copy = new List<string>(Journal);
        Journal.Clear();
        return copy;
    }

    public void Dispose() => _test.Dispose();

    private GameObject Make(string name, Vector3 position, int layer)
    {
        var go = Engine.ActiveScene.CreateObject(name);
        // Layer and position are set before the caller adds a collider, so the collider starts out
        // in its proper place.
        go.Layer = layer;
        go.Transform.Position = position;
        go.AddComponent<TriggerRecorder>().Journal = Journal;
        return go;
    }
}

public sealed class TriggerRecorder : Component
{
    /// <summary>
    /// Make replaces this list with the fixture's; the default only keeps a recorder made elsewhere
    /// from having none.
    /// </summary>
    public List<string> Journal { get; set; } = new();

    protected override void OnTriggerEntered(Collider other)
    {
        Assert.True(Time.InPhysicsStep, "trigger entries arrive during the physics step");
        Journal.Add($"{Name}<{other.Name}");
    }
}
