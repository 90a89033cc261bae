using System.Numerics;
using Game.Art;
using Game.Settings;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>What a beacon marks; each kind has a shape of its own as well as a colour.</summary>
public enum GoalKind
{
    /// <summary>The delivery zone: a plain arrow.</summary>
    Zone,

    /// <summary>A module left to find: a box riding over the arrow.</summary>
    Module,
}

/// <summary>A goal marked in the world: a tall see-through pillar of light, seen from across the island, with an
/// arrow bobbing over the spot (still with reduced motion), in the colour the player's palette gives its kind. Its
/// object is moved to the goal and switched on and off by the goal markers.</summary>
public sealed class GoalBeacon : Component
{
    public const float PillarHeight = 7f;
    public const float ArrowHeight = 2.6f;

    internal Transform? arrow;
    internal Material? glow;
    internal Material? solid;
    private GameSettings? _settings;
    private ColourVision? _painted;

    public GoalKind Kind { get; private set; }

    /// <summary>The beacon's own marker above the goal, for the edge-of-screen badge to point at.</summary>
    public Vector3 Top => Transform.Position + new Vector3(0f, ArrowHeight, 0f);

    /// <summary>The colour a beacon of <paramref name="kind"/> wears in <paramref name="colours"/>.</summary>
    public static Color ColourOf(GoalKind kind, SignalColours colours) => kind == GoalKind.Zone ? colours.ZoneBeacon : colours.ModuleBeacon;

    public static GoalBeacon Build(Scene scene, string name, GoalKind kind, float pillarRadius)
    {
        var root = scene.CreateObject(name);
        var color = ColourOf(kind, SignalColours.Default);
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
        if (kind == GoalKind.Module)
        {
            var box = arrow.CreateChild("Box", new Vector3(0f, 0.95f, 0f));
            box.Transform.LocalScale = new Vector3(0.55f, 0.55f, 0.55f);
            Unlit(box, MeshPrimitives.Cube, solid);
        }

        var beacon = root.AddComponent<GoalBeacon>();
        beacon.Kind = kind;
        beacon.arrow = arrow.Transform;
        beacon.glow = glow;
        beacon.solid = solid;
        root.SetActive(false);
        return beacon;
    }

    protected override void OnFrame()
    {
        var values = (_settings ??= Engine.Service<GameSettings>()).Values;
        if (_painted != values.ColourVision)
        {
            _painted = values.ColourVision;
            var color = ColourOf(Kind, SignalColours.For(values.ColourVision));
            glow?.Color = color.WithAlpha(0.3f);
            solid?.Color = color;
        }

        if (arrow is null)
        {
            return;
        }

        if (values.ReduceMotion)
        {
            arrow.LocalPosition = new Vector3(0f, ArrowHeight, 0f);
            arrow.LocalRotation = Quaternion.Identity;
        }
        else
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
