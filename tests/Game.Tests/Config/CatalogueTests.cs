/*
 * Compares the skins and hats offered in the match configuration with the names the analytics
 * controller gives the same ids. Each test builds a MatchScene and takes the catalogue from its
 * Configs. The expected values are written out in the cases, so a change to a name, a colour or an
 * id has to be made here as well.
 */
using Game.Config;
using Game.Rewards;
using Game.Tests.Support;
using Platform.Graphics;

namespace Game.Tests.Config;

/// <summary>What the catalogue sells is what the analytics call it.</summary>
public sealed class CatalogueTests
{
    [Theory]
    [InlineData(SkinsIds.SKIN001, "skin_vermelho", "Red", 232, 64, 58)]
    [InlineData(SkinsIds.SKIN002, "skin_verde", "Green", 67, 181, 80)]
    [InlineData(SkinsIds.SKIN003, "skin_roxo", "Purple", 155, 80, 220)]
    [InlineData(SkinsIds.SKIN004, "skin_rosa", "Pink", 242, 122, 184)]
    [InlineData(SkinsIds.SKIN005, "skin_preto", "Black", 72, 74, 86)]
    [InlineData(SkinsIds.SKIN006, "skin_marrom", "Brown", 138, 90, 54)]
    [InlineData(SkinsIds.SKIN007, "skin_branco", "White", 242, 242, 242)]
    [InlineData(SkinsIds.SKIN008, "skin_azul", "Blue", 66, 135, 245)]
    [InlineData(SkinsIds.SKIN009, "skin_amarelo", "Yellow", 250, 200, 40)]
    [InlineData(SkinsIds.SKIN010, "skin_laranja", "Orange", 255, 138, 40)]
    public void EverySkinIsTheColourItsAnalyticsNameSays(SkinsIds id, string analytics, string nome, byte r, byte g, byte b)
    {
        using var s = new MatchScene();
        // Single throws when an id is missing or listed twice, so this also checks that the skin
        // is in the catalogue exactly once.
        var skin = s.Configs.skins.Single(k => k.id == id);

        Assert.Equal(analytics, FirebaseController.GetInstance()!.SetParamSkin(id));
        Assert.Equal(nome, skin.nome);
        var expected = Color.FromBytes(r, g, b);
        Assert.Equal(expected, skin.color);
        // One pixel stands for the whole picture. The colour must agree in three places: the
        // catalogue entry, its texture and the material worn in the game.
        Assert.Equal(expected, skin.textura!.GetPixel(1, 1));
        // Materials are found by position, with the id's number as the index, while skins are
        // searched by id. Reordering the ids or this array alone would dress the player in another
        // skin's colour.
        Assert.Equal(expected, s.Configs.materiaisSkin[(int)id]!.MainTexture!.GetPixel(1, 1));
    }

    [Theory]
    [InlineData(ChapeusIds.HAT001, "chapeu_sem_chapeu", "Bare Head")]
    [InlineData(ChapeusIds.HAT002, "chapeu_abacaxi", "Pineapple")]
    [InlineData(ChapeusIds.HAT003, "chapeu_alien", "Alien")]
    [InlineData(ChapeusIds.HAT004, "chapeu_banana", "Banana")]
    [InlineData(ChapeusIds.HAT005, "chapeu_coelho", "Bunny Ears")]
    [InlineData(ChapeusIds.HAT006, "chapeu_coroa", "Crown")]
    [InlineData(ChapeusIds.HAT007, "chapeu_flor", "Flower")]
    [InlineData(ChapeusIds.HAT008, "chapeu_gato", "Cat Ears")]
    [InlineData(ChapeusIds.HAT009, "chapeu_melancia", "Watermelon")]
    [InlineData(ChapeusIds.HAT010, "chapeu_oculos", "Glasses")]
    [InlineData(ChapeusIds.HAT011, "chapeu_gorro", "Beanie")]
    public void EveryNamedHatIsTheHatItsAnalyticsNameSays(ChapeusIds id, string analytics, string nome)
    {
        using var s = new MatchScene();

        Assert.Equal(analytics, FirebaseController.GetInstance()!.SetParamChapeu(id));
        // The shown name and the analytics name are in different languages, so they are tied
        // together only by the id, as with Pineapple and chapeu_abacaxi for HAT002.
        Assert.Equal(nome, s.Configs.chapeus.Single(h => h.id == id).nome);
    }

    [Fact]
    public void TheThreeAdHatsAreTheOnesTheAdRewardsGrant()
    {
        using var s = new MatchScene();

        // Picks the hats whose currency is an advert and keeps the catalogue's order. The
        // comparison below includes that order, so moving HAT011 ahead of HAT004 fails even though
        // the same three hats remain.
        var byAd = s.Configs.chapeus.Where(h => h.moeda == TipoMoeda.ANUNCIO).Select(h => h.id);
        Assert.Equal(new[] { ChapeusIds.HAT004, ChapeusIds.HAT007, ChapeusIds.HAT011 }, byAd);
    }
}
