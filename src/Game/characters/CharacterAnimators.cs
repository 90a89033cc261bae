using Game.Ai;
using Platform.Animation;

namespace Game.Characters;

/// <summary>
/// The animator state machines of the game's characters, with the parameter names the code drives. The clips are
/// procedural poses, so the lengths here are the whole of the "animation asset".
/// </summary>
public static class CharacterAnimators
{
    /// <summary>Clip of the enemy's attack; its events freeze the victim, kill it, then send the enemy wandering.</summary>
    public const float AttackClipLength = 1.5f;

    public static readonly AnimatorController Player = new AnimatorControllerBuilder("player")
        .Bool("isWalking")
        .Bool("isRunning")
        .Float("multiplier", 1f)
        .Trigger("venceu")
        .Layer(LayerOverlay.Carry)
        .State("idle", 2f, loop: true, MotionKind.Idle)
        .State("walk", 0.8f, loop: true, MotionKind.Walk, s => s.Speed(1f, "multiplier"))
        .State("run", 0.55f, loop: true, MotionKind.Run, s => s.Speed(1f, "multiplier"))
        .State("victory", 0.7f, loop: true, MotionKind.Victory)
        .TransitionFromAny("victory", t => t.When("venceu"))
        .Transition("idle", "walk", t => t.When("isWalking"))
        .Transition("walk", "run", t => t.When("isRunning"))
        .Transition("walk", "idle", t => t.WhenNot("isWalking"))
        .Transition("run", "idle", t => t.WhenNot("isWalking"))
        .Transition("run", "walk", t => t.WhenNot("isRunning"))
        .Build();

    /// <summary>The enemy and the teammates: teammates never set "atacando", so the attack is the enemy's alone.</summary>
    public static readonly AnimatorController Ai = new AnimatorControllerBuilder("ai")
        .Bool("isWalking")
        .Bool("atacando")
        .Layer(LayerOverlay.Carry)
        .State("idle", 2f, loop: true, MotionKind.Idle)
        .State("walk", 0.8f, loop: true, MotionKind.Walk)
        .State("attack", AttackClipLength, loop: true, MotionKind.Attack, s => s
            .Event(0.35f, nameof(IAInimigo.PararPersonagem))
            .Event(0.8f, nameof(IAInimigo.AtacarPersonagem))
            .Event(1.4f, nameof(IAInimigo.ContinuarVagando)))
        .TransitionFromAny("attack", t => t.When("atacando"))
        .Transition("attack", "idle", t => t.WhenNot("atacando"))
        .Transition("idle", "walk", t => t.When("isWalking"))
        .Transition("walk", "idle", t => t.WhenNot("isWalking"))
        .Build();
}
