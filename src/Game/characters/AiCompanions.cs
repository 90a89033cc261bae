using System.Runtime.CompilerServices;
using Game.Ai;
using Game.Config;
using Platform.Animation;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The companions every AI character carries: its vision cone, animation and turning adaptors.</summary>
public static class AiCompanions
{
    // Counted per scene, so every load of the game scene (every match) starts the same sequence: the same seed then
    // plays the same match however many came before it in the process.
    private static readonly ConditionalWeakTable<Scene, StrongBox<int>> _madeInScene = new();

    /// <summary>Spreads the characters' first checks over the period by the golden ratio, so any number of them fall in
    /// different frames; it leaves the shared generator alone, whose draws the match's placements use.</summary>
    private static float NextPhase(Scene scene)
    {
        var made = _madeInScene.GetValue(scene, static _ => new StrongBox<int>());
        float phase = made.Value++ * 0.618034f;
        return phase - MathF.Floor(phase);
    }

    public static void Wire(IAController ai, GameObject root, NavAgent agent, Animator animator, float radius, float angle,
        LayerMask targets, IReadOnlyList<Transform> wanderPoints)
    {
        var vision = root.AddComponent<FieldOfView>();
        vision.radius = radius;
        vision.angle = angle;
        vision.targetMask = targets;
        vision.obstructionMask = Layers.VisionBlockers;
        vision.phase = NextPhase(root.Scene);

        var animacao = root.AddComponent<IAAnimacao>();
        animacao.animator = animator;
        var movimento = root.AddComponent<IAMovimento>();
        movimento.rb = root.GetComponent<Rigidbody>();

        ai.agente = agent;
        ai.fieldOfView = vision;
        ai.animacao = animacao;
        ai.movimento = movimento;
        ai.posParaVagar = wanderPoints.ToList();
    }
}
