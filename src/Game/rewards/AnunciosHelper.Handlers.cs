using Platform.Ads;
using Platform.Logging;
using Platform.Scenes;

namespace Game.Rewards;

/// <summary>The service's events, as the adaptor hears them (always on the main thread), and the reward event.</summary>
public sealed partial class AnunciosHelper
{
    private readonly List<Action> _aoFecharReward = new();

    /// <summary>Raised when the user has earned a reward, with <see cref="temRecompensa"/> set. Listeners run in the order
    /// they were added. One that belongs to a component that is gone (its scene reloaded) is dropped unheard, and one
    /// that throws is logged while the later ones still run.</summary>
    public event Action AoFecharReward
    {
        add => _aoFecharReward.Add(value);
        remove => _aoFecharReward.Remove(value);
    }

    /// <summary>Listeners registered now.</summary>
    internal int OuvintesRegistrados => _aoFecharReward.Count;

    private void HandleRewardedAdLoaded() => Log.Debug("HandleRewardedAdLoaded event received");

    private void HandleOnRewardedAdFailedToLoad(AdError? error) =>
        Log.Debug("HanldeOnRewardedAdFailedToLoad ERROR with message: " + error);

    private void HandleRewardedAdOpening()
    {
        Log.Debug("HandleRewardedAdOpening event received");
        assistindoAnuncio = true;
        temRecompensa = false;
    }

    private void HandleRewardedAdFailedToShow(AdError error)
    {
        Log.Debug("HandleRewardedAdFailedToShow event received with message: " + error.Message);
        assistindoAnuncio = false;
    }

    /// <summary>The service raises this once per showing and only while its ad is on screen.</summary>
    private void HandleUserEarnedReward(AdReward reward)
    {
        assistindoAnuncio = false;
        temRecompensa = true;
        RaiseAoFecharReward();
    }

    private void HandleRewardedAdClosed()
    {
        Log.Debug("HandleRewardedAdClosed event received");
        assistindoAnuncio = false;
    }

    private void RaiseAoFecharReward()
    {
        var listeners = _aoFecharReward.ToArray();
        foreach (var listener in listeners)
        {
            if (listener.Target is Component { IsAlive: false })
            {
                _aoFecharReward.Remove(listener);
                continue;
            }

            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Error($"a reward listener failed: {e}");
            }
        }
    }
}
