using System.Diagnostics;
using System.Numerics;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Runtime;
using Platform.Ui;
using Raylib_cs;
using static Raylib_cs.Raylib;
using PMesh = Platform.Rendering.Mesh;

namespace Bench;

/// <summary>
/// What a plain raylib program would do to show the same picture: the same meshes and camera, every renderer drawn
/// with its texture (uploaded as the game uploads them) and raylib's default shader, in creation order (no culling,
/// sorting, lighting, shadows or scene), a sky gradient
/// and the bench panel's tiles and labels in the same font as the interface (DejaVu Sans, if fontconfig finds it). The yard's left-handed world is mirrored on Z (and its winding with it) so
/// the picture matches.
/// </summary>
public sealed unsafe class BareDrawLoop : IDisposable
{
    private readonly List<(Raylib_cs.Mesh Mesh, Texture2D Texture, Matrix4x4 Transform, Raylib_cs.Color Color, bool Translucent)> _draws = new();
    private readonly TextureCache _textures = new();
    private readonly Dictionary<PMesh, Raylib_cs.Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Camera3D _camera;
    private readonly Font _font;
    private Material _material;

    public BareDrawLoop(Engine engine)
    {
        _material = LoadMaterialDefault();
        _font = LoadFont();
        var world = RenderWorld.Of(engine);
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is null || r.Material is null)
            {
                continue;
            }

            var c = r.Material.Color;
            var texture = r.Material.MainTexture is { } t ? _textures.Get(t) : _material.Maps[(int)MaterialMapIndex.Albedo].Texture;
            _draws.Add((Upload(r.Mesh), texture, Matrix4x4.Transpose(r.WorldMatrix * mirror), new Raylib_cs.Color(c.RedByte, c.GreenByte, c.BlueByte, c.AlphaByte), r.IsTranslucent));
        }

        // Translucent last, as any program would.
        _draws.Sort((a, b) => a.Translucent.CompareTo(b.Translucent));
        var cam = world.MainCamera!;
        var eye = cam.Transform.Position;
        var target = eye + cam.Forward;
        _camera = new Camera3D(new Vector3(eye.X, eye.Y, -eye.Z), new Vector3(target.X, target.Y, -target.Z), Vector3.UnitY, cam.FieldOfView, CameraProjection.Perspective);
    }

    /// <summary>Draws <paramref name="frames"/> frames; returns their wall time in seconds.</summary>
    public double Run(int frames)
    {
        var watch = Stopwatch.StartNew();
        for (int f = 0; f < frames; f++)
        {
            DrawFrame();
        }

        return watch.Elapsed.TotalSeconds;
    }

    public void Dispose()
    {
        foreach (var mesh in _meshes.Values)
        {
            UnloadMesh(mesh);
        }

        _material.Maps[(int)MaterialMapIndex.Albedo].Texture = new Texture2D { Id = Rlgl.GetTextureIdDefault() };
        UnloadMaterial(_material);
        _textures.Dispose();
        UnloadFont(_font);
    }

    private static Font LoadFont()
    {
        using var match = Process.Start(new ProcessStartInfo("fc-match", ["-f", "%{file}", "DejaVu Sans"]) { RedirectStandardOutput = true });
        string path = match?.StandardOutput.ReadToEnd().Trim() ?? "";
        match?.WaitForExit();
        if (!File.Exists(path))
        {
            return GetFontDefault();
        }

        var font = LoadFontEx(path, 72, null, 0);
        var texture = font.Texture;
        GenTextureMipmaps(ref texture);
        font.Texture = texture;
        SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    private void DrawFrame()
    {
        int w = GetScreenWidth();
        int h = GetScreenHeight();
        BeginDrawing();
        ClearBackground(Raylib_cs.Color.SkyBlue);
        DrawRectangleGradientV(0, 0, w, h, Raylib_cs.Color.Blue, Raylib_cs.Color.SkyBlue);
        BeginMode3D(_camera);
        Rlgl.SetCullFace(0);
        foreach (var (mesh, texture, transform, color, _) in _draws)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            _material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;
            DrawMesh(mesh, _material, transform);
        }

        EndMode3D();
        Rlgl.SetCullFace(1);
        float scale = UiCanvas.ScaleFor(w, h);
        var fill = BenchPanel.Fill;
        for (int i = 0; i < BenchPanel.Tiles; i++)
        {
            var (at, size) = BenchPanel.Tile(i);
            DrawRectangle((int)(at.X * scale), (int)(at.Y * scale), (int)(size.X * scale), (int)(size.Y * scale),
                new Raylib_cs.Color(fill.RedByte, fill.GreenByte, fill.BlueByte, fill.AlphaByte));
            DrawTextEx(_font, BenchPanel.Text(i), new Vector2((at.X + 80) * scale, (at.Y + 15) * scale), 30 * scale, 0, Raylib_cs.Color.White);
        }

        EndDrawing();
    }

    private Raylib_cs.Mesh Upload(PMesh source)
    {
        if (_meshes.TryGetValue(source, out var done))
        {
            return done;
        }

        var mesh = GpuMesh.Upload(source);
        _meshes[source] = mesh;
        return mesh;
    }
}
