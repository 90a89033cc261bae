using System.Numerics;
using Platform.Graphics;
using Platform.Mathematics;
using Platform.Physics;
using Platform.Runtime;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// A viewpoint: the object's position and rotation, looking along its forward (+Z) with +Y up; scale is ignored.
/// Screen points are window pixels from the bottom-left corner, x to the right and y up, as the input system gives
/// them. The main camera of a scene is the one the window shows (<see cref="GetMain"/>); a camera with a
/// <see cref="TargetTexture"/> draws into that picture instead, before the window's view.
/// </summary>
public sealed class Camera : Component
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical opening angle in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 500f;

    /// <summary>What shows where nothing is drawn, when there is no <see cref="Sky"/>.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public SkyGradient? Sky { get; set; }

    /// <summary>When set, the camera draws into this picture (cleared to <see cref="BackgroundColor"/>, alpha kept)
    /// and is never the main camera.</summary>
    public RenderTexture? TargetTexture { get; set; }

    /// <summary>The object layers this camera draws; renderers on other layers, and their shadows, are left out.</summary>
    public LayerMask CullingMask { get; set; } = LayerMask.Everything;

    public Vector3 Forward => Transform.Forward;

    public Vector3 Right => Transform.Right;

    public Vector3 Up => Transform.Up;

    /// <summary>World to camera space: +X right, +Y up, +Z straight ahead (left-handed, like the world).</summary>
    public Matrix4x4 ViewMatrix =>
        Matrix4x4.CreateTranslation(-Transform.Position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    private float TanHalfHeight => MathF.Tan(Math.Clamp(FieldOfView, 1f, 179f) * 0.5f * Rotations.Deg2Rad);

    /// <summary>The main camera of the engine's scenes: see <see cref="RenderWorld.MainCamera"/>.</summary>
    public static Camera? GetMain(Engine engine) => RenderWorld.Of(engine).MainCamera;

    /// <summary>Where a world point appears: x, y in pixels of a screen of <paramref name="screenSize"/>, z its distance
    /// in front of the camera along the view axis. With z ≤ 0 the point is behind the camera and x, y mean nothing.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world, Vector2 screenSize)
    {
        var v = Vector3.Transform(world, ViewMatrix);
        float z = MathF.Abs(v.Z) < 1e-6f ? 1e-6f : v.Z;
        float tanV = TanHalfHeight;
        float tanH = tanV * Aspect(screenSize);
        float nx = v.X / (z * tanH);
        float ny = v.Y / (z * tanV);
        return new Vector3((nx + 1f) * 0.5f * screenSize.X, (ny + 1f) * 0.5f * screenSize.Y, v.Z);
    }

    /// <summary>Same, on the window's current size.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world) => WorldToScreenPoint(world, RenderWorld.Of(Engine).ScreenSize);

    /// <summary>The ray from the near plane through a screen point, into the scene.</summary>
    public Ray ScreenPointToRay(Vector2 screenPoint, Vector2 screenSize)
    {
        float tanV = TanHalfHeight;
        float tanH = tanV * Aspect(screenSize);
        float nx = screenPoint.X / MathF.Max(screenSize.X, 1f) * 2f - 1f;
        float ny = screenPoint.Y / MathF.Max(screenSize.Y, 1f) * 2f - 1f;
        var rotation = Transform.Rotation;
        var direction = Vector3.Transform(new Vector3(nx * tanH, ny * tanV, 1f), rotation);
        return new Ray(Transform.Position + direction * NearClip, direction);
    }

    public Ray ScreenPointToRay(Vector2 screenPoint) => ScreenPointToRay(screenPoint, RenderWorld.Of(Engine).ScreenSize);

    /// <summary>What the camera sees on a screen of the given width-to-height ratio.</summary>
    public Frustum GetFrustum(float aspect)
    {
        float tanV = TanHalfHeight;
        var rotation = Transform.Rotation;
        return new Frustum(Transform.Position, Rotations.Forward(rotation), Rotations.Right(rotation), Rotations.Up(rotation),
            tanV * aspect, tanV, NearClip, FarClip);
    }

    protected override void OnEnabled() => RenderWorld.Of(Engine).Add(this);

    protected override void OnDisabled() => RenderWorld.Of(Engine).Remove(this);

    private static float Aspect(Vector2 screenSize) => MathF.Max(screenSize.X, 1f) / MathF.Max(screenSize.Y, 1f);
}
