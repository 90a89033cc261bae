using System.Collections;
using Platform.Scenes;

namespace Platform.Timing;

/// <summary>A running routine: a C# iterator that yields null (next frame), a <see cref="WaitSeconds"/>,
/// a <see cref="WaitUntil"/> or another iterator (run to its end first).</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }

    /// <summary>True once the routine ran to its end or was stopped.</summary>
    public bool IsDone { get; internal set; }

    internal Stack<IEnumerator> Stack { get; } = new();

    internal long ResumeFrame { get; set; }

    internal double ResumeTime { get; set; }

    internal Func<bool>? ResumeWhen { get; set; }
}
