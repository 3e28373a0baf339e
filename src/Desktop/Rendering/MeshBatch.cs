using System.Numerics;
using Raylib_cs;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// One GPU mesh filled on the CPU with already transformed vertices, drawn with one call. Buffers live
/// in raylib's memory and are re-sent each time the batch is filled (dynamic) or once (static). Each
/// vertex carries position, normal, colour and four extra floats (texture coordinates or emission).
/// </summary>
public sealed unsafe class MeshBatch : IVertexSink, IDisposable
{
    /// <summary>Raylib indexes vertices with 16 bits.</summary>
    public const int MaxVertices = 65535;

    Mesh mesh;
    readonly int vertexCapacity, indexCapacity;
    bool disposed;

    public MeshBatch(int vertexCapacity, int indexCapacity, bool dynamic)
    {
        this.vertexCapacity = Math.Clamp(vertexCapacity, 3, MaxVertices);
        this.indexCapacity = Math.Max(3, indexCapacity);
        mesh.VertexCount = this.vertexCapacity;
        mesh.TriangleCount = this.indexCapacity / 3;
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(this.vertexCapacity * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(this.vertexCapacity * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(this.vertexCapacity * 2 * sizeof(float)));
        mesh.TexCoords2 = (float*)Raylib.MemAlloc((uint)(this.vertexCapacity * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(this.vertexCapacity * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(this.indexCapacity * sizeof(ushort)));
        Raylib.UploadMesh(ref mesh, dynamic);
    }

    public int VertexCount { get; private set; }
    public int IndexCount { get; private set; }

    public bool HasRoom(int vertices, int indices) =>
        VertexCount + vertices <= vertexCapacity && IndexCount + indices <= indexCapacity;

    public void Clear()
    {
        VertexCount = 0;
        IndexCount = 0;
    }

    public int Vertex(Vector3 position, Vector3 normal, Color color, Vector4 extra)
    {
        int i = VertexCount++;
        float* p = mesh.Vertices + i * 3;
        p[0] = position.X; p[1] = position.Y; p[2] = position.Z;
        float* n = mesh.Normals + i * 3;
        n[0] = normal.X; n[1] = normal.Y; n[2] = normal.Z;
        byte* c = mesh.Colors + i * 4;
        c[0] = color.R; c[1] = color.G; c[2] = color.B; c[3] = color.A;
        float* t = mesh.TexCoords + i * 2;
        t[0] = extra.X; t[1] = extra.Y;
        float* t2 = mesh.TexCoords2 + i * 2;
        t2[0] = extra.Z; t2[1] = extra.W;
        return i;
    }

    public void Triangle(int a, int b, int c)
    {
        ushort* ix = mesh.Indices + IndexCount;
        ix[0] = (ushort)a; ix[1] = (ushort)b; ix[2] = (ushort)c;
        IndexCount += 3;
    }

    /// <summary>Sends the filled part of the buffers to the GPU.</summary>
    public void Upload()
    {
        if (VertexCount == 0) return;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 1, mesh.TexCoords, VertexCount * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 2, mesh.Normals, VertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, VertexCount * 4, 0);
        Raylib.UpdateMeshBuffer(mesh, 5, mesh.TexCoords2, VertexCount * 2 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 6, mesh.Indices, IndexCount * sizeof(ushort), 0);
    }

    /// <summary>Draws the filled triangles; returns the number of draw calls made (0 or 1).</summary>
    public int Draw(Material material)
    {
        if (IndexCount == 0) return 0;
        var view = mesh;
        view.TriangleCount = IndexCount / 3;
        Raylib.DrawMesh(view, material, Matrix4x4.Identity);
        return 1;
    }

    public void Dispose()
    {
        if (disposed) return;
        disposed = true;
        Raylib.UnloadMesh(mesh);
    }
}
