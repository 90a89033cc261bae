using Game.Config;
using Platform.Runtime;

namespace Game.Settings;

/// <summary>
/// The rules this run's matches play by: the difficulty (the player's choice in the settings, unless the command line
/// or a record names one) and whether the run control makes the player faster, which records made before it did
/// must not see, or they would not play their game again.
/// </summary>
public sealed class MatchRules : IEngineService
{
    private Engine _engine = null!;

    /// <summary>A difficulty for this run only, from the command line or a record; the settings keep theirs.</summary>
    public Difficulty? Override { get; set; }

    /// <summary>False only while replaying a record from before the run ran.</summary>
    public bool RunRuns { get; set; } = true;

    public Difficulty Difficulty => Override ?? _engine.Service<GameSettings>().Values.Difficulty;

    void IEngineService.Attached(Engine engine) => _engine = engine;

    /// <summary>The current difficulty's numbers in <paramref name="configs"/>; today's Normal without a record.</summary>
    public DifficultyValues Values(ConfiguracoesGerais? configs) => configs?.difficulties.For(Difficulty) ?? new DifficultyValues();
}
