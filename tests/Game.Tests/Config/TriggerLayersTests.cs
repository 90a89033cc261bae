/*
 * Puts two trigger capsules on the same spot, steps the engine and counts the contacts
 * PhysicsWorld reports for each. Walker builds both bodies alike, so the layer pair given by the
 * row is what decides between one contact and none.
 */
using System.Numerics;
using Game.Config;
using Game.Tests.Support;
using Platform.Physics;

namespace Game.Tests.Config;

/// <summary>The game's engine reports trigger contacts only on the layer pairs some handler reacts to.</summary>
public sealed class TriggerLayersTests
{
    [Theory]
    [InlineData(Layers.Character, Layers.Character, false)]
    [InlineData(Layers.Character, Layers.Enemy, false)]
    [InlineData(Layers.Character, Layers.Module, true)]
    [InlineData(Layers.Character, Layers.Trigger, true)]
    [InlineData(Layers.Character, Layers.Water, true)]
    [InlineData(Layers.Enemy, Layers.Trigger, true)]
    [InlineData(Layers.Module, Layers.Trigger, true)]
    public void TwoWalkersOverlappingTouchOnlyWhereAHandlerCares(int walker, int other, bool touches)
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.SPLASH);
        var a = Walker(t, "a", walker);
        var b = Walker(t, "b", other);
        // TouchingAtLastStep answers from a step already taken, so the new bodies must be stepped
        // before they are asked about.
        t.Step(3);

        var found = new List<Collider>();
        // Both sides are asked, since a contact has to be reported to each collider of the pair.
        // Only the returned count is compared, which lets the two calls share one list.
        Assert.Equal(touches ? 1 : 0, t.Engine.Service<PhysicsWorld>().TouchingAtLastStep(a, found));
        Assert.Equal(touches ? 1 : 0, t.Engine.Service<PhysicsWorld>().TouchingAtLastStep(b, found));
    }

    /// <summary>A trigger capsule on a kinematic body, as the characters are built, at the origin.</summary>
    private static Collider Walker(GameTestEngine t, string name, int layer)
    {
        var go = t.Scene.CreateObject(name);
        go.Layer = layer;
        // Both walkers get this same point, so their capsules overlap fully. Another collider
        // reaching it on a reacting layer would spoil the exact counts of 0 and 1.
        go.Transform.Position = new Vector3(500, 0, 500);
        go.AddComponent<Rigidbody>().IsKinematic = true;
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.IsTrigger = true;
        capsule.Radius = 0.5f;
        capsule.Height = 2f;
        return capsule;
    }
}
