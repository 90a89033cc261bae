using System.Numerics;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>A goal marked in the world: a tall see-through pillar of light, seen from across the island, with an
/// arrow bobbing over the spot. Its object is moved to the goal and switched on and off by the goal markers.</summary>
public sealed class GoalBeacon : Component
{
    public const float PillarHeight = 7f;
    public const float ArrowHeight = 2.6f;

    internal Transform? arrow;

    /// <summary>The beacon's own marker above the goal, for the edge-of-screen badge to point at.</summary>
    public Vector3 Top => Transform.Position + new Vector3(0f, ArrowHeight, 0f);

    public static GoalBeacon Build(Scene scene, string name, Color color, float pillarRadius)
    {
        var root = scene.CreateObject(name);
        var glow = new Material(name + "_glow", color.WithAlpha(0.3f));
        var solid = new Material(name + "_arrow", color);
        var pillar = root.CreateChild("Pillar", new Vector3(0f, PillarHeight / 2f, 0f));
        pillar.Transform.LocalScale = new Vector3(pillarRadius * 2f, PillarHeight / 2f, pillarRadius * 2f);
        Unlit(pillar, MeshPrimitives.Cylinder, glow);

        var arrow = root.CreateChild("Arrow", new Vector3(0f, ArrowHeight, 0f));
        var head = arrow.CreateChild("Head");
        head.Transform.LocalScale = new Vector3(0.9f, 0.8f, 0.9f);
        head.Transform.LocalRotation = Rotations.FromEuler(180f, 0f, 0f);
        Unlit(head, MeshPrimitives.Cone, solid);

        var beacon = root.AddComponent<GoalBeacon>();
        beacon.arrow = arrow.Transform;
        root.SetActive(false);
        return beacon;
    }

    protected override void OnFrame()
    {
        if (arrow is not null)
        {
            float t = (float)Time.Time;
            arrow.LocalPosition = new Vector3(0f, ArrowHeight + 0.25f * MathF.Sin(t * 3f), 0f);
            arrow.LocalRotation = Rotations.FromEuler(0f, t * 90f % 360f, 0f);
        }
    }

    private static void Unlit(GameObject go, Mesh mesh, Material material)
    {
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Surface = SurfaceKind.Unlit;
    }
}
