using Platform.Ads;

namespace Platform.Tests.Ads;

/// <summary>Listens to every event of an ad and writes what arrived, and on which thread.</summary>
public sealed class AdJournal
{
    public AdJournal(RewardedAd ad)
    {
        ad.Loaded += () => Note("loaded");
        ad.FailedToLoad += e => Note("failed-to-load:" + (e?.Message ?? "none"));
        ad.Opening += () => Note("opening");
        ad.FailedToShow += e => Note("failed-to-show:" + e.Message);
        ad.UserEarnedReward += _ => Note("earned");
        ad.Closed += () => Note("closed");
    }

    public List<string> Events { get; } = new();

    public HashSet<int> Threads { get; } = new();

    private void Note(string what)
    {
        Events.Add(what);
        Threads.Add(Environment.CurrentManagedThreadId);
    }
}
