using System.Numerics;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Art;

/// <summary>One primitive shape as a child object: the building block of characters and hats.</summary>
public static class ShapeParts
{
    public static MeshRenderer Add(GameObject parent, string name, Mesh mesh, Material material, Vector3 at, Vector3 scale,
        Vector3 angles = default)
    {
        var go = parent.CreateChild(name, at);
        go.Transform.LocalScale = scale;
        go.Transform.LocalRotation = Rotations.FromEuler(angles);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        return renderer;
    }
}
