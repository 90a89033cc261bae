using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// Triangles to draw: positions, normals and texture coordinates per vertex, three indices per triangle. A mesh
/// never changes after it is made, so a renderer uploads it once and many renderers share it. Triangles are wound
/// so that <c>cross(b - a, c - a)</c> points out of the front face (the side the normals are on).
/// </summary>
public sealed class Mesh
{
    /// <summary>Indices are 16-bit, so a mesh has at most this many vertices.</summary>
    public const int MaxVertices = ushort.MaxValue + 1;

    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Vector2[] _uvs;
    private readonly ushort[] _indices;

    public Mesh(string name, Vector3[] positions, Vector3[] normals, Vector2[] uvs, ushort[] indices)
    {
        if (positions.Length == 0 || positions.Length > MaxVertices)
        {
            throw new ArgumentException($"a mesh needs 1 to {MaxVertices} vertices, not {positions.Length}", nameof(positions));
        }

        if (normals.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException("every vertex needs one normal and one texture coordinate", nameof(normals));
        }

        if (indices.Length == 0 || indices.Length % 3 != 0)
        {
            throw new ArgumentException("indices come in threes, one per triangle corner", nameof(indices));
        }

        foreach (var i in indices)
        {
            if (i >= positions.Length)
            {
                throw new ArgumentException($"index {i} points past the {positions.Length} vertices", nameof(indices));
            }
        }

        Name = name;
        _positions = positions;
        _normals = normals;
        _uvs = uvs;
        _indices = indices;
        (BoundsCenter, BoundsRadius) = ComputeBounds(positions);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => _positions;

    public ReadOnlySpan<Vector3> Normals => _normals;

    public ReadOnlySpan<Vector2> Uvs => _uvs;

    public ReadOnlySpan<ushort> Indices => _indices;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>Centre of a sphere, in the mesh's own space, that holds every vertex.</summary>
    public Vector3 BoundsCenter { get; }

    public float BoundsRadius { get; }

    public override string ToString() => $"{Name} ({VertexCount} vertices, {TriangleCount} triangles)";

    private static (Vector3 Center, float Radius) ComputeBounds(Vector3[] positions)
    {
        var min = positions[0];
        var max = positions[0];
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var center = (min + max) * 0.5f;
        float radiusSquared = 0;
        foreach (var p in positions)
        {
            radiusSquared = MathF.Max(radiusSquared, Vector3.DistanceSquared(center, p));
        }

        return (center, MathF.Sqrt(radiusSquared));
    }
}
