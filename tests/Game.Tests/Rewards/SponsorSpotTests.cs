using Game.Config;
using Game.Profile;
using Game.Rewards;
using Game.Tests.Support;
using Platform.Storage;

namespace Game.Tests.Rewards;

/// <summary>The sponsor break advertises what the player lacks: hats first, skins once every hat is owned, nothing
/// named once the whole catalogue is.</summary>
public sealed class SponsorSpotTests
{
    [Fact]
    public void BreakAfterBreakNoOwnedHatIsAdvertised()
    {
        using var t = new GameTestEngine(1);
        var profile = new PlayerStatus(new MemoryPreferenceStore());
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        foreach (var hat in configs.chapeus.Where(h => h.spriteUI is not null).Take(3))
        {
            profile.AddChapeu(hat.id);
        }

        var spot = new SponsorSpot(() => profile);
        var shown = Enumerable.Range(0, 40).Select(_ => spot.Next()).ToList();

        Assert.All(shown, item => Assert.False(profile.Tem(Assert.IsType<ChapeusSettings>(item)), $"{item!.nome} is owned"));
        Assert.Equal(configs.chapeus.Count(h => h.spriteUI is not null) - 3, shown.Distinct().Count());
    }

    [Fact]
    public void WithEveryHatOwnedTheSkinsTakeOverAndWithEverythingOwnedNothingIsNamed()
    {
        using var t = new GameTestEngine(1);
        var profile = new PlayerStatus(new MemoryPreferenceStore());
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        configs.chapeus.ForEach(h => profile.AddChapeu(h.id));
        var spot = new SponsorSpot(() => profile);

        var skin = Assert.IsType<SkinsSettings>(spot.Next());
        Assert.False(profile.TemSkin(skin.id));

        configs.skins.ForEach(s => profile.AddSkin(s.id));
        Assert.Null(spot.Next());
    }
}
