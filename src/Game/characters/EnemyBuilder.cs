using System.Numerics;
using Game.Ai;
using Game.Config;
using Platform.Animation;
using Platform.Navigation;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The enemy: its figure, its sight drawn on the ground, the agent that walks it and the AI that hunts. Left
/// inactive; the match controller wakes it at a spawn point.</summary>
public static class EnemyBuilder
{
    public const float Speed = 6.5f;
    public const float StoppingDistance = 1.3f;
    public const float SightRadius = 9f;
    public const float SightAngle = 80f;
    public const float Acceleration = 40f;

    public static IAInimigo Build(Scene scene, IReadOnlyList<Transform> wanderPoints)
    {
        var root = scene.CreateObject("Inimigo");
        root.Layer = Layers.Enemy;
        var figure = root.CreateChild("Figure");
        var (leftArm, rightArm) = EnemyFigure.Build(figure);
        VisionConeMesh.Add(root, SightRadius, SightAngle);

        // The wander triggers need a body to enter them.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        TeammateBuilder.AddBody(root, 0.55f, EnemyFigure.Height);

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = Speed;
        agent.StoppingDistance = StoppingDistance;
        agent.AngularSpeed = 540f;
        // No braking before the end: a chaser that slows down as it nears a victim walking on settles a little
        // behind it and never closes in.
        agent.Acceleration = Acceleration;
        agent.AutoBraking = false;

        var animator = root.AddComponent<Animator>();
        animator.Controller = CharacterAnimators.Ai;
        var pose = root.AddComponent<EnemyPose>();
        pose.animator = animator;
        pose.agent = agent;
        pose.figure = figure.Transform;
        pose.leftArm = leftArm;
        pose.rightArm = rightArm;

        var enemy = root.AddComponent<IAInimigo>();
        AiParts.Wire(enemy, root, agent, animator, SightRadius, SightAngle, Layers.EnemyVisionTargets, wanderPoints);
        enemy.minTempoParaAudio = 4f;
        enemy.maxTempoParaAudio = 9f;
        root.SetActive(false);
        return enemy;
    }
}
