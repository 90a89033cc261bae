/*
 * Times engine frames for a scene of 1000 animators whose parameters change every frame, then
 * reports the time, the bytes allocated and the rate of animation events. Run builds and loads the
 * scene, and each measured iteration advances it by one 60 Hz step. In that step every Driver sets
 * its own animator's parameters, while the AttackEvents components add to one shared static count
 * that Run reads at the end.
 */
using Game.Characters;
using Platform.Animation;
using Platform.Runtime;
using Platform.Scenes;

namespace Bench;

/// <summary>Animators of the game's AI kind, each flipping between walking and attacking, with the attack's
/// events going to a component.</summary>
public static class AnimationSuite
{
    public static void Run(string[] args)
    {
        const int count = 1000;
        var engine = new Engine(seed: 2);
        engine.Scenes.Register(0, "animators", scene =>
        {
            for (int i = 0; i < count; i++)
            {
                var go = scene.CreateObject("character" + i);
                var animator = go.AddComponent<Animator>();
                animator.Controller = CharacterAnimators.Ai;
                go.AddComponent<Driver>().Offset = i;
                go.AddComponent<AttackEvents>();
            }
        });
        engine.Scenes.LoadNow(0);
        // Counts warm-up frames too, as Fired does, so both cover the same span; 60 frames make
        // one simulated second, not a wall-clock one.
        int frames = 0;
        Figures.PrintSteady($"animation frame cost ({count} animators, parameters set every frame)", Figures.Measure(600, 6000, () =>
        {
            engine.Frame(1f / 60f);
            frames++;
        }), "animation allocated per frame");
        Figures.Print("animation events fired per second", AttackEvents.Fired / (frames / 60.0), "events/s");
    }

    private sealed class Driver : Component
    {
        private static readonly int WalkingHash = Animator.StringToHash("isWalking");
        private Animator? _animator;
        private int _frame;

        public int Offset { get; set; }

        protected override void OnStart() => _animator = GetComponent<Animator>();

        protected override void OnFrame()
        {
            // Offset staggers the characters over a 300-frame cycle: walking for phases 0 to 99,
            // neither for 100 to 149, attacking for 150 to 299.
            int phase = (++_frame + Offset) % 300;
            _animator!.SetBool(WalkingHash, phase < 100);
            _animator.SetBool("atacando", phase >= 150);
            _animator.SetLayerWeight(1, phase < 50 ? 1f : 0f);
        }
    }

    private sealed class AttackEvents : Component
    {
        public static long Fired { get; private set; }

        private void PararPersonagem() => Fired++;

        private void AtacarPersonagem() => Fired++;

        private void ContinuarVagando() => Fired++;
    }
}
