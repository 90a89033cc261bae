using Platform.Analytics;
using Platform.Logging;
using Platform.Scenes;

namespace Game.Rewards;

/// <summary>Starts the analytics service: runs its dependency check in the background and logs the outcome.</summary>
public sealed class FirebaseInitialize : Component
{
    /// <summary>The running check; tests await it.</summary>
    internal Task? Check { get; private set; }

    protected override void OnStart()
    {
        if (Engine.Analytics is not { } analytics)
        {
            return;
        }

        // The completion may run on a pool thread: it only logs, it never touches game state.
        Check = analytics.CheckDependenciesAsync().ContinueWith(
            static t =>
            {
                var status = t.IsCompletedSuccessfully ? t.Result : DependencyStatus.UnavailableOther;
                if (status == DependencyStatus.Available)
                {
                    Log.Debug("Firebase initialized");
                }
                else
                {
                    Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
                }
            },
            TaskScheduler.Default);
    }
}
