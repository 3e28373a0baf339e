using System.Numerics;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Collects vertices and triangles for a <see cref="Geometry"/>. Triangles may be given in either
/// order: each is turned so that it faces the way its vertices' normals point.
/// </summary>
public sealed class GeometryBuilder
{
    readonly List<Vector3> positions = new();
    readonly List<Vector3> normals = new();
    readonly List<int> indices = new();

    public int Vertex(Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        return positions.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        var outward = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, outward) < 0f) (b, c) = (c, b);
        indices.Add(a); indices.Add(b); indices.Add(c);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Geometry Build() => new(positions.ToArray(), normals.ToArray(), indices.ToArray());
}
