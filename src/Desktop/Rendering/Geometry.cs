using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Triangles in an object's local space, in the world's left-handed convention: seen from the front a
/// triangle runs clockwise, so <c>Cross(b - a, c - a)</c> points out of the surface.
/// </summary>
public sealed class Geometry
{
    public Geometry(Vector3[] positions, Vector3[] normals, int[] indices, Color[]? colors = null)
    {
        this.positions = positions;
        this.normals = normals;
        this.indices = indices;
        this.colors = colors;
        foreach (var p in positions) radius = MathF.Max(radius, p.Length());
    }

    public readonly Vector3[] positions;
    public readonly Vector3[] normals;
    public readonly int[] indices;
    /// <summary>Per-vertex colours multiplied with the material colour, or null.</summary>
    public readonly Color[]? colors;
    /// <summary>Radius of a sphere around the local origin that holds every vertex.</summary>
    public readonly float radius;

    public int vertexCount => positions.Length;
    public int indexCount => indices.Length;
}
