namespace Platform.Animation;

/// <summary>
/// A move from one state (or from any state) to another once every condition holds and, with an exit time, once
/// the state has played that many clip lengths. Triggers among the conditions are cleared when it fires.
/// </summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(int from, int to, AnimatorCondition[] conditions, float exitTime, bool canTransitionToSelf)
    {
        From = from;
        To = to;
        ConditionArray = conditions;
        ExitTime = exitTime;
        CanTransitionToSelf = canTransitionToSelf;
    }

    /// <summary>Index of the state it leaves, or -1 for any state.</summary>
    public int From { get; }

    public int To { get; }

    internal AnimatorCondition[] ConditionArray { get; }

    /// <summary>Clip lengths the state must have played first; NaN for none.</summary>
    public float ExitTime { get; }

    /// <summary>For an any-state transition: may it restart the state it leads to.</summary>
    public bool CanTransitionToSelf { get; }
}
