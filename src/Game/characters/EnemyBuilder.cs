using System.Numerics;
using Game.Ai;
using Game.Art;
using Game.Config;
using Platform.Animation;
using Platform.Graphics;
using Platform.Navigation;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The enemy: its figure, its sight drawn on the ground, the agent that walks it and the AI that hunts. Left
/// inactive; the match controller wakes it at a spawn point.</summary>
public static class EnemyBuilder
{
    public const float Speed = LevelSettings.UsualEnemySpeed;
    public const float StoppingDistance = 1.3f;
    public const float SightRadius = LevelSettings.UsualEnemySightRadius;
    public const float SightAngle = LevelSettings.UsualEnemySightAngle;
    public const float Acceleration = 40f;
    public const float Height = 2.6f;

    private static readonly Material Hide = new("enemy_hide", Palette.EnemyHide);
    private static readonly Material Belly = new("enemy_belly", Color.FromBytes(70, 40, 58));
    private static readonly Material Horn = new("enemy_horn", Color.FromBytes(214, 200, 170));
    private static readonly Material Eye = new("enemy_eye", Color.FromBytes(255, 60, 30));

    /// <summary>With no <paramref name="difficulty"/>, the enemy of Normal.</summary>
    public static IAInimigo Build(Scene scene, IReadOnlyList<Transform> wanderPoints, DifficultyValues? difficulty = null)
    {
        var d = difficulty ?? new DifficultyValues();
        var root = scene.CreateObject("Inimigo");
        root.Layer = Layers.Enemy;
        var figure = root.CreateChild("Figure");
        var (leftArm, rightArm) = BuildFigure(figure);

        // The wander triggers need a body to enter them.
        root.AddComponent<Rigidbody>().IsKinematic = true;
        TeammateBuilder.AddBody(root, 0.55f, Height);

        var agent = root.AddComponent<NavAgent>();
        agent.Speed = d.enemySpeed;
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
        AiCompanions.Wire(enemy, root, agent, animator, d.enemySightRadius, d.enemySightAngle, Layers.EnemyVisionTargets, wanderPoints);
        enemy.minTempoParaAudio = 4f;
        enemy.maxTempoParaAudio = 9f;
        VisionConeMesh.Add(root, d.enemySightRadius, d.enemySightAngle);
        root.SetActive(false);
        return enemy;
    }

    /// <summary>The body from primitives, under <paramref name="figure"/>: taller and broader than anyone else, near
    /// black, with horns, a ridge of spikes, clawed arms and eyes that glow (unlit, so they read even in its own
    /// shadow). Returns the two shoulder joints the pose swings.</summary>
    private static (Transform LeftArm, Transform RightArm) BuildFigure(GameObject figure)
    {
        var body = ShapeParts.Add(figure, "Body", MeshPrimitives.Capsule, Hide, new Vector3(0f, 1.0f, 0f), new Vector3(1.1f, 0.95f, 0.95f));
        body.CastsShadow = true;
        body.ShadowRadius = 0.9f;
        ShapeParts.Add(figure, "Belly", MeshPrimitives.Sphere, Belly, new Vector3(0f, 0.95f, 0.32f), new Vector3(0.8f, 1.0f, 0.45f));

        var head = figure.CreateChild("Head", new Vector3(0f, 2.1f, 0.1f));
        ShapeParts.Add(head, "Skull", MeshPrimitives.Sphere, Hide, Vector3.Zero, new Vector3(0.85f, 0.75f, 0.85f));
        ShapeParts.Add(head, "Jaw", MeshPrimitives.Box(Vector3.One), Belly, new Vector3(0f, -0.25f, 0.28f), new Vector3(0.55f, 0.18f, 0.3f));
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            var eye = ShapeParts.Add(head, "Eye", MeshPrimitives.Sphere, Eye, new Vector3(0.17f * side, 0.05f, 0.37f), new Vector3(0.2f, 0.11f, 0.08f),
                new Vector3(0f, 0f, -12f * side));
            eye.Surface = SurfaceKind.Unlit;
            ShapeParts.Add(head, "Horn", MeshPrimitives.Cone, Horn, new Vector3(0.3f * side, 0.35f, 0f), new Vector3(0.16f, 0.55f, 0.16f),
                new Vector3(-10f, 0f, -35f * side));
        }

        for (int i = 0; i < 4; i++)
        {
            ShapeParts.Add(figure, "Spike", MeshPrimitives.Cone, Horn, new Vector3(0f, 1.75f - 0.32f * i, -0.42f + 0.03f * i),
                new Vector3(0.14f, 0.38f, 0.14f), new Vector3(-70f, 0f, 0f));
        }

        return (Arm(figure, "LeftArm", -1f), Arm(figure, "RightArm", 1f));
    }

    private static Transform Arm(GameObject figure, string name, float side)
    {
        var shoulder = figure.CreateChild(name, new Vector3(0.62f * side, 1.6f, 0.05f));
        ShapeParts.Add(shoulder, "Limb", MeshPrimitives.Capsule, Hide, new Vector3(0f, -0.42f, 0f), new Vector3(0.26f, 0.45f, 0.26f));
        for (int c = -1; c <= 1; c++)
        {
            ShapeParts.Add(shoulder, "Claw", MeshPrimitives.Cone, Horn, new Vector3(0.07f * c, -0.95f, 0.06f), new Vector3(0.07f, 0.22f, 0.07f),
                new Vector3(160f, 0f, 0f));
        }

        return shoulder.Transform;
    }
}
