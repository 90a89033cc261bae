using System.Numerics;
using Game.Art;
using Game.Config;
using Game.Modules;
using Platform.Physics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>A module lying on the map: a box whose pivot is its bottom face, drawn in its catalogue entry's
/// material, with a trigger a little larger than the box so a passing character takes it.</summary>
public static class ModuleBuilder
{
    /// <summary>Edge of the box, a little under the carried stack's spacing.</summary>
    public const float Size = 0.6f;

    private const float TriggerSize = 0.8f;

    private static readonly Mesh Box = MeshPrimitives.Box(new Vector3(Size), "module");

    public static CollectiblesController Build(Transform home, string name, Vector3 at)
    {
        var go = home.GameObject.CreateChild(name);
        go.Tag = Tags.Modulo;
        go.Layer = Layers.Module;
        go.Transform.Position = at;

        var mesh = go.CreateChild("Mesh", new Vector3(0, Size / 2f, 0));
        mesh.Layer = Layers.Module;
        var renderer = mesh.AddComponent<MeshRenderer>();
        renderer.Mesh = Box;
        renderer.Material = ContentRegistry.Materials["module_001"];
        renderer.CastsShadow = true;
        renderer.ShadowRadius = Size * 0.7f;

        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, Size / 2f, 0);
        trigger.Size = new Vector3(TriggerSize, Size, TriggerSize);

        var module = go.AddComponent<CollectiblesController>();
        module._meshRenderer = renderer;
        module._collider = trigger;
        return module;
    }
}
