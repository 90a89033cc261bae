/*
 * Checks what a render queue collects for a camera: the visible opaque and translucent renderers,
 * their drawing order, the blob shadows and the count of culled renderers. The constructor puts a
 * camera with fixed clip and field values at the origin. Tests add spheres through AddSphere, call
 * Build with the engine's render world and a 16:9 aspect, then read the queue's lists. No engine
 * step is needed in between, because Build reads the scene as it stands at the call. The two
 * materials are static and shared by the tests, so no test may change them.
 */
using System.Numerics;
using Platform.Graphics;
using Platform.Physics;
using Platform.Rendering;
using Platform.Tests.Support;

namespace Platform.Tests.Rendering;

public sealed class RenderQueueTests : IDisposable
{
    private static readonly Material Solid = new("solid", Color.White);
    private static readonly Material Glass = new("glass", Color.White.WithAlpha(0.5f));

    private readonly TestEngine _t = new(_ => { });
    private readonly Camera _camera;
    private readonly RenderQueue _queue = new();

    public RenderQueueTests()
    {
        _t.Load(0);
        _camera = CameraTests.AddCamera(_t.Scene, Vector3.Zero, Vector3.Zero);
        // The expected results of the culling cases are worked out from these two values, so
        // changing either means recomputing them.
        _camera.FieldOfView = 60f;
        _camera.FarClip = 100f;
    }

    /// <summary>Camera at the origin looking along +Z, 60° high on a 16:9 screen (about 91.5° wide).</summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 0.5f, true)]
    [InlineData(0f, 0f, -10f, 0.5f, false)]
    [InlineData(0f, 0f, -10f, 10.5f, true)]
    [InlineData(0f, 0f, 0.1f, 0.1f, false)]
    [InlineData(0f, 0f, 100.4f, 0.5f, true)]
    [InlineData(0f, 0f, 101f, 0.5f, false)]
    [InlineData(9.5f, 0f, 10f, 0.5f, true)]
    [InlineData(12f, 0f, 10f, 0.5f, false)]
    [InlineData(12f, 0f, 10f, 2f, true)]
    [InlineData(0f, 6.5f, 10f, 0.5f, false)]
    [InlineData(0f, -5.5f, 10f, 0.5f, true)]
    public void OnlyRenderersWhoseBoundsReachIntoTheViewAreQueued(float x, float y, float z, float radius, bool seen)
    {
        // AddSphere takes a diameter, hence the doubling. At depth 10 the view reaches about 10.26
        // to each side and 5.77 up and down. A ball at x = 12 lies about 1.2 outside the slanted
        // side plane, so radius 0.5 is culled and radius 2 is seen. At the far plane of 100, a
        // ball at 100.4 with radius 0.5 still reaches in to 99.9.
        var r = AddSphere(new Vector3(x, y, z), radius * 2, Solid);

        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);

        Assert.Equal(seen, _queue.Opaque.Contains(r));
        Assert.Equal(seen ? 0 : 1, _queue.Culled);
    }

    [Fact]
    public void OpaqueSurfacesComeNearestFirstAndTranslucentOnesFarthestFirst()
    {
        // Objects are added out of depth order, so a queue that merely kept the order of creation
        // would fail.
        var far = AddSphere(new Vector3(0, 0, 30), 1, Solid);
        var near = AddSphere(new Vector3(1, 0, 5), 1, Solid);
        var middle = AddSphere(new Vector3(-2, 0, 12), 1, Solid);
        var glassNear = AddSphere(new Vector3(0, 1, 6), 1, Glass);
        var glassFar = AddSphere(new Vector3(0, 1, 25), 1, Glass);
        var glassMiddle = AddSphere(new Vector3(0, -1, 15), 1, Glass);

        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);

        Assert.Equal(new[] { near, middle, far }, _queue.Opaque.ToArray());
        // Blending needs what lies behind to be drawn already, so translucent surfaces run from
        // far to near. Opaque ones run the other way, which lets the depth test reject hidden
        // pixels early.
        Assert.Equal(new[] { glassFar, glassMiddle, glassNear }, _queue.Translucent.ToArray());
    }

    [Fact]
    public void ASolidSurfaceFadedThroughItsOwnOpacityIsDrawnWithTheTranslucentOnesAndItsMaterialStaysSolid()
    {
        var faded = AddSphere(new Vector3(0, 0, 10), 1, Solid);
        var other = AddSphere(new Vector3(0, 0, 12), 1, Solid);
        // The fade is set on the renderer, while the material is shared with the other sphere.
        // Sorting must therefore go by the combined alpha, here 1 * 0.3, without writing it back
        // to the material.
        faded.Opacity = 0.3f;

        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);

        Assert.Equal(new[] { faded }, _queue.Translucent.ToArray());
        Assert.Equal(new[] { other }, _queue.Opaque.ToArray());
        Assert.Equal(0.3f, faded.DrawColor.A, 4);
        Assert.Equal(1f, other.DrawColor.A);
        Assert.Equal(1f, Solid.Color.A);
    }

    [Fact]
    public void HiddenDisabledAndIncompleteRenderersAreNotDrawn()
    {
        // Five separate reasons to be left out: hidden, component disabled, object inactive, no
        // mesh and no material. The last sphere proves that the others do not stop the queue from
        // filling.
        AddSphere(new Vector3(0, 0, 10), 1, Solid).Visible = false;
        AddSphere(new Vector3(0, 0, 11), 1, Solid).Enabled = false;
        AddSphere(new Vector3(0, 0, 12), 1, Solid).GameObject.SetActive(false);
        AddSphere(new Vector3(0, 0, 13), 1, Solid).Mesh = null;
        AddSphere(new Vector3(0, 0, 14), 1, null);
        var shown = AddSphere(new Vector3(0, 0, 15), 1, Solid);

        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);

        Assert.Equal(new[] { shown }, _queue.Opaque.ToArray());
    }

    [Fact]
    public void AMovedRendererIsCulledWhereItIsNow()
    {
        var r = AddSphere(new Vector3(0, 0, 10), 1, Solid);
        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);
        Assert.Single(_queue.Opaque.ToArray());

        r.Transform.Position = new Vector3(0, 0, -10);
        // Building again must both drop the earlier contents and take the bounds from the new
        // position, with no frame run since the move.
        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);

        Assert.Empty(_queue.Opaque.ToArray());
    }

    [Fact]
    public void ShadowsLieOnTheGroundUnderCastersAndFadeAsTheyRise()
    {
        // The spheres have radius 0.5, so this one touches the ground at 0 and the jumping one has
        // a gap of 2 beneath it. The flying one is so high that it leaves no shadow, and the
        // fourth is not set to cast one.
        var standing = AddSphere(new Vector3(1, 0.5f, 10), 1, Solid);
        var jumping = AddSphere(new Vector3(-1, 2.5f, 10), 1, Solid);
        var flying = AddSphere(new Vector3(3, 40f, 10), 1, Solid);
        AddSphere(new Vector3(0, 0.5f, 12), 1, Solid);
        foreach (var caster in new[] { standing, jumping, flying })
        {
            caster.CastsShadow = true;
            caster.ShadowRadius = 0.5f;
        }

        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);

        var shadows = _queue.Shadows.ToArray();
        Assert.Equal(2, shadows.Length);
        var under = shadows.Single(s => s.Center.X == 1);
        var lifted = shadows.Single(s => s.Center.X == -1);
        Assert.Equal(new Vector3(1, 0, 10), under.Center);
        Assert.Equal(RenderQueue.ShadowOpacity, under.Opacity, 4);
        // Opacity falls linearly with the gap, here 2, and reaches zero at ShadowFadeRadii times
        // the shadow radius of 0.5.
        Assert.Equal(RenderQueue.ShadowOpacity * (1f - 2f / (0.5f * RenderQueue.ShadowFadeRadii)), lifted.Opacity, 4);
    }

    [Fact]
    public void ACameraDrawsOnlyTheLayersOfItsMaskAndTheirShadows()
    {
        var figure = AddSphere(new Vector3(1, 0.5f, 10), 1, Solid);
        var scenery = AddSphere(new Vector3(-1, 0.5f, 10), 1, Solid);
        figure.GameObject.Layer = 8;
        figure.CastsShadow = true;
        scenery.CastsShadow = true;
        _camera.CullingMask = LayerMask.Of(8);

        _queue.Build(RenderWorld.Of(_t.Engine), _camera, 16f / 9f);

        Assert.Equal(new[] { figure }, _queue.Opaque.ToArray());
        Assert.Equal(1f, Assert.Single(_queue.Shadows.ToArray()).Center.X);
        // A renderer outside the mask is skipped without being counted as culled.
        Assert.Equal(0, _queue.Culled);
    }

    [Fact]
    public void TheGroundProbeSetsWhereShadowsFall()
    {
        var caster = AddSphere(new Vector3(0, 3.5f, 10), 1, Solid);
        caster.CastsShadow = true;
        var world = RenderWorld.Of(_t.Engine);
        // The probe gives the ground height below a point. The sphere's underside is at 3.5 - 0.5
        // = 3, level with this ground, so its shadow keeps full opacity.
        world.GroundProbe = p => p.X > -5 ? 3f : null;

        _queue.Build(world, _camera, 16f / 9f);

        var shadow = Assert.Single(_queue.Shadows.ToArray());
        Assert.Equal(3f, shadow.Center.Y);
        Assert.Equal(RenderQueue.ShadowOpacity, shadow.Opacity, 4);
    }

    public void Dispose() => _t.Dispose();

    private MeshRenderer AddSphere(Vector3 position, float diameter, Material? material)
    {
        var go = _t.Scene.CreateObject("sphere");
        go.Transform.Position = position;
        // The sphere mesh is one unit across, so the scale equals the diameter.
        go.Transform.LocalScale = new Vector3(diameter);
        var r = go.AddComponent<MeshRenderer>();
        r.Mesh = MeshPrimitives.Sphere;
        r.Material = material;
        return r;
    }
}
