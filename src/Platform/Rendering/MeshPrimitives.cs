using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Shared meshes of the basic shapes, centred on the origin: a unit cube, a sphere of diameter 1, a capsule and a
/// cylinder 2 high and 1 across, a cone 1 high and 1 across, a unit plane facing up, a ramp (wedge) and a torus.
/// Renderers scale them through their transform. The builders make other sizes, grids and terrain.
/// </summary>
public static class MeshPrimitives
{
    public static readonly Mesh Cube = Box(Vector3.One);
    public static readonly Mesh Sphere = RoundMeshes.Sphere(0.5f);
    public static readonly Mesh Capsule = RoundMeshes.Capsule(0.5f, 2f);
    public static readonly Mesh Cylinder = RoundMeshes.Cylinder(0.5f, 2f);
    public static readonly Mesh Cone = RoundMeshes.Cone(0.5f, 1f);
    public static readonly Mesh Torus = RoundMeshes.Torus(0.4f, 0.1f);
    public static readonly Mesh Plane = Grid(1, 1, 1, 1);
    public static readonly Mesh Wedge = BuildWedge();

    /// <summary>A box of the given size; each face shows the whole texture, upright on the sides.</summary>
    public static Mesh Box(Vector3 size, string name = "box")
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        AddBoxFace(b, Vector3.UnitX, Vector3.UnitY, h);
        AddBoxFace(b, -Vector3.UnitX, Vector3.UnitY, h);
        AddBoxFace(b, Vector3.UnitZ, Vector3.UnitY, h);
        AddBoxFace(b, -Vector3.UnitZ, Vector3.UnitY, h);
        AddBoxFace(b, Vector3.UnitY, Vector3.UnitZ, h);
        AddBoxFace(b, -Vector3.UnitY, Vector3.UnitZ, h);
        return b.Build(name);
    }

    /// <summary>
    /// A grid of <paramref name="cellsX"/> × <paramref name="cellsZ"/> quads over <paramref name="width"/> ×
    /// <paramref name="depth"/> on the XZ plane, facing up; <paramref name="height"/> lifts each vertex (terrain, with
    /// normals from the slope). The texture repeats <paramref name="uvTiling"/> times across.
    /// </summary>
    public static Mesh Grid(float width, float depth, int cellsX, int cellsZ, float uvTiling = 1f,
        Func<float, float, float>? height = null, string name = "grid")
    {
        cellsX = Math.Max(1, cellsX);
        cellsZ = Math.Max(1, cellsZ);
        var b = new MeshBuilder();
        float e = MathF.Min(width / cellsX, depth / cellsZ) * 0.5f;
        for (int j = 0; j <= cellsZ; j++)
        {
            for (int i = 0; i <= cellsX; i++)
            {
                float x = -width / 2 + width * i / cellsX;
                float z = -depth / 2 + depth * j / cellsZ;
                float y = height?.Invoke(x, z) ?? 0f;
                var normal = height is null
                    ? Vector3.UnitY
                    : new Vector3(height(x - e, z) - height(x + e, z), 2 * e, height(x, z - e) - height(x, z + e));
                b.AddVertex(new Vector3(x, y, z), normal, new Vector2((float)i / cellsX * uvTiling, (1f - (float)j / cellsZ) * uvTiling));
            }
        }

        int row = cellsX + 1;
        for (int j = 0; j < cellsZ; j++)
        {
            for (int i = 0; i < cellsX; i++)
            {
                int a = j * row + i;
                b.AddQuad(a, a + row, a + row + 1, a + 1);
            }
        }

        return b.Build(name);
    }

    /// <summary>A ramp in the unit cube: flat underneath, a full-height back at +Z, rising from the front edge at −Z.</summary>
    private static Mesh BuildWedge()
    {
        var b = new MeshBuilder();
        var p000 = new Vector3(-0.5f, -0.5f, -0.5f);
        var p100 = new Vector3(0.5f, -0.5f, -0.5f);
        var p001 = new Vector3(-0.5f, -0.5f, 0.5f);
        var p101 = new Vector3(0.5f, -0.5f, 0.5f);
        var p011 = new Vector3(-0.5f, 0.5f, 0.5f);
        var p111 = new Vector3(0.5f, 0.5f, 0.5f);
        b.AddFlatQuad(p000, p100, p101, p001, -Vector3.UnitY);
        b.AddFlatQuad(p001, p101, p111, p011, Vector3.UnitZ);
        b.AddFlatQuad(p000, p100, p111, p011, Vector3.Normalize(new Vector3(0, 1, -1)));
        b.AddFlatTriangle(p100, p101, p111, Vector3.UnitX);
        b.AddFlatTriangle(p000, p001, p011, -Vector3.UnitX);
        return b.Build("wedge");
    }

    private static void AddBoxFace(MeshBuilder b, Vector3 normal, Vector3 up, Vector3 half)
    {
        var across = Vector3.Cross(up, normal);
        var c = normal * Vector3.Dot(half, Abs(normal));
        var u = across * Vector3.Dot(half, Abs(across));
        var w = up * Vector3.Dot(half, Abs(up));
        // Seen from outside, "across" runs right to left, so the texture's x runs against it.
        int i0 = b.AddVertex(c - u - w, normal, new Vector2(1, 1));
        int i1 = b.AddVertex(c + u - w, normal, new Vector2(0, 1));
        int i2 = b.AddVertex(c + u + w, normal, new Vector2(0, 0));
        int i3 = b.AddVertex(c - u + w, normal, new Vector2(1, 0));
        b.AddQuad(i0, i1, i2, i3);
    }

    private static Vector3 Abs(Vector3 v) => Vector3.Abs(v);
}
