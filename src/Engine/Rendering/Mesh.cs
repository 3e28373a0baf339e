using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>
/// The built-in shapes, all centred on the origin and sized by the transform's scale:
/// Cube 1x1x1; Sphere diameter 1; Cylinder diameter 1, height 1 along y; Capsule diameter 1, height 2
/// along y; Plane 1x1 in the xz plane facing +y; Cone base diameter 1 at y = -0.5, apex at y = +0.5;
/// Quad 1x1 in the xy plane facing -z.
/// </summary>
public enum PrimitiveMesh { Cube, Sphere, Cylinder, Capsule, Plane, Cone, Quad }

/// <summary>A generated triangle mesh (vertex colours optional). Bump <see cref="version"/> after editing.</summary>
public sealed class Mesh
{
    public string name = "";
    public Vector3[] vertices = Array.Empty<Vector3>();
    public Vector3[] normals = Array.Empty<Vector3>();
    public Color[] colors = Array.Empty<Color>();
    public int[] triangles = Array.Empty<int>();
    public int version;

    public void MarkChanged() => version++;
}
