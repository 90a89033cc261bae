using System.Numerics;
using Game.Config;
using Game.Modules;
using Platform.Physics;
using Platform.Scenes;

namespace Game.Tests.Support;

/// <summary>A free module as the level lays one: on the module layer under the home node, with its own trigger.</summary>
public static class TestModules
{
    public static CollectiblesController Add(Scene scene, Transform? home, ModuleIds id, Vector3 at)
    {
        var go = scene.CreateObject("Module " + id);
        go.Tag = Tags.Modulo;
        go.Layer = Layers.Module;
        go.Transform.SetParent(home, keepWorld: false);
        go.Transform.Position = at;
        var module = go.AddComponent<CollectiblesController>();
        module._moduleSettings = new ModuleSettings { id = id };
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(0.5f);
        module._collider = trigger;
        return module;
    }
}
