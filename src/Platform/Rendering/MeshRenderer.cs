using System.Numerics;
using Platform.Graphics;
using Platform.Scenes;

namespace Platform.Rendering;

/// <summary>
/// Draws a <see cref="Rendering.Mesh"/> with a <see cref="Graphics.Material"/> at its object's transform while the
/// component is enabled on an active object and <see cref="Visible"/> is set. A material whose colour has an alpha
/// below 1, or a renderer whose <see cref="Opacity"/> is below 1, is translucent: drawn after the opaque surfaces,
/// farthest first. Renderers that cast a shadow get a soft
/// dark disc on the ground beneath them.
/// </summary>
public sealed class MeshRenderer : Component
{
    private int _cachedVersion = -1;
    private Matrix4x4 _world;
    private BoundingSphere _bounds;
    private Mesh? _cachedMesh;
    private float _opacity = 1f;

    public Mesh? Mesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Hides the surface (and its shadow) without disabling the component.</summary>
    public bool Visible { get; set; } = true;

    public SurfaceKind Surface { get; set; } = SurfaceKind.Lit;

    /// <summary>This surface's own see-through factor, 0..1, on top of its material's alpha; materials are shared,
    /// so fading one surface out goes through this.</summary>
    public float Opacity
    {
        get => _opacity;
        set => _opacity = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : _opacity;
    }

    /// <summary>The colour it is drawn in: the material's, its alpha times <see cref="Opacity"/>.</summary>
    public Color DrawColor => Material is { } m ? m.Color.WithAlpha(m.Color.A * _opacity) : Color.Clear;

    public bool CastsShadow { get; set; }

    /// <summary>World radius of the shadow disc.</summary>
    public float ShadowRadius { get; set; } = 0.5f;

    /// <summary>True when the renderer would draw something if in view.</summary>
    public bool IsDrawable => Visible && Mesh is not null && Material is not null && IsActiveAndEnabled;

    public bool IsTranslucent => Material is { } m && m.Color.A * _opacity < 0.999f;

    internal int WorldSlot { get; set; } = -1;

    /// <summary>Object-to-world matrix (row vectors: scale, then rotation, then translation).</summary>
    public Matrix4x4 WorldMatrix
    {
        get
        {
            Refresh();
            return _world;
        }
    }

    public BoundingSphere WorldBounds
    {
        get
        {
            Refresh();
            return _bounds;
        }
    }

    protected override void OnEnabled() => RenderWorld.Of(Engine).Add(this);

    protected override void OnDisabled() => RenderWorld.Of(Engine).Remove(this);

    private void Refresh()
    {
        var t = Transform;
        if (t.Version == _cachedVersion && ReferenceEquals(_cachedMesh, Mesh))
        {
            return;
        }

        var scale = t.LossyScale;
        _world = Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(t.Rotation) * Matrix4x4.CreateTranslation(t.Position);
        if (Mesh is { } mesh)
        {
            float largest = MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            _bounds = new BoundingSphere(Vector3.Transform(mesh.BoundsCenter, _world), mesh.BoundsRadius * largest);
        }
        else
        {
            _bounds = new BoundingSphere(t.Position, 0);
        }

        _cachedMesh = Mesh;
        _cachedVersion = t.Version;
    }
}
