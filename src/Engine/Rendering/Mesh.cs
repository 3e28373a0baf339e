using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>The built-in shapes a renderer can draw without a generated mesh.</summary>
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
