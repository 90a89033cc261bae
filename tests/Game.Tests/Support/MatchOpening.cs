using Game.Config;
using Game.Interface;
using Game.Match;

namespace Game.Tests.Support;

/// <summary>The way most match tests begin: the game scene loaded, PLAY pressed, the countdown waited out.</summary>
public static class MatchOpening
{
    /// <summary>Returns once the match clock has run for <paramref name="pastCountdown"/> seconds.</summary>
    public static GameManager OpenMatch(this GameTestEngine t, double pastCountdown = 0.5)
    {
        t.Load(Cenas.GAME);
        t.Step();
        InterfaceController.GetInstance()!.StartGame();
        var match = GameManager.GetInstance()!;
        t.StepSeconds(match.GetConfigs()!.preparationTime + pastCountdown);
        return match;
    }
}
