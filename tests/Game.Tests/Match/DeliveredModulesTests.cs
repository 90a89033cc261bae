/*
 * Checks how delivered modules are counted and when they win the match. The rule throughout is
 * that distinct catalogue ids count, not objects: a repeat or a module without an entry adds
 * nothing, and the match is won when the count reaches the catalogue. Some tests hand modules
 * straight to AddDeliveredModule, others let the player carry them and deliver by hand or by
 * walking into the zone.
 */
using System.Globalization;
using System.Numerics;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Match;

public class DeliveredModulesTests
{
    [Fact]
    public void ThreeModulesDeliveredAtOnceCountUpAndTakeTheFirstThreePlaces()
    {
        using var f = new ModuleFixture();
        // ToArray creates the modules once; a lazy query would make new ones at each of the passes
        // below.
        var modules = Enumerable.Range(0, 3).Select(i => f.Module(i, new Vector3(20 + i, 0, 20))).ToArray();
        var counts = new List<string>();

        foreach (var m in modules)
        {
            f.S.Manager.AddDeliveredModule(m);
            counts.Add(f.Counter.Text);
        }

        int n = f.Catalogue;
        Assert.Equal(new[] { 1, 2, 3 }.Select(k => string.Create(CultureInfo.InvariantCulture, $"{k}/{n}")), counts);
        var places = f.S.Manager.Wiring.DeliveredPositions;
        // Local positions, because a delivered module hangs under DeliveredParent.
        Assert.Equal(places.Take(3), modules.Select(m => m.Transform.LocalPosition));
        Assert.All(modules, m => Assert.Same(f.S.Manager.Wiring.DeliveredParent, m.Transform.Parent));
        Assert.All(modules, m => Assert.True(m.IsColected() && !m._collider!.Enabled));
    }

    [Fact]
    public void ARepeatedIdIsNotCountedAndStaysOnTheCarrierThoughItsListEmpties()
    {
        using var f = new ModuleFixture();
        var first = f.Module(0, new Vector3(20, 0, 20));
        var copy = f.Module(0, new Vector3(21, 0, 20));
        f.S.PickUp(first);
        f.S.PickUp(copy);

        // Empties the carrier's list whether or not the manager counts a module, so the copy stays
        // a child of the player without being held.
        f.S.Player.DeliverBox();

        Assert.Equal(string.Create(CultureInfo.InvariantCulture, $"1/{f.Catalogue}"), f.Counter.Text);
        Assert.Equal(1, f.S.Manager.GetDeliveredCount());
        Assert.Same(f.S.Player.modulesParent!.Transform, copy.Transform.Parent);
        Assert.Empty(f.S.Player.HoldModules);
        Assert.False(f.S.Player.CheckIfIsHoldingBox());
    }

    [Fact]
    public void TheLastDistinctModuleWinsInsideItsOwnDeliveryCall()
    {
        using var f = new ModuleFixture();
        var modules = Enumerable.Range(0, f.Catalogue).Select(i => f.Module(i, new Vector3(20 + i, 0, 20))).ToArray();
        foreach (var m in modules[..^1])
        {
            f.S.Manager.AddDeliveredModule(m);
        }

        // One id short of the catalogue must not win yet.
        Assert.False(f.S.Manager.GetFimDeJogo());

        f.S.Manager.AddDeliveredModule(modules[^1]);

        // Checked without a step in between: the victory is set within the delivery call itself.
        Assert.True(f.S.Manager.GetFimDeJogo());
        Assert.True(f.S.Manager.GetVitoria());
    }

    /// <summary>A scene module beyond the catalogue has no entry, so its id reads as the marker: it stands in for no
    /// level module, and with an empty catalogue nothing delivered wins.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AModuleWithoutACatalogueEntryCountsForNothing(bool emptyCatalogue)
    {
        using var f = new ModuleFixture();
        // One short of the catalogue, so that the extra module would complete it if it were
        // counted.
        var real = Enumerable.Range(0, emptyCatalogue ? 0 : f.Catalogue - 1).Select(i => f.Module(i, new Vector3(20 + i, 0, 20))).ToArray();
        // With no entries, zero delivered equals zero wanted, and that match must not count as a
        // win.
        if (emptyCatalogue)
        {
            f.S.Configs.modules.Clear();
        }

        var extra = f.S.AddModule(ModuleIds.MOD001, new Vector3(10, 0, 10));
        extra._moduleSettings = null;
        foreach (var m in real.Append(extra))
        {
            f.S.Manager.AddDeliveredModule(m);
        }

        Assert.Equal(real.Length, f.S.Manager.GetDeliveredCount());
        Assert.False(f.S.Manager.GetFimDeJogo());
        Assert.NotSame(f.S.Manager.Wiring.DeliveredParent, extra.Transform.Parent);
    }

    [Fact]
    public void FewerSceneModulesThanCatalogueEntriesNeverWin()
    {
        using var f = new ModuleFixture();
        // Every id but the last, each delivered twice over.
        for (int round = 0; round < 2; round++)
        {
            // For a catalogue of n this delivers 2(n - 1) modules, at least n once n is 2 or more,
            // yet only n - 1 distinct ids.
            for (int i = 0; i < f.Catalogue - 1; i++)
            {
                var m = f.Module(i, new Vector3(20 + i, 0, 20 + round));
                f.S.PickUp(m);
            }

            f.WalkTo(ModuleFixture.ZoneCentre);
            // Leaves the zone so that the second round enters it anew.
            f.WalkTo(Vector3.Zero);
        }

        Assert.Equal(f.Catalogue - 1, f.S.Manager.GetDeliveredCount());
        Assert.False(f.S.Manager.GetFimDeJogo());
        Assert.False(f.S.Manager.GetVitoria());
    }
}
