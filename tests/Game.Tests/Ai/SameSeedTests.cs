using System.Globalization;
using Game.Ai;
using Game.Config;
using Game.Match;
using Game.Tests.Support;

namespace Game.Tests.Ai;

public class SameSeedTests
{
    /// <summary>The real game scene with one seed, played twice in one process: the AI's first looks fall in the same
    /// frames and everyone stands in the same place after the same time. Nothing from the first match may leak into
    /// the second (test order must not decide an AI test either).</summary>
    [Fact]
    public void TheSameSeedPlaysTheSameMatchTwiceInOneProcess()
    {
        var first = PlayAFewSeconds();
        var second = PlayAFewSeconds();

        Assert.Equal(first, second);
    }

    private static List<string> PlayAFewSeconds()
    {
        using var t = new GameTestEngine(seed: 3);
        t.Load(Cenas.GAME);
        t.Step();
        var match = GameManager.GetInstance()!;
        match.StartGame();
        t.Step();
        match.IniciarPartidaPosTimer();
        t.StepSeconds(GameManager.AtrasoInimigo + 3);

        var ai = new List<IAController>(match.GetAjudantes());
        ai.Add(t.Find<IAInimigo>());
        Assert.True(ai.Count >= 2, "the match has no AI to compare");
        return ai.Select(c => string.Create(CultureInfo.InvariantCulture,
            $"{c.Name} phase {c.fieldOfView!.phase:0.0000} checks {c.fieldOfView.ChecksRun} at {c.Transform.Position}")).ToList();
    }
}
