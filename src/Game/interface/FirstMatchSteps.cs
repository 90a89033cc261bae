namespace Game.Interface;

/// <summary>
/// Which lesson a first match shows now. Walk comes first, then picking up a box and carrying it home, each as the
/// one before is done; the enemy's cone cuts in as soon as the enemy is near, and running follows it. A lesson goes
/// once the player does what it says, so nothing has to be closed by hand.
/// </summary>
public sealed class FirstMatchSteps
{
    /// <summary>Metres walked that count as having learnt to walk.</summary>
    public const float WalkLesson = 2f;

    /// <summary>The enemy this close (units) makes the cone the lesson of the moment.</summary>
    public const float EnemyNear = 15f;

    private readonly HashSet<TutorialStep> _done = new();
    private readonly HashSet<TutorialStep> _shown = new();

    public TutorialStep Current { get; private set; }

    /// <summary>Every lesson has been learnt (or skipped).</summary>
    public bool Finished => _done.Count == 5;

    public bool IsDone(TutorialStep step) => _done.Contains(step);

    /// <summary>Lessons already put in front of the player at least once.</summary>
    public bool WasShown(TutorialStep step) => _shown.Contains(step);

    /// <summary>Every lesson put away at once: the player skipped them.</summary>
    public void Skip()
    {
        foreach (var step in Enum.GetValues<TutorialStep>())
        {
            if (step != TutorialStep.None)
            {
                _done.Add(step);
            }
        }

        Current = TutorialStep.None;
    }

    /// <summary>Takes in the frame and returns the lesson to show.</summary>
    public TutorialStep Update(in TutorialView v)
    {
        Learn(v);
        Current = Choose(v);
        if (Current != TutorialStep.None)
        {
            _shown.Add(Current);
        }

        return Current;
    }

    private void Learn(in TutorialView v)
    {
        if (v.Walked >= WalkLesson)
        {
            _done.Add(TutorialStep.Walk);
        }

        if (v.Carrying > 0 || v.Delivered > 0)
        {
            _done.Add(TutorialStep.PickUp);
        }

        if (v.Delivered > 0)
        {
            _done.Add(TutorialStep.Deliver);
        }

        // Hiding or running counts only once the lesson has been read: a thumb that slipped onto the key has not
        // learnt why it matters.
        if (v.Camouflaged && _shown.Contains(TutorialStep.Cone))
        {
            _done.Add(TutorialStep.Cone);
        }

        if (v.Running && _shown.Contains(TutorialStep.Run))
        {
            _done.Add(TutorialStep.Run);
        }
    }

    private TutorialStep Choose(in TutorialView v)
    {
        bool enemyNear = v.ClockRunning && v.EnemyAwake && v.EnemyDistance < EnemyNear;
        if (enemyNear && !IsDone(TutorialStep.Cone))
        {
            return TutorialStep.Cone;
        }

        // Running is the next thing to know about the enemy, once the bush is known; not while hiding in it.
        if (IsDone(TutorialStep.Cone) && !IsDone(TutorialStep.Run) && v.EnemyAwake && !v.Camouflaged)
        {
            return TutorialStep.Run;
        }

        // The countdown has the controls hint of its own.
        if (!v.ClockRunning)
        {
            return TutorialStep.None;
        }

        if (!IsDone(TutorialStep.Walk))
        {
            return TutorialStep.Walk;
        }

        if (!IsDone(TutorialStep.PickUp))
        {
            return TutorialStep.PickUp;
        }

        return IsDone(TutorialStep.Deliver) ? TutorialStep.None : TutorialStep.Deliver;
    }
}
