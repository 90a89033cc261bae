using System.Diagnostics;
using System.Numerics;
using Platform.Raylib;
using Platform.Rendering;
using Platform.Runtime;
using Platform.Ui;
using Raylib_cs;
using PMesh = Platform.Rendering.Mesh;

namespace Bench;

/// <summary>
/// What a plain raylib program would do to show the same picture: the same meshes and camera, every renderer drawn
/// with raylib's default shader in creation order (no culling, sorting, lighting, shadows or scene), a sky gradient
/// and the bench panel's tiles and labels. The yard's left-handed world is mirrored on Z (and its winding with it) so
/// the picture matches.
/// </summary>
public sealed unsafe class BareDrawLoop : IDisposable
{
    private readonly List<(Raylib_cs.Mesh Mesh, Matrix4x4 Transform, Raylib_cs.Color Color, bool Translucent)> _draws = new();
    private readonly Dictionary<PMesh, Raylib_cs.Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Camera3D _camera;
    private Material _material;

    public BareDrawLoop(Engine engine)
    {
        _material = Raylib_cs.Raylib.LoadMaterialDefault();
        var world = RenderWorld.Of(engine);
        var mirror = Matrix4x4.CreateScale(1, 1, -1);
        foreach (var r in world.Renderers)
        {
            if (r.Mesh is null || r.Material is null)
            {
                continue;
            }

            var c = r.Material.Color;
            _draws.Add((Upload(r.Mesh), Matrix4x4.Transpose(r.WorldMatrix * mirror), new Raylib_cs.Color(c.RedByte, c.GreenByte, c.BlueByte, c.AlphaByte), r.IsTranslucent));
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
            Raylib_cs.Raylib.UnloadMesh(mesh);
        }

        Raylib_cs.Raylib.UnloadMaterial(_material);
    }

    private void DrawFrame()
    {
        int w = Raylib_cs.Raylib.GetScreenWidth();
        int h = Raylib_cs.Raylib.GetScreenHeight();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib_cs.Raylib.DrawRectangleGradientV(0, 0, w, h, Raylib_cs.Color.Blue, Raylib_cs.Color.SkyBlue);
        Raylib_cs.Raylib.BeginMode3D(_camera);
        Rlgl.SetCullFace(0);
        foreach (var (mesh, transform, color, _) in _draws)
        {
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = color;
            Raylib_cs.Raylib.DrawMesh(mesh, _material, transform);
        }

        Raylib_cs.Raylib.EndMode3D();
        Rlgl.SetCullFace(1);
        float scale = UiCanvas.ScaleFor(w, h);
        var fill = BenchPanel.Fill;
        for (int i = 0; i < BenchPanel.Tiles; i++)
        {
            var (at, size) = BenchPanel.Tile(i);
            Raylib_cs.Raylib.DrawRectangle((int)(at.X * scale), (int)(at.Y * scale), (int)(size.X * scale), (int)(size.Y * scale),
                new Raylib_cs.Color(fill.RedByte, fill.GreenByte, fill.BlueByte, fill.AlphaByte));
            int font = (int)(30 * scale);
            Raylib_cs.Raylib.DrawText(BenchPanel.Text(i), (int)((at.X + 80) * scale), (int)((at.Y + 15) * scale), font, Raylib_cs.Color.White);
        }

        Raylib_cs.Raylib.EndDrawing();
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
