namespace Platform.Ads;

/// <summary>
/// Where ads come from: the desktop's sponsor breaks, or a test's script. A provider answers each request later,
/// from any thread, by posting events on the ad (<see cref="RewardedAd.Post"/>); the service hands them to the game
/// on the main thread.
/// </summary>
public interface IAdProvider
{
    /// <summary>The service this provider answers for; called once, when the service is made.</summary>
    void Attached(AdService service)
    {
    }

    /// <summary>Starts the provider; <paramref name="completed"/> may be called from any thread.</summary>
    void Initialize(Action completed);

    /// <summary>Starts loading; answer with a loaded or a failed-to-load event.</summary>
    void BeginLoad(RewardedAd ad);

    /// <summary>Shows a loaded ad; answer with opening, then (when earned) the reward, then closed; or with
    /// failed-to-show.</summary>
    void BeginShow(RewardedAd ad);

    /// <summary>The ad is released: stop loading it; nothing of it will be delivered any more.</summary>
    void Release(RewardedAd ad);

    /// <summary>Every frame on the main thread, before events are delivered.</summary>
    void Frame(AdService service)
    {
    }
}
