using System.Numerics;
using Raylib_cs;

namespace Hookline.Desktop.Rendering;

/// <summary>Where <see cref="GeometryWriter"/> puts GL-space vertices and triangles (a mesh batch).</summary>
public interface IVertexSink
{
    int VertexCount { get; }

    /// <summary>Adds a vertex in GL space; returns its index.</summary>
    int Vertex(Vector3 position, Vector3 normal, Color color, Vector4 extra);

    /// <summary>Adds a triangle counter-clockwise in GL space (front face).</summary>
    void Triangle(int a, int b, int c);
}
