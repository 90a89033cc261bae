/*
 * Checks two operations on a collectible module in isolation: moving under a new parent, and
 * taking id and material from a catalogue entry. Neither test steps the engine, so the effects
 * must be complete when the call returns.
 */
using System.Numerics;
using Game.Config;
using Game.Tests.Support;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Rendering;

namespace Game.Tests.Modules;

public class CollectiblesControllerTests
{
    [Fact]
    public void TakingAModuleKeepsItsWorldScaleAndSetsItsPlaceUnderTheNewParent()
    {
        using var s = new PlayerScene();
        var module = s.AddModule(ModuleIds.MOD003, new Vector3(4, 0, 4));
        // World scale 0.6 under a parent scaled by 2 needs a local scale of 0.3, so simply keeping
        // the local value would give 1.2 and fail.
        module.Transform.LocalScale = new Vector3(0.6f);
        module.Transform.Rotation = Rotations.FromEuler(0, 40, 0);
        var parent = s.T.Scene.CreateObject("Parent");
        parent.Transform.LocalScale = new Vector3(2f);
        parent.Transform.Rotation = Rotations.FromEuler(0, 90, 0);

        module.SetNewParent(parent.Transform, new Vector3(0, 1, 0));

        Assert.Same(parent.Transform, module.Transform.Parent);
        Assert.Equal(new Vector3(0, 1, 0), module.Transform.LocalPosition);
        // The module's own 40 degree turn is dropped and it takes the parent's orientation; scale
        // is kept in world terms but rotation is not.
        Assert.Equal(Quaternion.Identity, module.Transform.LocalRotation);
        Assert.Equal(0.6f, module.Transform.LossyScale.X, 4);
        Assert.True(module.IsColected());
        Assert.False(module._collider!.Enabled);
    }

    [Fact]
    public void ItsCatalogueEntryGivesItsIdAndLook()
    {
        using var s = new PlayerScene();
        var module = s.AddModule(ModuleIds.MOD001, Vector3.Zero);
        module._meshRenderer = module.GameObject.AddComponent<MeshRenderer>();
        var look = new Material("look", Color.Red);

        // The module starts as MOD001, so reading MOD007 afterwards proves that the id came from
        // the entry.
        module.SetModuleSettings(new ModuleSettings { id = ModuleIds.MOD007, material = look });

        Assert.Equal(ModuleIds.MOD007, module.GetId());
        Assert.Same(look, module._meshRenderer.Material);
    }
}
