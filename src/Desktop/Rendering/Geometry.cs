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
        Positions = positions;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        foreach (var p in positions) Radius = MathF.Max(Radius, p.Length());
    }

    public readonly Vector3[] Positions;
    public readonly Vector3[] Normals;
    public readonly int[] Indices;
    /// <summary>Per-vertex colours multiplied with the material colour, or null.</summary>
    public readonly Color[]? Colors;
    /// <summary>Radius of a sphere around the local origin that holds every vertex.</summary>
    public readonly float Radius;

    public int VertexCount => Positions.Length;
    public int IndexCount => Indices.Length;
}
