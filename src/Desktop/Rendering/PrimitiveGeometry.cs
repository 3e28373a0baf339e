using System.Numerics;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// The built-in shapes at the conventional engine's sizes: unit cube, sphere of diameter 1, cylinder and
/// capsule 2 tall and 1 wide, a 10 x 10 plane facing +y, a unit quad facing -z, a cone 1 tall.
/// </summary>
public static class PrimitiveGeometry
{
    const int Segments = 16;
    const int Rings = 10;

    static readonly Geometry[] shapes = Enum.GetValues<PrimitiveMesh>().Select(Create).ToArray();

    public static Geometry Get(PrimitiveMesh shape) => shapes[(int)shape];

    static Geometry Create(PrimitiveMesh shape) => shape switch
    {
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Sphere => Capsule(0f),
        PrimitiveMesh.Capsule => Capsule(0.5f),
        PrimitiveMesh.Cylinder => Cylinder(),
        PrimitiveMesh.Plane => Flat(new Vector3(10f, 0f, 10f), Vector3.UnitY),
        PrimitiveMesh.Quad => Flat(new Vector3(1f, 1f, 0f), -Vector3.UnitZ),
        PrimitiveMesh.Cone => Cone(),
        _ => Cube(),
    };

    static Geometry Cube()
    {
        var g = new GeometryBuilder();
        Span<Vector3> axes = stackalloc[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ };
        for (int a = 0; a < 3; a++)
        {
            var n = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            for (int s = -1; s <= 1; s += 2)
            {
                var c = n * (0.5f * s);
                var normal = n * s;
                int i0 = g.Vertex(c - u * 0.5f - v * 0.5f, normal);
                int i1 = g.Vertex(c + u * 0.5f - v * 0.5f, normal);
                int i2 = g.Vertex(c + u * 0.5f + v * 0.5f, normal);
                int i3 = g.Vertex(c - u * 0.5f + v * 0.5f, normal);
                g.Quad(i0, i1, i2, i3);
            }
        }
        return g.Build();
    }

    /// <summary>A sphere of radius 0.5 split at the equator and pulled apart by <paramref name="halfStretch"/> each way.</summary>
    static Geometry Capsule(float halfStretch)
    {
        var g = new GeometryBuilder();
        int rows = halfStretch > 0f ? Rings + 1 : Rings;
        var ring = new int[rows + 1, Segments + 1];
        for (int r = 0; r <= rows; r++)
        {
            int latIndex = halfStretch > 0f && r > Rings / 2 ? r - 1 : r;
            float lat = MathF.PI * latIndex / Rings;
            float offset = halfStretch > 0f ? (r <= Rings / 2 ? halfStretch : -halfStretch) : 0f;
            for (int s = 0; s <= Segments; s++)
            {
                float lon = MathF.Tau * s / Segments;
                var n = new Vector3(MathF.Sin(lat) * MathF.Cos(lon), MathF.Cos(lat), MathF.Sin(lat) * MathF.Sin(lon));
                ring[r, s] = g.Vertex(n * 0.5f + new Vector3(0f, offset, 0f), n);
            }
        }
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < Segments; s++)
                g.Quad(ring[r, s], ring[r, s + 1], ring[r + 1, s + 1], ring[r + 1, s]);
        return g.Build();
    }

    static Geometry Cylinder()
    {
        var g = new GeometryBuilder();
        for (int s = 0; s < Segments; s++)
        {
            var (na, nb) = (Around(s), Around(s + 1));
            var (a, b) = (na * 0.5f, nb * 0.5f);
            g.Quad(g.Vertex(a + Vector3.UnitY, na), g.Vertex(b + Vector3.UnitY, nb), g.Vertex(b - Vector3.UnitY, nb), g.Vertex(a - Vector3.UnitY, na));
        }
        Cap(g, 1f, Vector3.UnitY);
        Cap(g, -1f, -Vector3.UnitY);
        return g.Build();
    }

    static Geometry Cone()
    {
        var g = new GeometryBuilder();
        var apex = new Vector3(0f, 0.5f, 0f);
        for (int s = 0; s < Segments; s++)
        {
            var (a, b) = (Around(s) * 0.5f, Around(s + 1) * 0.5f);
            var na = Vector3.Normalize(Around(s) + new Vector3(0f, 0.5f, 0f));
            var nb = Vector3.Normalize(Around(s + 1) + new Vector3(0f, 0.5f, 0f));
            g.Triangle(g.Vertex(apex, na + nb), g.Vertex(a - new Vector3(0f, 0.5f, 0f), na), g.Vertex(b - new Vector3(0f, 0.5f, 0f), nb));
        }
        Cap(g, -0.5f, -Vector3.UnitY);
        return g.Build();
    }

    /// <summary>A disc of radius 0.5 at height <paramref name="y"/>.</summary>
    static void Cap(GeometryBuilder g, float y, Vector3 normal)
    {
        var centre = new Vector3(0f, y, 0f);
        int c = g.Vertex(centre, normal);
        for (int s = 0; s < Segments; s++)
            g.Triangle(c, g.Vertex(centre + Around(s) * 0.5f, normal), g.Vertex(centre + Around(s + 1) * 0.5f, normal));
    }

    static Geometry Flat(Vector3 size, Vector3 normal)
    {
        var g = new GeometryBuilder();
        var h = size * 0.5f;
        var u = new Vector3(h.X, 0f, 0f);
        var v = normal.Y != 0f ? new Vector3(0f, 0f, h.Z) : new Vector3(0f, h.Y, 0f);
        g.Quad(g.Vertex(-u - v, normal), g.Vertex(u - v, normal), g.Vertex(u + v, normal), g.Vertex(-u + v, normal));
        return g.Build();
    }

    /// <summary>A unit-radius point on the circle around +y.</summary>
    static Vector3 Around(int segment)
    {
        float a = MathF.Tau * segment / Segments;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }
}
