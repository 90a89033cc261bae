/*
 * Checks that drawn teammate skins cannot be confused with the player's or the enemy's. One test
 * draws teams under several seeds against a saved profile, the other compares the brightness of
 * the whole skin catalogue with the enemy's.
 */
using Game.Art;
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.Match;

/// <summary>Who is who at a glance: no teammate wears the player's skin, and none is dark enough to pass for the enemy.</summary>
public sealed class TeammateLooksTests
{
    /// <summary>
    /// A saved profile that owns skins 1 and 2 and wears 2, which the test expects to be SKIN002.
    /// </summary>
    private const string WearingGreen =
        "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}]},\"moedas\":0,\"diamantes\":0,"
        + "\"skins\":[1,2],\"chapeus\":[1],\"nome\":\"Ana\",\"skinAtual\":2,\"chapeuAtual\":1,\"volume\":1}";

    /// <summary>
    /// The skins are drawn at random, so several seeds make a lucky pass less likely.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void NoTeammateWearsThePlayersSkinOrTheEnemysColours(int seed)
    {
        using var s = new MatchScene(seed: seed, savedProfile: WearingGreen);
        s.Ui.StartGame();
        s.T.Step();

        // Assert.All passes on an empty list, so an empty team has to fail here.
        Assert.NotEmpty(s.Match.GetAjudantes());
        Assert.All(s.Match.GetAjudantes(), t =>
        {
            Assert.NotEqual(SkinsIds.SKIN002, t.idSkin);
            Assert.False(Palette.PassesForEnemy(s.Configs.skins.Single(k => k.id == t.idSkin).color), t.idSkin.ToString());
        });
    }

    [Fact]
    public void EvenTheDarkestSkinIsClearlyLighterThanTheEnemy()
    {
        // Pins the predicate on the enemy's own colour; one that returned false for everything
        // would satisfy the other test.
        Assert.True(Palette.PassesForEnemy(Palette.EnemyHide));
        using var s = new MatchScene();
        Assert.All(s.Configs.skins, k => Assert.True(Palette.Brightness(k.color) > Palette.Brightness(Palette.EnemyHide) + 0.1f, k.id.ToString()));
    }
}
