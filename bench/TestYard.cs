using System.Numerics;
using Game.Art;
using Game.Levels;
using Game.Scenes;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Bench;

/// <summary>
/// A small island for the drawing benchmark: grass on a sandy beach in animated water, crates, modules, rocks, a tree,
/// a ramp, a bush and a few characters, under the level's sun and sky, watched by the level's camera rig following
/// the one in the middle.
/// </summary>
public static class TestYard
{
    public const float GrassRadius = 15f;
    public const float BeachRadius = 23f;
    public const float WaterHeight = -0.4f;

    private static readonly Lazy<Mesh> GrassMesh = new(() => RoundMeshes.Lathe("grass", [new(GrassRadius, 0, 0, 1), new(0, 0, 0, 1)], 48, planarUvScale: 0.4f));
    private static readonly Lazy<Mesh> BeachMesh = new(BuildBeach);
    private static readonly Lazy<Mesh> WaterMesh = new(() => MeshPrimitives.Grid(140, 140, 70, 70, uvTiling: 14, name: "water"));

    /// <summary>Builds the yard into <paramref name="scene"/>; with <paramref name="renderers"/> above the yard's own
    /// count, rows of extra crates and characters fill the grass until there are that many renderers.</summary>
    public static void Build(Scene scene, int renderers = 0)
    {
        Level.AddLighting(scene, Game.Art.IslandLooks.Island);
        var ground = scene.CreateObject("Ground");
        AddRenderer(ground, "Grass", GrassMesh.Value, YardLook.Grass, Vector3.Zero, Vector3.One);
        AddRenderer(ground, "Beach", BeachMesh.Value, YardLook.Sand, Vector3.Zero, Vector3.One);
        var water = AddRenderer(ground, "Water", WaterMesh.Value, YardLook.Water, new Vector3(0, WaterHeight, 0), Vector3.One);
        water.Surface = SurfaceKind.Water;

        var player = TestYardProps.AddCharacter(scene, "Player", new Vector3(0, 0, 0), 0f, 1, hat: true);
        TestYardProps.AddProps(scene);
        TestYardProps.FillTo(scene, renderers);
        AddCamera(scene, player.Transform);
    }

    internal static MeshRenderer AddRenderer(GameObject parent, string name, Mesh mesh, Material material, Vector3 localPosition, Vector3 scale,
        float yaw = 0f) =>
        ShapeParts.Add(parent, name, mesh, material, localPosition, scale, new Vector3(0f, yaw, 0f));

    private static void AddCamera(Scene scene, Transform target)
    {
        var (_, rig) = GameCamera.AddRig(scene, target);
        rig.XAxisValue = 20f;
        rig.GameObject.AddComponent<YardCameraControl>().Rig = rig;
    }

    private static Mesh BuildBeach() => RoundMeshes.Lathe("beach",
    [
        new(BeachRadius, -1.1f, 0.13f, 0.99f),
        new(GrassRadius, -0.03f, 0.13f, 0.99f),
        new(GrassRadius, -0.03f, 0, 1),
        new(GrassRadius - 0.5f, -0.03f, 0, 1),
    ], 48, planarUvScale: 0.5f);
}
