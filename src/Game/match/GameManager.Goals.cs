using Game.Config;

namespace Game.Match;

/// <summary>What the goal markers ask the match controller.</summary>
public sealed partial class GameManager
{
    public bool IsDelivered(ModuleIds id) => _deliveredModules.Contains(id);
}
