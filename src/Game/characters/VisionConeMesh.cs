using System.Numerics;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Characters;

/// <summary>The enemy's sight drawn on the ground: a flat fan as wide and as long as its vision cone, see-through so
/// the ground shows under it.</summary>
public static class VisionConeMesh
{
    /// <summary>Just above the ground, so it does not flicker against it.</summary>
    public const float Height = 0.06f;

    private const int Segments = 24;

    private static readonly Material Look = new("vision_cone", Color.FromBytes(255, 64, 40, 84));

    public static Mesh Build(float radius, float angle)
    {
        var mesh = new MeshBuilder();
        float half = angle * 0.5f * MathF.PI / 180f;
        var centre = mesh.AddVertex(Vector3.Zero, Vector3.UnitY, new Vector2(0.5f, 0f));
        int previous = -1;
        for (int i = 0; i <= Segments; i++)
        {
            float a = -half + 2f * half * i / Segments;
            var rim = new Vector3(MathF.Sin(a) * radius, 0f, MathF.Cos(a) * radius);
            int index = mesh.AddVertex(rim, Vector3.UnitY, new Vector2((float)i / Segments, 1f));
            if (previous >= 0)
            {
                mesh.AddTriangle(centre, previous, index);
            }

            previous = index;
        }

        return mesh.Build("vision_cone");
    }

    /// <summary>A child of the character, turning with it.</summary>
    public static MeshRenderer Add(GameObject character, float radius, float angle)
    {
        var cone = character.CreateChild("VisionCone", new Vector3(0f, Height, 0f));
        var renderer = cone.AddComponent<MeshRenderer>();
        renderer.Mesh = Build(radius, angle);
        renderer.Material = Look;
        renderer.Surface = SurfaceKind.Unlit;
        return renderer;
    }
}
