using Game.Config;
using Platform.Runtime;

namespace Game.Rewards;

/// <summary>The rewards granted in this run, by kind, for the run report: one for every reward event sent.</summary>
public sealed class RewardTally : IEngineService
{
    private readonly Dictionary<TipoAnuncioReward, int> _granted = new();

    public int Total { get; private set; }

    public int Of(TipoAnuncioReward kind) => _granted.GetValueOrDefault(kind);

    public void Granted(TipoAnuncioReward kind)
    {
        _granted[kind] = Of(kind) + 1;
        Total++;
    }

    /// <summary>Kind name → count, kinds in their order.</summary>
    public IReadOnlyDictionary<string, int> Report() =>
        _granted.OrderBy(p => p.Key).ToDictionary(p => p.Key.ToString(), p => p.Value);
}
