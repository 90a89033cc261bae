using System.Numerics;
using static Raylib_cs.Raylib;
using PMesh = Platform.Rendering.Mesh;

namespace Platform.Raylib;

/// <summary>Copies a game mesh into raylib's memory and uploads it to the GPU, then lets go of raylib's CPU copy of
/// the vertices (the game keeps its own, and drawing reads the GPU buffers); UnloadMesh frees the rest.</summary>
public static unsafe class GpuMesh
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
        FreeCpuCopy(ref mesh);
        return mesh;
    }

    // The indices stay: drawing asks whether a mesh has them to choose indexed drawing.
    private static void FreeCpuCopy(ref Raylib_cs.Mesh mesh)
    {
        MemFree(mesh.Vertices);
        MemFree(mesh.Normals);
        MemFree(mesh.TexCoords);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
    }
}
