using Game.Match;
using Game.Player;
using Game.Profile;
using Game.Rewards;
using Game.Shop;
using Platform.Runtime;

namespace Game;

/// <summary>What the game adds to the run report: the matches' results, the shop's sales, the profile's balances at
/// exit and the rewards granted by kind.</summary>
public static class GameReport
{
    public static IReadOnlyDictionary<string, object?> Extras(Engine engine)
    {
        var extras = new Dictionary<string, object?>(engine.Service<MatchTally>().Report().Concat(engine.Service<ShopTally>().Report()));
        var profile = PlayerController.GetInstance()?.playerStatus ?? new PlayerStatus(engine.Preferences);
        extras["coins"] = profile.GetMoedas();
        extras["diamonds"] = profile.GetDiamantes();
        extras["rewardsGranted"] = engine.Service<RewardTally>().Report();
        extras["matchLog"] = engine.Service<MatchLog>().Report();
        return extras;
    }
}
