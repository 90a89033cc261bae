namespace Platform.Analytics;

/// <summary>What the start-up check of the analytics service found.</summary>
public enum DependencyStatus
{
    Available,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableOther,
}

/// <summary>
/// The analytics service: events with named text parameters, and an asynchronous start-up check. Sending never
/// throws and never waits for the check.
/// </summary>
public interface IAnalytics
{
    void LogEvent(string name, string parameterName, string parameterValue);

    Task<DependencyStatus> CheckDependenciesAsync();
}
