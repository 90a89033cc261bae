using System.Numerics;
using Game.Art;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>The other islands' trees, built under a tree object whose collider and view box the caller adds: a
/// leaning palm with drooping fronds, and a slim cypress.</summary>
internal static class TreeShapes
{
    public static void AddPalm(GameObject tree, IslandLook look, float lean)
    {
        // Three trunk pieces, each leaning a little further: a curve without a curved mesh.
        var top = Vector3.Zero;
        for (int i = 0; i < 3; i++)
        {
            var next = top + new Vector3(lean * (i + 1) * 0.12f, 0.9f, 0);
            var mid = (top + next) / 2f;
            float tilt = -MathF.Atan2(next.X - top.X, 0.9f) * 180f / MathF.PI;
            ShapeParts.Add(tree, "Trunk", MeshPrimitives.Cylinder, look.Bark, mid, new Vector3(0.26f - i * 0.03f, 0.47f, 0.26f - i * 0.03f), new Vector3(0, 0, tilt));
            top = next;
        }

        for (int i = 0; i < 6; i++)
        {
            float yaw = i * 60f + lean * 20f;
            var frond = tree.CreateChild("Frond", top + new Vector3(0, 0.05f, 0));
            frond.Transform.LocalRotation = Platform.Mathematics.Rotations.FromEuler(0, yaw, 0);
            ShapeParts.Add(frond, "Leaf", MeshPrimitives.Cube, i % 2 == 0 ? look.Leaves : look.LeavesLight,
                new Vector3(0, -0.2f, 0.75f), new Vector3(0.45f, 0.06f, 1.5f), new Vector3(22f, 0, 0));
        }

        ShapeParts.Add(tree, "Nuts", MeshPrimitives.Sphere, look.Bark, top + new Vector3(0.1f, -0.15f, 0.05f), new Vector3(0.3f, 0.25f, 0.3f));
    }

    public static void AddCypress(GameObject tree, IslandLook look)
    {
        ShapeParts.Add(tree, "Trunk", MeshPrimitives.Cylinder, look.Bark, new Vector3(0, 0.35f, 0), new Vector3(0.3f, 0.35f, 0.3f));
        ShapeParts.Add(tree, "Column", MeshPrimitives.Sphere, look.Leaves, new Vector3(0, 1.7f, 0), new Vector3(1.1f, 2.6f, 1.1f));
        ShapeParts.Add(tree, "Tip", MeshPrimitives.Cone, look.LeavesLight, new Vector3(0, 3.3f, 0), new Vector3(0.7f, 1.1f, 0.7f));
    }
}
