/*
 * Plays the player's and the enemy's animator controllers in a bare engine and checks the states,
 * poses and calls that come out. Character builds a one-object scene around a controller; a test
 * then sets parameters and steps frames by hand, since a parameter takes effect only when a frame
 * runs. The enemy's calls land in a list on the AttackEvents component beside the animator.
 */
using Game.Characters;
using Platform.Animation;
using Platform.Runtime;
using Platform.Scenes;

namespace Game.Tests.Characters;

public class CharacterAnimatorsTests
{
    [Theory]
    // isWalking, isRunning -> state after two frames (a frame takes one transition)
    [InlineData(false, false, "idle")]
    [InlineData(true, false, "walk")]
    [InlineData(true, true, "run")]
    [InlineData(false, true, "idle")]
    public void PlayerMovesBetweenIdleWalkAndRunByItsBools(bool walking, bool running, string state)
    {
        var (engine, animator, _) = Character(CharacterAnimators.Player);
        animator.SetBool("isWalking", walking);
        animator.SetBool("isRunning", running);

        // Running needs both frames, idle to walk and then walk to run. With isRunning alone the
        // character must stay idle.
        engine.Frame(1f / 60f);
        engine.Frame(1f / 60f);

        Assert.True(animator.IsInState(state), $"in {animator.CurrentState?.Name}, not {state}");
    }

    [Fact]
    public void PlayerVictoryTriggerWinsFromAnyStateAndCarryIsLayerOne()
    {
        var (engine, animator, _) = Character(CharacterAnimators.Player);
        // Walking for a frame first means the trigger has to win from a state other than idle.
        animator.SetBool("isWalking", true);
        engine.Frame(1f / 60f);
        animator.SetLayerWeight(1, 1f);

        animator.SetTrigger(Animator.StringToHash("venceu"));
        engine.Frame(1f / 60f);

        Assert.Equal(MotionKind.Victory, animator.Pose.Motion);
        Assert.Equal(1f, animator.Pose.CarryWeight);
    }

    [Fact]
    public void EnemyAttackCallsFreezeKillAndWanderInThatOrderEachAttack()
    {
        var (engine, animator, victimLog) = Character(CharacterAnimators.Ai);
        animator.SetBool("atacando", true);
        // These 180 frames are 3 seconds and must hold exactly two attacks. The lists are compared
        // whole, so a missing call, a swapped pair or the start of a third attack fails.
        for (int i = 0; i < 60 * 3; i++)
        {
            engine.Frame(1f / 60f);
        }

        Assert.Equal(
            new[] { "PararPersonagem", "AtacarPersonagem", "ContinuarVagando", "PararPersonagem", "AtacarPersonagem", "ContinuarVagando" },
            victimLog);
    }

    /// <summary>
    /// Returns the engine, the animator and the call log of a new scene. The callback given to
    /// Register runs during LoadNow, so the animator is set by the time it is returned.
    /// </summary>
    private static (Engine Engine, Animator Animator, List<string> Calls) Character(AnimatorController controller)
    {
        var engine = new Engine(seed: 1);
        Animator? animator = null;
        var calls = new List<string>();
        engine.Scenes.Register(0, "fixture", scene =>
        {
            var go = scene.CreateObject("character");
            animator = go.AddComponent<Animator>();
            animator.Controller = controller;
            go.AddComponent<AttackEvents>().Calls = calls;
        });
        engine.Scenes.LoadNow(0);
        return (engine, animator!, calls);
    }

    /// <summary>
    /// Has to sit on the same object as the Animator. No test calls these methods directly: the log
    /// fills as the attack plays, so their names must stay those the controller calls.
    /// </summary>
    private sealed class AttackEvents : Component
    {
        public List<string> Calls { get; set; } = new();

        public void PararPersonagem() => Calls.Add(nameof(PararPersonagem));

        public void AtacarPersonagem() => Calls.Add(nameof(AtacarPersonagem));

        public void ContinuarVagando() => Calls.Add(nameof(ContinuarVagando));
    }
}
