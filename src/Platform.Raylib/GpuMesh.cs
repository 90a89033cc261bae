using System.Numerics;
using static Raylib_cs.Raylib;
using PMesh = Platform.Rendering.Mesh;

namespace Platform.Raylib;

/// <summary>Copies a game mesh into raylib's memory and uploads it to the GPU; UnloadMesh frees both.</summary>
public static class GpuMesh
{
    public static Raylib_cs.Mesh Upload(PMesh source)
    {
        var mesh = new Raylib_cs.Mesh(source.VertexCount, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        source.Positions.CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.CopyTo(mesh.NormalsAs<Vector3>());
        source.Uvs.CopyTo(mesh.TexCoordsAs<Vector2>());
        source.Indices.CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
