using System.Numerics;
using Game.Config;
using Game.Modules;
using Platform.Physics;
using Platform.Scenes;
using Platform.Ui;

namespace Game.Tests.Support;

/// <summary>The player fixture with what the modules meet: the HUD counter, a delivery zone, a water area.</summary>
public sealed class ModuleFixture : IDisposable
{
    public static readonly Vector3 ZoneCentre = new(-8f, 0f, 0f);
    public static readonly Vector3 WaterCentre = new(8f, 0f, 8f);
    public static readonly Vector3 ResetPoint = new(0f, 0f, -6f);

    public ModuleFixture()
    {
        S = new PlayerScene();
        var hud = S.T.Scene.CreateObject("Hud");
        Counter = hud.AddComponent<UiLabel>();
        var view = hud.AddComponent<Game.Interface.GameplayHudView>();
        view._tmpModules = Counter;
        view.Follow(S.Manager);

        var zone = Area("Zone", Tags.EntreModulo, ZoneCentre, Layers.Trigger);
        zone.AddComponent<DeliveryController>();
        var water = Area("Water", Tags.Agua, WaterCentre, Layers.Water);
        water.AddComponent<QuedaController>().posInicial = ResetPoint;
        S.T.Step();
    }

    public PlayerScene S { get; }

    public UiLabel Counter { get; }

    public int Catalogue => S.Configs.modules.Count;

    /// <summary>A free module carrying the catalogue's entry <paramref name="index"/>, lying at <paramref name="at"/>.</summary>
    public CollectiblesController Module(int index, Vector3 at)
    {
        var module = S.AddModule(S.Configs.modules[index].id, at);
        module._moduleSettings = S.Configs.modules[index];
        return module;
    }

    /// <summary>Puts the player somewhere and runs a frame, so its collider's entries are sent.</summary>
    public void WalkTo(Vector3 at)
    {
        S.Root.Transform.Position = at;
        S.T.Step();
    }

    public void Dispose() => S.Dispose();

    private GameObject Area(string name, string tag, Vector3 at, int layer)
    {
        var go = S.T.Scene.CreateObject(name);
        go.Tag = tag;
        go.Layer = layer;
        go.Transform.Position = at;
        var trigger = go.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Center = new Vector3(0, 1, 0);
        trigger.Size = new Vector3(3, 2, 3);
        return go;
    }
}
