namespace Platform.Analytics;

/// <summary>A scripted analytics double: keeps events in memory and answers the start-up check with a set status.</summary>
public sealed class RecordingAnalytics : IAnalytics
{
    public List<(string Name, string ParameterName, string ParameterValue)> Events { get; } = new();

    public DependencyStatus Status { get; set; } = DependencyStatus.Available;

    public void LogEvent(string name, string parameterName, string parameterValue) =>
        Events.Add((name, parameterName, parameterValue));

    public Task<DependencyStatus> CheckDependenciesAsync() => Task.FromResult(Status);
}
