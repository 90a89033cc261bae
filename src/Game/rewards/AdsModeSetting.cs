using Platform.Runtime;

namespace Game.Rewards;

/// <summary>The run's <see cref="AdsMode"/>, for the scene builders; <see cref="AdsMode.Watch"/> unless the host set one.</summary>
public sealed class AdsModeSetting : IEngineService
{
    public AdsMode Mode { get; set; } = AdsMode.Watch;
}
