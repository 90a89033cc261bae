using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// One frame's drawing order for one camera: visible opaque renderers nearest first (so hidden pixels are rejected
/// early), then the shadow discs, then translucent renderers farthest first. Renderers whose bounding sphere lies
/// outside the view, or on a layer the camera does not draw, are left out. The buffers are kept between frames, so a steady scene allocates nothing.
/// </summary>
public sealed class RenderQueue
{
    /// <summary>Darkness of a shadow under a renderer standing on the ground.</summary>
    public const float ShadowOpacity = 0.42f;

    /// <summary>Heights above the ground, in shadow radii, over which a shadow fades out.</summary>
    public const float ShadowFadeRadii = 8f;

    private MeshRenderer[] _opaque = new MeshRenderer[64];
    private float[] _opaqueKeys = new float[64];
    private MeshRenderer[] _translucent = new MeshRenderer[16];
    private float[] _translucentKeys = new float[16];
    private ShadowBlob[] _shadows = new ShadowBlob[16];
    private int _opaqueCount;
    private int _translucentCount;
    private int _shadowCount;

    public ReadOnlySpan<MeshRenderer> Opaque => _opaque.AsSpan(0, _opaqueCount);

    public ReadOnlySpan<MeshRenderer> Translucent => _translucent.AsSpan(0, _translucentCount);

    public ReadOnlySpan<ShadowBlob> Shadows => _shadows.AsSpan(0, _shadowCount);

    /// <summary>Renderers left out this frame because they were out of view.</summary>
    public int Culled { get; private set; }

    public void Build(RenderWorld world, Camera camera, float aspect)
    {
        Array.Clear(_opaque, 0, _opaqueCount);
        Array.Clear(_translucent, 0, _translucentCount);
        _opaqueCount = 0;
        _translucentCount = 0;
        _shadowCount = 0;
        Culled = 0;
        var frustum = camera.GetFrustum(aspect);
        var eye = camera.Transform.Position;
        var renderers = world.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!r.IsDrawable || !camera.CullingMask.Contains(r.GameObject.Layer))
            {
                continue;
            }

            if (r.CastsShadow)
            {
                AddShadow(world, r, frustum);
            }

            var bounds = r.WorldBounds;
            if (!frustum.Intersects(bounds))
            {
                Culled++;
                continue;
            }

            float distance = Vector3.DistanceSquared(eye, bounds.Center);
            if (r.IsTranslucent)
            {
                Push(ref _translucent, ref _translucentKeys, ref _translucentCount, r, -distance);
            }
            else
            {
                Push(ref _opaque, ref _opaqueKeys, ref _opaqueCount, r, distance);
            }
        }

        Array.Sort(_opaqueKeys, _opaque, 0, _opaqueCount);
        Array.Sort(_translucentKeys, _translucent, 0, _translucentCount);
    }

    /// <summary>The disc lies on the ground under the renderer's bounds and fades as their lowest point rises above it.</summary>
    private void AddShadow(RenderWorld world, MeshRenderer r, Frustum frustum)
    {
        var bounds = r.WorldBounds;
        float ground = world.GroundProbe?.Invoke(bounds.Center) ?? world.GroundHeight;
        float height = bounds.Center.Y - bounds.Radius - ground;
        float radius = r.ShadowRadius;
        if (radius <= 0 || bounds.Center.Y < ground)
        {
            return;
        }

        float opacity = ShadowOpacity * Math.Clamp(1f - MathF.Max(height, 0f) / (radius * ShadowFadeRadii), 0f, 1f);
        var center = new Vector3(bounds.Center.X, ground, bounds.Center.Z);
        if (opacity <= 0.005f || !frustum.Intersects(new BoundingSphere(center, radius)))
        {
            return;
        }

        if (_shadowCount == _shadows.Length)
        {
            Array.Resize(ref _shadows, _shadows.Length * 2);
        }

        _shadows[_shadowCount++] = new ShadowBlob(center, radius, opacity);
    }

    private static void Push(ref MeshRenderer[] items, ref float[] keys, ref int count, MeshRenderer r, float key)
    {
        if (count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
            Array.Resize(ref keys, keys.Length * 2);
        }

        items[count] = r;
        keys[count] = key;
        count++;
    }
}
