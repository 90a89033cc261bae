/*
 * Checks the geometry of the built-in meshes and of the builder that assembles new ones. The
 * theories take a shape name, have Make turn it into a mesh, and walk its vertices or its index
 * triples. The facts drive MeshBuilder or the Mesh constructor directly to cover winding,
 * transformed copies, slopes and rejected input. Across them, front faces are wound so that the
 * cross product of a triangle's first two edges points the same way as its normals.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.Tests.Support;

namespace Platform.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> Primitives => new() { "cube", "sphere", "capsule", "cylinder", "cone", "torus", "plane", "wedge", "terrain", "bush" };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void EveryTriangleFacesTheWayItsNormalsPoint(string name)
    {
        var mesh = Make(name);
        var p = mesh.Positions;
        var n = mesh.Normals;
        var idx = mesh.Indices;
        Assert.True(mesh.TriangleCount > 0);
        for (int i = 0; i < idx.Length; i += 3)
        {
            // The cross product of the two edges leaving the first corner gives the side the
            // winding faces. Its dot product with the summed vertex normals must be strictly
            // positive, so a triangle with no area, whose product is zero, fails too.
            var face = Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]);
            var normals = n[idx[i]] + n[idx[i + 1]] + n[idx[i + 2]];
            Assert.True(Vector3.Dot(face, normals) > 0, $"{name}: triangle {i / 3} is wound against its normals");
        }

        foreach (var normal in n)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    [Theory]
    [MemberData(nameof(Primitives))]
    public void TheBoundingSphereHoldsEveryVertex(string name)
    {
        var mesh = Make(name);
        foreach (var v in mesh.Positions)
        {
            // The slack of 1e-5 absorbs float rounding for vertices lying right on the sphere.
            Assert.True(Vector3.Distance(mesh.BoundsCenter, v) <= mesh.BoundsRadius + 1e-5f);
        }
    }

    [Theory]
    [InlineData("cube", 0.5f)]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule", 1f)]
    [InlineData("cylinder", 1f)]
    [InlineData("cone", 0.5f)]
    public void PrimitivesHaveTheirStandardSize(string name, float halfHeight)
    {
        var mesh = Make(name);
        // Starting from the opposite extremes lets the first vertex replace both values.
        float top = float.MinValue;
        float bottom = float.MaxValue;
        foreach (var v in mesh.Positions)
        {
            top = MathF.Max(top, v.Y);
            bottom = MathF.Min(bottom, v.Y);
        }

        Assert.Equal(halfHeight, top, 4);
        Assert.Equal(-halfHeight, bottom, 4);
    }

    [Fact]
    public void AFlatQuadTurnsToFaceItsNormalWhicheverWayItsCornersGo()
    {
        var b = new MeshBuilder();
        // As given, these corners wind towards -Y: (1, 0, 0) × (1, 0, 1) = (0, -1, 0). The builder
        // has to turn them round to match the normal, while the second quad already winds towards
        // +Y.
        b.AddFlatQuad(new(0, 0, 0), new(1, 0, 0), new(1, 0, 1), new(0, 0, 1), Vector3.UnitY);
        b.AddFlatQuad(new(0, 1, 0), new(0, 1, 1), new(1, 1, 1), new(1, 1, 0), Vector3.UnitY);
        var mesh = b.Build("two");
        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (int i = 0; i < idx.Length; i += 3)
        {
            Assert.True(Vector3.Cross(p[idx[i + 1]] - p[idx[i]], p[idx[i + 2]] - p[idx[i]]).Y > 0);
        }
    }

    [Fact]
    public void AppendingMovesTheCopyAndKeepsItsFacesOutward()
    {
        var b = new MeshBuilder();
        // System.Numerics applies matrix products left to right: stretch, then turn, then move.
        // Moving last keeps the cube's centre at exactly (10, 0, 0), and the uneven stretch would
        // change the length of normals that were not normalized again.
        b.Append(MeshPrimitives.Cube, Matrix4x4.CreateScale(2, 1, 1) * Matrix4x4.CreateFromYawPitchRoll(0.7f, 0, 0) * Matrix4x4.CreateTranslation(10, 0, 0));
        var mesh = b.Build("moved");

        VectorAssert.Near(new Vector3(10, 0, 0), mesh.BoundsCenter, 0.01f);
        foreach (var normal in mesh.Normals)
        {
            Assert.Equal(1f, normal.Length(), 3);
        }
    }

    [Fact]
    public void TerrainNormalsLeanAwayFromTheSlope()
    {
        var mesh = MeshPrimitives.Grid(10, 10, 10, 10, height: (x, _) => x * 0.5f);
        foreach (var normal in mesh.Normals)
        {
            // A surface rising 0.5 per unit of X has the normal (-0.5, 1, 0) before normalizing,
            // and this must hold for the border vertices as well.
            VectorAssert.Near(Vector3.Normalize(new Vector3(-0.5f, 1, 0)), normal, 1e-3f);
        }
    }

    [Fact]
    public void DegenerateTrianglesAreDroppedAndBadIndicesRefused()
    {
        var b = new MeshBuilder();
        int a = b.AddVertex(Vector3.Zero, Vector3.UnitY, Vector2.Zero);
        int c = b.AddVertex(Vector3.UnitX, Vector3.UnitY, Vector2.Zero);
        // Two equal corners span no area, so the triangle is dropped and Build is left with none
        // to make a mesh from.
        b.AddTriangle(a, a, c);
        Assert.Throws<ArgumentException>(() => b.Build("empty"));

        // With a single vertex only index 0 is valid, so index 1 is refused.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [Vector2.Zero], [0, 0, 1]));
    }

    /// <summary>
    /// The default arm builds the bush, so a name added to Primitives needs its own arm here, or
    /// its cases will test the bush instead.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "cube" => MeshPrimitives.Cube,
        "sphere" => MeshPrimitives.Sphere,
        "capsule" => MeshPrimitives.Capsule,
        "cylinder" => MeshPrimitives.Cylinder,
        "cone" => MeshPrimitives.Cone,
        "torus" => MeshPrimitives.Torus,
        "plane" => MeshPrimitives.Plane,
        "wedge" => MeshPrimitives.Wedge,
        "terrain" => MeshPrimitives.Grid(8, 6, 16, 12, 2f, (x, z) => MathF.Sin(x) * MathF.Cos(z * 0.7f)),
        _ => Bush(),
    };

    /// <summary>
    /// Joins two overlapping spheres, one of them flattened, so the shared checks also cover
    /// several appended parts and uneven scaling.
    /// </summary>
    private static Mesh Bush()
    {
        var b = new MeshBuilder();
        b.Append(MeshPrimitives.Sphere, Matrix4x4.CreateScale(1.2f, 0.9f, 1.2f));
        b.Append(MeshPrimitives.Sphere, Matrix4x4.CreateTranslation(0.5f, 0.3f, 0));
        return b.Build("bush");
    }
}
