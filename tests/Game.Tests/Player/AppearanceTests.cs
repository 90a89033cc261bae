/*
 * Checks how the player's skin and hat follow the saved profile. SetPlayerColor and SetPlayerHat
 * change what is shown and write to the profile only when the item is owned, while
 * InitializePlayerCustomization dresses the player from the profile again. The tests compare
 * texture references and the active state of the hat objects.
 */
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Player;

public class AppearanceTests
{
    [Fact]
    public void StartUpWearsTheProfilesSkinAndHat()
    {
        using var s = new PlayerScene();
        var worn = s.Configs.skins.First(k => k.id == s.Player.playerStatus.GetSkin());

        Assert.Same(worn.textura, s.Player._materialSkin!.MainTexture);
        AssertOnlyHatShown(s, s.Player.playerStatus.GetChapeu());
    }

    [Fact]
    public void AnUnownedSkinOrHatIsShownButNotRecorded()
    {
        using var s = new PlayerScene();
        var skin = s.Configs.skins.First(k => k.id == SkinsIds.SKIN003);
        var hat = s.Configs.chapeus.First(h => h.id == ChapeusIds.HAT006);

        s.Player.SetPlayerColor(skin, possui: false);
        s.Player.SetPlayerHat(hat, possui: false);

        Assert.Same(skin.textura, s.Player._materialSkin!.MainTexture);
        AssertOnlyHatShown(s, ChapeusIds.HAT006);
        Assert.Equal(SkinsIds.SKIN001, s.Player.playerStatus.GetSkin());
        Assert.Equal(ChapeusIds.HAT001, s.Player.playerStatus.GetChapeu());

        // Dressing from the profile again removes the previewed items, because they were never
        // recorded.
        s.Player.InitializePlayerCustomization();

        Assert.NotSame(skin.textura, s.Player._materialSkin.MainTexture);
        AssertOnlyHatShown(s, ChapeusIds.HAT001);

        // The same items passed as owned now reach the profile.
        s.Player.SetPlayerColor(skin, possui: true);
        s.Player.SetPlayerHat(hat, possui: true);

        Assert.Equal(SkinsIds.SKIN003, s.Player.playerStatus.GetSkin());
        Assert.Equal(ChapeusIds.HAT006, s.Player.playerStatus.GetChapeu());
    }

    [Fact]
    public void AnUnknownSkinKeepsTheTextureAndAnOutOfRangeHatHidesThemAll()
    {
        using var s = new PlayerScene();
        var before = s.Player._materialSkin!.MainTexture;
        // No skin in the catalogue has id 42, so the texture stays as it was. Hat 99 lies past the
        // end of the hat list, so no slot matches and all hats go off.
        s.Player.playerStatus.SetSkin((SkinsIds)42);
        s.Player.playerStatus.SetChapeu((ChapeusIds)99);

        s.Player.InitializePlayerCustomization();

        Assert.Same(before, s.Player._materialSkin.MainTexture);
        // A slot without an object counts as hidden.
        Assert.All(s.Player._chapeusObjetos, h => Assert.False(h?.ActiveSelf ?? false));
    }

    [Fact]
    public void ThePlayersSkinMaterialIsItsOwn()
    {
        using var s = new PlayerScene();
        // The material in the registry is shared, so painting the player must change a material of
        // its own and leave this texture alone.
        var shared = Game.Art.ContentRegistry.Materials["skin_001"];
        var before = shared.MainTexture;

        s.Player.SetPlayerColor(s.Configs.skins.First(k => k.id == SkinsIds.SKIN005), possui: false);

        Assert.Same(before, shared.MainTexture);
        Assert.Same(s.Player._materialSkin, s.Player.GetMaterial());
    }

    private static void AssertOnlyHatShown(PlayerScene s, ChapeusIds id)
    {
        var hats = s.Player._chapeusObjetos;
        // The list has one slot per hat id below _ultimaChave, so a slot's index is the id's
        // numeric value.
        Assert.Equal((int)ChapeusIds._ultimaChave, hats.Count);
        for (int i = 0; i < hats.Count; i++)
        {
            // Slots may be empty; only existing hat objects are checked.
            if (hats[i] is { } hat)
            {
                Assert.Equal(i == (int)id, hat.ActiveSelf);
            }
        }
    }
}
