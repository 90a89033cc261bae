using System.Numerics;
using Game.Characters;
using Platform.Graphics;
using Platform.Rendering;
using Platform.Scenes;

namespace Game.Levels;

/// <summary>Where someone fell into the water: a ring of foam spreading on the surface and a few drops thrown up,
/// gone within a second. Its object is switched on at the spot by <see cref="Play"/> and off again when it is over.</summary>
public sealed class SplashEffect : Component
{
    public const float Duration = 0.9f;
    private const int Drops = 7;

    private static readonly Mesh Ring = PlayerMarker.BuildRing(0.7f, 1f);
    private static readonly Mesh Drop = RoundMeshes.Sphere(0.5f, 10, 6);

    private readonly List<(Transform Drop, Vector3 Velocity)> _drops = new();
    private MeshRenderer? _ring;
    private Material? _foam;
    private float _age;

    /// <summary>Seconds since the splash began; past <see cref="Duration"/> it is over.</summary>
    public float Age => _age;

    public static SplashEffect Build(Scene scene)
    {
        var root = scene.CreateObject("Splash");
        var splash = root.AddComponent<SplashEffect>();
        splash._foam = new Material("splash_foam", Color.FromBytes(235, 248, 255, 230));
        splash._ring = Part(root, Ring, splash._foam);
        for (int i = 0; i < Drops; i++)
        {
            float a = MathF.Tau * i / Drops;
            var drop = Part(root, Drop, splash._foam).Transform;
            drop.LocalScale = new Vector3(0.22f);
            splash._drops.Add((drop, new Vector3(MathF.Sin(a) * 1.6f, 4.2f + (i % 3) * 0.8f, MathF.Cos(a) * 1.6f)));
        }

        root.SetActive(false);
        return splash;
    }

    public void Play(Vector3 at)
    {
        Transform.Position = at;
        _age = 0f;
        GameObject.SetActive(true);
        Pose();
    }

    protected override void OnFrame()
    {
        _age += Time.DeltaTime;
        if (_age >= Duration)
        {
            GameObject.SetActive(false);
            return;
        }

        Pose();
    }

    private void Pose()
    {
        float t = _age / Duration;
        float spread = 0.6f + 2.4f * t;
        if (_ring is not null)
        {
            _ring.Transform.LocalScale = new Vector3(spread, 1f, spread);
        }

        if (_foam is not null)
        {
            _foam.Color = _foam.Color.WithAlpha(0.9f * (1f - t));
        }

        foreach (var (drop, v) in _drops)
        {
            var p = v * _age + new Vector3(0f, -9.8f * _age * _age, 0f);
            drop.LocalPosition = p with { Y = MathF.Max(p.Y, 0f) };
        }
    }

    private static MeshRenderer Part(GameObject root, Mesh mesh, Material material)
    {
        var renderer = root.CreateChild("Foam").AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
        renderer.Surface = SurfaceKind.Unlit;
        return renderer;
    }
}
