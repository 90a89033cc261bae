/*
 * Feeds FirstMatchSteps hand-made views of a match and checks which lesson each Update returns.
 * The object remembers finished lessons between calls, so the order of the updates within a test
 * is part of what is tested. No engine is needed, since a TutorialView carries all the input.
 */
using Game.Interface;

namespace Game.Tests.Interface;

public class FirstMatchStepsTests
{
    /// <summary>
    /// The waiting state: clock stopped, nothing walked or delivered, enemy 100 away. The tests
    /// derive their views from it using with, so each names only what differs.
    /// </summary>
    private static readonly TutorialView Countdown = new(false, 0f, 0, 0, false, 100f, false, false);
    private static readonly TutorialView Playing = Countdown with { ClockRunning = true };

    [Fact]
    public void EachLessonComesWhenItMattersAndGoesOnceDone()
    {
        var steps = new FirstMatchSteps();

        Assert.Equal(TutorialStep.None, steps.Update(Countdown));
        Assert.Equal(TutorialStep.Walk, steps.Update(Playing));
        Assert.Equal(TutorialStep.PickUp, steps.Update(Playing with { Walked = 3f }));
        Assert.Equal(TutorialStep.Deliver, steps.Update(Playing with { Walked = 9f, Carrying = 1 }));
        Assert.Equal(TutorialStep.None, steps.Update(Playing with { Walked = 20f, Delivered = 1 }));
        // No lesson is due at this moment, but those about the cone and running have not been
        // taught, so the whole is not finished.
        Assert.False(steps.Finished);
    }

    [Fact]
    public void TheConeCutsInWhenTheEnemyIsNearAndHidingPutsItAwayThenRunningIsTaught()
    {
        var steps = new FirstMatchSteps();
        var near = Playing with { Walked = 3f, Delivered = 1, EnemyAwake = true, EnemyDistance = 10f };

        Assert.Equal(TutorialStep.Cone, steps.Update(near));
        // Running while the cone lesson shows neither ends it nor counts for the running lesson,
        // which is still asked for two updates later.
        Assert.Equal(TutorialStep.Cone, steps.Update(near with { Running = true }));
        Assert.Equal(TutorialStep.None, steps.Update(near with { Camouflaged = true }));
        Assert.Equal(TutorialStep.Run, steps.Update(near));
        Assert.Equal(TutorialStep.None, steps.Update(near with { Running = true }));
        Assert.True(steps.IsDone(TutorialStep.Run));
    }

    [Fact]
    public void HidingBeforeTheLessonWasReadDoesNotCountForIt()
    {
        var steps = new FirstMatchSteps();

        steps.Update(Playing with { Camouflaged = true, Walked = 3f, Delivered = 1 });

        // The earlier hiding came before the cone lesson had been shown, so the lesson still
        // appears once an awake enemy is near.
        Assert.Equal(TutorialStep.Cone, steps.Update(Playing with { Walked = 3f, Delivered = 1, EnemyAwake = true, EnemyDistance = 5f }));
    }

    [Fact]
    public void AnEnemyFarAwayOrAsleepTeachesNothingAboutTheCone()
    {
        var steps = new FirstMatchSteps();

        // Each view meets one condition only: here the enemy is awake but 40 away, and in the next
        // it is 2 away but asleep.
        Assert.Equal(TutorialStep.Walk, steps.Update(Playing with { EnemyAwake = true, EnemyDistance = 40f }));
        Assert.Equal(TutorialStep.Walk, steps.Update(Playing with { EnemyDistance = 2f }));
    }

    [Fact]
    public void SkippingPutsEveryLessonAway()
    {
        var steps = new FirstMatchSteps();
        steps.Update(Countdown);

        steps.Skip();

        Assert.True(steps.Finished);
        // An awake enemy 3 away would otherwise bring the cone lesson, so None shows that the skip
        // holds.
        Assert.Equal(TutorialStep.None, steps.Update(Playing with { EnemyAwake = true, EnemyDistance = 3f }));
    }
}
