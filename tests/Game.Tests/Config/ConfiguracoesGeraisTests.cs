/*
 * Checks how the game's settings record is read from its JSON resource and kept between reads.
 * Each test builds a GameTestEngine and then gets the record from
 * ConfiguracoesGeraisHelper.ObterConfigs. Tests that need other text assign the static
 * ReadResource before asking, so the parser sees their JSON or null. The remaining tests read the
 * authored record and look at its values or at its life across a scene load.
 */
using Game.Config;
using Game.Tests.Support;
using Platform.Storage;

namespace Game.Tests.Config;

public class ConfiguracoesGeraisTests
{
    [Fact]
    public void TheSameRecordServesEverySceneLoadSoAutoStartSurvivesAReload()
    {
        using var t = new GameTestEngine();
        t.Load(Cenas.GAME);
        t.Step();
        var first = ConfiguracoesGeraisHelper.ObterConfigs()!;
        // ObterConfigs hands out the kept object and not a copy, so a flag set here is the one the
        // reloaded scene reads.
        first.autoStart = true;

        t.Engine.Scenes.Load((int)Cenas.GAME);
        t.Step();
        t.Step();

        // The flag reached the reloaded scene: its match started at once and used the flag up.
        var second = ConfiguracoesGeraisHelper.ObterConfigs();
        Assert.Same(first, second);
        Assert.True(Game.Match.GameManager.GetInstance()!.GetPartidaIniciada());
        Assert.False(second!.autoStart);
    }

    [Fact]
    public void TheAuthoredRecordServesAPlayableMatch()
    {
        using var t = new GameTestEngine();
        var c = ConfiguracoesGeraisHelper.ObterConfigs()!;

        Assert.InRange(c.gameTime, 120, 180);
        Assert.Equal(10, c.preparationTime);
        Assert.InRange(c.qtdAjudantes, 3, 5);
        Assert.True(c.nomesAjudantes.Count >= c.qtdAjudantes);
        Assert.Equal(Enumerable.Range(1, 10).Select(i => (SkinsIds)i), c.skins.Select(s => s.id));
        // List order matters as well as content: the last assertion here finds a hat at index
        // (int)id - 1, which holds only while the ids run from 1 without a gap.
        Assert.Equal(Enumerable.Range(1, 15).Select(i => (ChapeusIds)i), c.chapeus.Select(h => h.id));
        Assert.Equal(Enumerable.Range(1, 15).Select(i => (ModuleIds)i), c.modules.Select(m => m.id));
        Assert.Equal((int)SkinsIds._ultimaChave, c.materiaisSkin.Count);
        Assert.Equal((int)SkinsIds._ultimaChave, c.iconesPersonagem.Count);
        Assert.All(c.skins, s => Assert.NotNull(s.textura));
        Assert.All(c.modules, m => Assert.NotNull(m.material));
        // The two counts are equal only when no two modules share a material.
        Assert.Equal(c.modules.Count, c.modules.Select(m => m.material).Distinct().Count());
        Assert.Equal(TipoMoeda.NENHUMA, c.skins[0].moeda);
        Assert.Equal(TipoMoeda.NENHUMA, c.chapeus[0].moeda);
        Assert.All(new[] { ChapeusIds.HAT004, ChapeusIds.HAT007, ChapeusIds.HAT011 }, id => Assert.Equal(TipoMoeda.ANUNCIO, c.chapeus[(int)id - 1].moeda));
    }

    /// <summary>
    /// Each row pairs a broken text with a fragment the message must contain: the full path for a
    /// bad value, the bare key for an unknown name such as gameTiem or medium, and the root $ for
    /// text cut off before its closing brace.
    /// </summary>
    [Theory]
    [InlineData("{\"gameTime\": \"long\"}", "$.gameTime")]
    [InlineData("{\"skins\": [{\"id\": \"SKIN999\"}]}", "$.skins[0].id")]
    [InlineData("{\"modules\": [{\"material\": \"no_such_material\"}]}", "$.modules[0].material")]
    [InlineData("{\"gameTiem\": 10}", "gameTiem")]
    [InlineData("{\"gameTime\": 10", "$")]
    [InlineData("{\"difficulties\": {\"hard\": {\"enemySightRadius\": 0}}}", "$.difficulties.hard.enemySightRadius")]
    [InlineData("{\"difficulties\": {\"easy\": {\"gameTimePercent\": -5}}}", "$.difficulties.easy.gameTimePercent")]
    [InlineData("{\"difficulties\": {\"medium\": {}}}", "medium")]
    public void AMalformedResourceIsReportedWithItsNameAndTheJsonPath(string json, string path)
    {
        using var t = new GameTestEngine();
        ConfiguracoesGeraisHelper.ReadResource = _ => json;

        var e = Assert.Throws<ResourceFormatException>(() => ConfiguracoesGeraisHelper.ObterConfigs());
        Assert.Contains("\"ConfiguracoesGerais\"", e.Message, StringComparison.Ordinal);
        Assert.Contains(path, e.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingResourceReadsNullAndIsTriedAgainNextTime()
    {
        using var t = new GameTestEngine();
        int reads = 0;
        ConfiguracoesGeraisHelper.ReadResource = _ =>
        {
            reads++;
            // Only the first read fails. The 42 can come back below only if the null result was
            // not kept and the resource was read a second time.
            return reads == 1 ? null : "{\"gameTime\": 42}";
        };

        Assert.Null(ConfiguracoesGeraisHelper.ObterConfigs());
        Assert.Equal(42, ConfiguracoesGeraisHelper.ObterConfigs()!.gameTime);
    }
}
