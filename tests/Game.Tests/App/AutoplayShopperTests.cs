/*
 * Plays three menu visits with the autoplay bot on a saved profile of 400 coins and 3 diamonds,
 * and checks what it buys and wears each time. The bot is an engine service that outlives each
 * scene load, so its Bought count adds up over the visits.
 */
using Game.Config;
using Game.Tests.Support;

namespace Game.Tests.App;

public sealed class AutoplayShopperTests
{
    [Fact]
    public void BackInTheMenuTheBotBuysTheCheapestItemItCanPayForAndWearsIt()
    {
        string save = "{\"fasesCollection\":{\"fases\":[{\"id\":1,\"qtdVitorias\":0,\"qtdDerrotas\":0}]},\"moedas\":400,\"diamantes\":3,"
            + "\"skins\":[1],\"chapeus\":[1],\"nome\":\"Bot\",\"skinAtual\":1,\"chapeuAtual\":1,\"volume\":1}";
        using var s = new MatchScene(savedProfile: save);
        var bot = new Autoplay(null);
        s.T.Engine.AddService(bot);

        var bought = new List<(int Coins, int Diamonds, ChapeusIds Hat)>();
        for (int visit = 0; visit < 3; visit++)
        {
            s.T.Step(4);
            Assert.True(s.Match.GetPartidaIniciada());
            var p = s.Player.playerStatus;
            // Read once the match is running, so the hat noted is the one taken into play, not
            // just one that was paid for.
            bought.Add((p.GetMoedas(), p.GetDiamantes(), p.GetChapeu()));
            Assert.False(s.Ui._panelSkins!.ActiveSelf);
            s.Load();
        }

        // Cap (150 coins), glasses (200), then the alien for 3 diamonds, which counts as 300 coins beside 50 left.
        Assert.Equal(new[] { (250, 3, ChapeusIds.HAT012), (50, 3, ChapeusIds.HAT010), (50, 0, ChapeusIds.HAT003) }, bought);
        Assert.Equal(3, bot.Bought);
        Assert.True(s.Player._chapeusObjetos[(int)ChapeusIds.HAT003]!.ActiveSelf);
        Assert.Equal(3, s.Analytics.Events.Count(e => e.Name == "comprou_chapeu"));
    }
}
