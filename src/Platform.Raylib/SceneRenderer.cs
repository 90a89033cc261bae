using System.Numerics;
using Platform.Rendering;
using Platform.Runtime;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Platform.Raylib;

/// <summary>
/// Draws the engine's 3D world into each camera's target texture, then through its main camera: the sky (or the camera's background colour), the opaque
/// surfaces nearest first, the shadow discs, then the translucent surfaces farthest first, all with one lit shader.
/// Without a camera it only clears the screen. Reads the scene; changes nothing in it.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Raylib_cs.Color EmptyBackground = new(20, 24, 32, 255);

    private readonly TextureCache _textures;
    private readonly RenderTargets _targets;
    private readonly MeshCache _meshes = new();
    private readonly RenderQueue _queue = new();
    private readonly LitShader _shader = new();
    private readonly ShadowPainter _shadows = new();
    private readonly Texture2D _white = new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    public SceneRenderer(TextureCache textures, RenderTargets targets)
    {
        _textures = textures;
        _targets = targets;
    }

    /// <summary>Renderers drawn through the main camera in the last frame, and those culled.</summary>
    public (int Drawn, int Culled) LastFrame { get; private set; }

    /// <summary>Before the engine's frame: tells the scene how big the window is.</summary>
    public static void BeforeFrame(Engine engine) =>
        RenderWorld.Of(engine).ScreenSize = new Vector2(GetScreenWidth(), GetScreenHeight());

    public void Draw(Engine engine)
    {
        var world = RenderWorld.Of(engine);
        DrawIntoTextures(engine, world);
        var camera = world.MainCamera;
        if (camera is null)
        {
            ClearBackground(EmptyBackground);
            return;
        }

        LastFrame = DrawView(engine, world, camera, GetScreenWidth(), GetScreenHeight(), opaqueBackground: true);
    }

    /// <summary>Every camera with a target texture draws its view into it first, at the texture's size.</summary>
    private void DrawIntoTextures(Engine engine, RenderWorld world)
    {
        var cameras = world.Cameras;
        for (int i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].TargetTexture is not { } texture)
            {
                continue;
            }

            var target = _targets.Get(texture);
            BeginTextureMode(target);
            DrawView(engine, world, cameras[i], texture.Width, texture.Height, opaqueBackground: false);
            EndTextureMode();
        }
    }

    private (int Drawn, int Culled) DrawView(Engine engine, RenderWorld world, Camera camera, int width, int height, bool opaqueBackground)
    {
        float aspect = width / (float)Math.Max(height, 1);
        var background = camera.BackgroundColor;
        byte alpha = opaqueBackground ? (byte)255 : background.AlphaByte;
        ClearBackground(new Raylib_cs.Color(background.RedByte, background.GreenByte, background.BlueByte, alpha));
        if (camera.Sky is { } sky)
        {
            SkyPainter.Draw(camera, sky, width, height);
        }

        _queue.Build(world, camera, aspect);
        var light = LightSetup.From(world.Lighting);
        GlView.Begin(camera, aspect);
        _shader.SetFrame(light, camera.Transform.Position, (float)engine.Clock.UnscaledTime);
        foreach (var r in _queue.Opaque)
        {
            DrawRenderer(r);
        }

        _shadows.Draw(_queue.Shadows);
        Rlgl.DisableDepthMask();
        foreach (var r in _queue.Translucent)
        {
            DrawRenderer(r);
        }

        Rlgl.EnableDepthMask();
        GlView.End();
        _meshes.EndFrame();
        return (_queue.Opaque.Length + _queue.Translucent.Length, _queue.Culled);
    }

    public void Dispose()
    {
        _shadows.Dispose();
        _shader.Dispose();
        _meshes.Dispose();
    }

    private void DrawRenderer(MeshRenderer r)
    {
        var material = r.Material!;
        var texture = material.MainTexture is { } t ? _textures.Get(t) : _white;
        _shader.SetLook(r.DrawColor, texture);
        _shader.SetSurface(r.Surface);
        // Raylib's matrices act on column vectors: hand it the transpose of ours.
        DrawMesh(_meshes.Get(r.Mesh!), _shader.Material, Matrix4x4.Transpose(r.WorldMatrix));
    }
}
