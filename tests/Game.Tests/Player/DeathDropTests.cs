/*
 * Checks what SoltarCaixasAoMorrer leaves behind when a character dies, with and without modules
 * in hand. Each test builds its own PlayerScene, brings the player into the wanted state, calls
 * that method once and then reads the modules, the player's holding flag and the weight of
 * animator layer 1.
 */
using System.Numerics;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Player;

public class DeathDropTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void CarriedModulesLandFreeAtHeightZeroWithinTwoUnitsOfTheCharacter(int seed)
    {
        var start = new Vector3(6f, 0f, -4f);
        using var s = new PlayerScene(start, seed);
        var modules = Enumerable.Range(1, 12).Select(i => s.AddModule((ModuleIds)i, new Vector3(20, 0, i))).ToList();
        modules.ForEach(s.PickUp);
        // Raised 1.5 units after the pick-ups, so modules dropped at the character's own height
        // would fail the Y = 0 check below.
        s.Root.Transform.Position = start + new Vector3(0f, 1.5f, 0f);

        s.Player.SoltarCaixasAoMorrer();

        var home = s.Manager.parentOriginalModulos!;
        foreach (var m in modules)
        {
            Assert.Same(home, m.Transform.Parent);
            Assert.False(m.IsColected());
            Assert.True(m._collider!.Enabled);
            Assert.Equal(0f, m.Transform.Position.Y);
            var flat = new Vector2(m.Transform.Position.X - start.X, m.Transform.Position.Z - start.Z);
            Assert.InRange(flat.Length(), 0f, 2f);
        }

        Assert.True(modules.Select(m => m.Transform.Position).Distinct().Count() > 1, "each module draws its own spot");
        Assert.Empty(s.Player.HoldModules);
        Assert.False(s.Player.CheckIfIsHoldingBox());
        Assert.Equal(0f, s.Animator.GetLayerWeight(1));
    }

    [Fact]
    public void DyingEmptyHandedOnlyReHangsTheStackAndDropsThePose()
    {
        using var s = new PlayerScene();
        // The holding flag goes on without any module, so its reset cannot depend on something
        // being dropped.
        s.Player.SetIsHoldingBox(true);
        s.Player.SetCamouflage();

        s.Player.SoltarCaixasAoMorrer();

        Assert.Same(s.Player.camuflagemModulesParent!.Transform, s.Player.modulesParent!.Transform.Parent);
        Assert.Equal(0f, s.Animator.GetLayerWeight(1));
        Assert.False(s.Player.CheckIfIsHoldingBox());
    }
}
