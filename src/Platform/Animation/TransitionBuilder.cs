/*
 * Gathers the parts of one animator transition through chained calls, then turns them into an
 * AnimatorTransition that refers to states and parameters by index instead of by name. The chained
 * methods only record what they are given and return the same builder. Names and parameter types
 * are checked in Build, so a misspelt state or an unsuitable condition surfaces there as an
 * ArgumentException, not at the call that added it.
 */
namespace Platform.Animation;

/// <summary>The conditions of one transition while building a controller; all must hold.</summary>
public sealed class TransitionBuilder
{
    private readonly string? _from;
    private readonly string _to;
    private readonly List<(string Parameter, ConditionMode Mode, float Threshold)> _conditions = new();
    /// <summary>
    /// NaN marks "no exit time"; 0 would count as one, and would satisfy Build without any
    /// condition.
    /// </summary>
    private float _exitTime = float.NaN;
    private bool _toSelf;

    /// <summary>
    /// A null from means any state, which Build turns into index -1.
    /// </summary>
    internal TransitionBuilder(string? from, string to)
    {
        _from = from;
        _to = to;
    }

    /// <summary>A bool parameter is true, or a trigger is set (and is then cleared).</summary>
    public TransitionBuilder When(string parameter) => Add(parameter, ConditionMode.IsTrue, 0f);

    public TransitionBuilder WhenNot(string parameter) => Add(parameter, ConditionMode.IsFalse, 0f);

    public TransitionBuilder WhenGreater(string parameter, float threshold) => Add(parameter, ConditionMode.Greater, threshold);

    public TransitionBuilder WhenLess(string parameter, float threshold) => Add(parameter, ConditionMode.Less, threshold);

    /// <summary>Only once the state has played <paramref name="clipLengths"/> lengths of its clip (1 = once through).</summary>
    public TransitionBuilder AfterExitTime(float clipLengths)
    {
        // Playback compares this with unwrapped play time, so 2.5 on a looping 2 s clip means 5 s
        // in the state.
        _exitTime = clipLengths;
        return this;
    }

    /// <summary>For a transition from any state: may fire while already in its target, restarting it.</summary>
    public TransitionBuilder CanRestart()
    {
        _toSelf = true;
        return this;
    }

    internal AnimatorTransition Build(
        string controller, Dictionary<string, int> states, Dictionary<string, int> parameterIndex, AnimatorParameter[] parameters)
    {
        string where = $"animator controller '{controller}', transition {_from ?? "any state"} -> {_to}";
        // Stays -1 for any state, because a null _from skips the lookup that would overwrite it.
        int from = -1;
        if ((_from is not null && !states.TryGetValue(_from, out from)) || !states.TryGetValue(_to, out int to))
        {
            throw new ArgumentException($"{where}: no such state");
        }

        // With neither, nothing would hold the transition back and it would fire at the first
        // check in its source state.
        if (_conditions.Count == 0 && float.IsNaN(_exitTime))
        {
            throw new ArgumentException($"{where}: needs a condition or an exit time");
        }

        var conditions = new AnimatorCondition[_conditions.Count];
        for (int i = 0; i < conditions.Length; i++)
        {
            var (name, mode, threshold) = _conditions[i];
            if (!parameterIndex.TryGetValue(name, out int p))
            {
                throw new ArgumentException($"{where}: no parameter '{name}'");
            }

            var type = parameters[p].Type;
            // Greater and Less need a float, IsTrue takes a bool or a trigger, and IsFalse takes
            // only a bool, so WhenNot on a trigger throws.
            bool suits = mode is ConditionMode.Greater or ConditionMode.Less
                ? type == AnimatorParameterType.Float
                : type == AnimatorParameterType.Bool || (type == AnimatorParameterType.Trigger && mode == ConditionMode.IsTrue);
            if (!suits)
            {
                throw new ArgumentException($"{where}: condition {mode} does not suit {type} parameter '{name}'");
            }

            conditions[i] = new AnimatorCondition(p, mode, threshold);
        }

        return new AnimatorTransition(from, to, conditions, _exitTime, _toSelf);
    }

    private TransitionBuilder Add(string parameter, ConditionMode mode, float threshold)
    {
        _conditions.Add((parameter, mode, threshold));
        return this;
    }
}
