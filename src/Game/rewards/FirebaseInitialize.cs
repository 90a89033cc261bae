using System.Collections;
using System.Globalization;
using Platform.Analytics;
using Platform.Logging;
using Platform.Scenes;
using Platform.Timing;

namespace Game.Rewards;

/// <summary>Starts the analytics service: runs its dependency check in the background and logs the outcome.</summary>
public sealed class FirebaseInitialize : Component
{
    /// <summary>The running check; tests await it.</summary>
    internal Task<DependencyStatus>? Check { get; private set; }

    protected override void OnStart()
    {
        if (Engine.Analytics is not { } analytics)
        {
            return;
        }

        Check = analytics.CheckDependenciesAsync();
        StartRoutine(ReportWhenDone(Check));
    }

    // The check may finish on a pool thread; its line waits for the main thread, so it lands in this run's log.
    private static IEnumerator ReportWhenDone(Task<DependencyStatus> check)
    {
        yield return new WaitUntil(() => check.IsCompleted);
        var status = check.IsCompletedSuccessfully ? check.Result : DependencyStatus.UnavailableOther;
        if (status == DependencyStatus.Available)
        {
            Log.Debug("Firebase initialized");
        }
        else
        {
            Log.Error(string.Format(CultureInfo.InvariantCulture, "Could not resolve all Firebase dependencies: {0}", status));
        }
    }
}
