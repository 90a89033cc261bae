/*
 * Tests the choice of item by calling Next repeatedly, and the picture's motion by building the
 * spot into a loaded scene and sampling its layout on each step. The spot receives its profile
 * through a delegate, so a test can add items to the profile between two calls and expect the next
 * answer to follow.
 */
using Game.Config;
using Game.Profile;
using Game.Rewards;
using Game.Tests.Support;
using Platform.Storage;
using Platform.Ui;

namespace Game.Tests.Rewards;

/// <summary>The sponsor break advertises what the player lacks: hats first, skins once every hat is owned, nothing
/// named once the whole catalogue is; its picture turns and bobs, unless motion is reduced.</summary>
public sealed class SponsorSpotTests
{
    [Fact]
    public void BreakAfterBreakNoOwnedHatIsAdvertised()
    {
        using var t = new GameTestEngine(1);
        var profile = new PlayerStatus(new MemoryPreferenceStore());
        var configs = ConfiguracoesGeraisHelper.ObterConfigs()!;
        // Only hats with a spriteUI can be advertised. Taking the three owned hats from that group
        // makes the expected number below exactly its size minus 3.
        foreach (var hat in configs.chapeus.Where(h => h.spriteUI is not null).Take(3))
        {
            profile.AddChapeu(hat.id);
        }

        var spot = new SponsorSpot(() => profile);
        var shown = Enumerable.Range(0, 40).Select(_ => spot.Next()).ToList();

        Assert.All(shown, item => Assert.False(profile.Tem(Assert.IsType<ChapeusSettings>(item)), $"{item!.nome} is owned"));
        // Forty draws have to name each remaining hat at least once, so a choice that kept
        // returning to a few favourites would fall short here.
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

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ThePictureTurnsAndBobsUnlessMotionIsReduced(bool reduced)
    {
        using var t = new GameTestEngine(1);
        t.Load(Game.Config.Cenas.GAME);
        t.Engine.Service<Game.Settings.GameSettings>().Change(v => v.ReduceMotion = reduced);
        var area = UiBuilder.Element(UiBuilder.Canvas(t.Scene, "Break").GameObject, "Area").Fill().GameObject;
        // A null profile is allowed: the picture is still built.
        new SponsorSpot(() => null).Build(area);
        var picture = area.Transform.Find("Hat")!.GameObject.GetComponent<RectLayout>()!;

        var seen = new HashSet<(float, float)>();
        for (int i = 0; i < 60; i++)
        {
            t.Step();
            seen.Add((picture.SizeDelta.X, picture.AnchoredPosition.Y));
        }

        // Turning shows as a changing width and bobbing as a changing height, so each step gives a
        // pair. At rest the 60 pairs collapse into one; in motion no two of them may be equal.
        Assert.Equal(reduced ? 1 : 60, seen.Count);
    }
}
