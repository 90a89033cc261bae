using Game.Config;
using Game.Match;
using Game.Player;
using Game.Tests.Support;
using Game.Texts;
using Platform.Runtime;

namespace Game.Tests.App;

public class SideBySideEnginesTests
{
    [Fact]
    public async Task TwoGamesOnTwoThreadsEachSeeTheirOwnMatchTextsAndConfiguration()
    {
        using var bothLoaded = new Barrier(2);
        var seen = new (bool OwnMatch, bool OwnPlayer, string Play, float Speed)[2];

        void Run(int i)
        {
            using var t = new GameTestEngine(seed: 20 + i);
            t.Engine.Settings.SystemLanguage = i == 0 ? SystemLanguage.English : SystemLanguage.Portuguese;
            t.Load(Cenas.GAME);
            ConfiguracoesGeraisHelper.ObterConfigs()!.speed = 1 + i;

            // Both games stand before either looks: a class-wide slot, table or record would show the later one's.
            Assert.True(bothLoaded.SignalAndWait(TimeSpan.FromSeconds(20)), "the other engine never got there");
            t.Step(3);
            var match = GameManager.GetInstance();
            seen[i] = (match is not null && match.Engine == t.Engine,
                PlayerController.GetInstance()?.Engine == t.Engine,
                Textos.Texto(ChaveTextos.MENU_PLAY),
                match!.GetConfigs()!.speed);
        }

        // Threads of their own, so both stand at the barrier at once; a failure in either fails the test.
        await Task.WhenAll(
            Task.Factory.StartNew(() => Run(0), TaskCreationOptions.LongRunning),
            Task.Factory.StartNew(() => Run(1), TaskCreationOptions.LongRunning));

        Assert.Equal((true, true, "Play", 1f), seen[0]);
        Assert.Equal((true, true, "Jogar", 2f), seen[1]);
    }
}
