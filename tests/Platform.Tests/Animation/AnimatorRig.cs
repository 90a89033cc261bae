using Platform.Animation;
using Platform.Scenes;
using Platform.Tests.Support;

namespace Platform.Tests.Animation;

/// <summary>A character kind with most of what a controller can hold: bools, a float speed, a trigger, a carrying
/// layer, a looping attack with three events, and a one-shot cheer.</summary>
internal static class Machines
{
    public const float AttackLength = 1.2f;

    public static AnimatorController Fighter() => new AnimatorControllerBuilder("fighter")
        .Bool("walking")
        .Bool("attacking")
        .Float("pace", 1f)
        .Trigger("won")
        .Layer(LayerOverlay.Carry)
        .State("idle", 2f, loop: true, MotionKind.Idle)
        .State("walk", 1f, loop: true, MotionKind.Walk, s => s.Speed(1f, "pace"))
        .State("attack", AttackLength, loop: true, MotionKind.Attack, s => s
            .Event(0.6f, "Strike")
            .Event(0.2f, "Freeze")
            .Event(1.1f, "Resume"))
        .State("cheer", 1f, loop: false, MotionKind.Victory)
        .TransitionFromAny("cheer", t => t.When("won"))
        .TransitionFromAny("attack", t => t.When("attacking"))
        .Transition("attack", "idle", t => t.WhenNot("attacking"))
        .Transition("idle", "walk", t => t.When("walking"))
        .Transition("walk", "idle", t => t.WhenNot("walking"))
        .Build();
}

/// <summary>Receives the fighter's events and writes them down with the clip time they came at.</summary>
internal sealed class EventJournal : Component
{
    public List<(string Method, float ClipTime)> Calls { get; } = new();

    public Action<string>? OnCall { get; set; }

    private void Freeze() => Note(nameof(Freeze));

    private void Strike() => Note(nameof(Strike));

    public void Resume() => Note(nameof(Resume));

    private void Note(string method)
    {
        var animator = GetComponent<Animator>()!;
        float clipTime = animator.NormalizedTime * Machines.AttackLength % Machines.AttackLength;
        Calls.Add((method, clipTime));
        OnCall?.Invoke(method);
    }
}

/// <summary>One fighter in a headless engine.</summary>
internal sealed class AnimatorRig : IDisposable
{
    public AnimatorRig(AnimatorController? controller = null)
    {
        Test = new TestEngine(scene =>
        {
            var go = scene.CreateObject("fighter");
            Animator = go.AddComponent<Animator>();
            Animator.Controller = controller ?? Machines.Fighter();
            Journal = go.AddComponent<EventJournal>();
        });
        Test.Load(0);
    }

    public TestEngine Test { get; }

    public Animator Animator { get; private set; } = null!;

    public EventJournal Journal { get; private set; } = null!;

    public IEnumerable<string> Methods => Journal.Calls.Select(c => c.Method);

    public void Dispose() => Test.Dispose();
}
