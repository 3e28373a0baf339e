using System.Numerics;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// The built-in shapes at the sizes <see cref="PrimitiveMesh"/> gives them (and the content is built for): unit
/// cube, sphere of diameter 1, cylinder 1 tall and 1 wide, capsule 2 tall and 1 wide, a unit plane facing +y, a
/// unit quad facing -z, a cone 1 tall. Round
/// shapes come in a few levels of detail (segments around, rings from pole to pole); the coarser ones
/// serve objects that cover few pixels, where the outline still deviates from a circle by under a pixel.
/// </summary>
public static class PrimitiveGeometry
{
    static readonly (int segments, int rings)[] Details = { (16, 10), (10, 6), (6, 4) };

    /// <summary>The finest detail; <see cref="Get(PrimitiveMesh, int)"/> takes 0 up to <see cref="CoarsestDetail"/>.</summary>
    public const int FullDetail = 0;
    public const int CoarsestDetail = 2;

    /// <summary>
    /// Projected radii in pixels from which each detail level is used: n segments cut a circle of radius
    /// r by r (1 - cos(pi / n)), under a pixel for 10 segments up to 20 pixels and for 6 up to 7.
    /// </summary>
    static readonly float[] MinPixelRadius = { 20f, 7f, 0f };

    static readonly Geometry[][] shapes = Enum.GetValues<PrimitiveMesh>()
        .Select(shape => Details.Select(d => Create(shape, d.segments, d.rings)).ToArray()).ToArray();

    public static Geometry Get(PrimitiveMesh shape) => Get(shape, FullDetail);

    public static Geometry Get(PrimitiveMesh shape, int detail) => shapes[(int)shape][Math.Clamp(detail, FullDetail, CoarsestDetail)];

    /// <summary>The detail level for a shape whose round outline (<see cref="RoundRadius"/>) covers <paramref name="pixelRadius"/> pixels on screen.</summary>
    public static int DetailFor(float pixelRadius)
    {
        int detail = FullDetail;
        while (detail < CoarsestDetail && pixelRadius < MinPixelRadius[detail]) detail++;
        return detail;
    }

    /// <summary>
    /// The radius of a scaled shape's round outline: a sphere's largest, the circle around y of a cylinder,
    /// capsule or cone; 0 for shapes without curves.
    /// </summary>
    public static float RoundRadius(PrimitiveMesh shape, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return shape switch
        {
            PrimitiveMesh.Sphere => 0.5f * MathF.Max(s.X, MathF.Max(s.Y, s.Z)),
            PrimitiveMesh.Capsule or PrimitiveMesh.Cylinder or PrimitiveMesh.Cone => 0.5f * MathF.Max(s.X, s.Z),
            _ => 0f,
        };
    }

    static Geometry Create(PrimitiveMesh shape, int segments, int rings) => shape switch
    {
        PrimitiveMesh.Cube => Cube(),
        PrimitiveMesh.Sphere => Capsule(0f, segments, rings),
        PrimitiveMesh.Capsule => Capsule(0.5f, segments, rings),
        PrimitiveMesh.Cylinder => Cylinder(segments),
        PrimitiveMesh.Plane => Flat(new Vector3(1f, 0f, 1f), Vector3.UnitY),
        PrimitiveMesh.Quad => Flat(new Vector3(1f, 1f, 0f), -Vector3.UnitZ),
        PrimitiveMesh.Cone => Cone(segments),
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
    static Geometry Capsule(float halfStretch, int segments, int rings)
    {
        var g = new GeometryBuilder();
        int rows = halfStretch > 0f ? rings + 1 : rings;
        var ring = new int[rows + 1, segments + 1];
        for (int r = 0; r <= rows; r++)
        {
            int latIndex = halfStretch > 0f && r > rings / 2 ? r - 1 : r;
            float lat = MathF.PI * latIndex / rings;
            float offset = halfStretch > 0f ? (r <= rings / 2 ? halfStretch : -halfStretch) : 0f;
            for (int s = 0; s <= segments; s++)
            {
                float lon = MathF.Tau * s / segments;
                var n = new Vector3(MathF.Sin(lat) * MathF.Cos(lon), MathF.Cos(lat), MathF.Sin(lat) * MathF.Sin(lon));
                ring[r, s] = g.Vertex(n * 0.5f + new Vector3(0f, offset, 0f), n);
            }
        }
        for (int r = 0; r < rows; r++)
            for (int s = 0; s < segments; s++)
                g.Quad(ring[r, s], ring[r, s + 1], ring[r + 1, s + 1], ring[r + 1, s]);
        return g.Build();
    }

    static Geometry Cylinder(int segments)
    {
        var g = new GeometryBuilder();
        for (int s = 0; s < segments; s++)
        {
            var (na, nb) = (Around(s, segments), Around(s + 1, segments));
            var (a, b) = (na * 0.5f, nb * 0.5f);
            var up = new Vector3(0f, 0.5f, 0f);
            g.Quad(g.Vertex(a + up, na), g.Vertex(b + up, nb), g.Vertex(b - up, nb), g.Vertex(a - up, na));
        }
        Cap(g, 0.5f, Vector3.UnitY, segments);
        Cap(g, -0.5f, -Vector3.UnitY, segments);
        return g.Build();
    }

    static Geometry Cone(int segments)
    {
        var g = new GeometryBuilder();
        var apex = new Vector3(0f, 0.5f, 0f);
        for (int s = 0; s < segments; s++)
        {
            var (a, b) = (Around(s, segments) * 0.5f, Around(s + 1, segments) * 0.5f);
            var na = Vector3.Normalize(Around(s, segments) + new Vector3(0f, 0.5f, 0f));
            var nb = Vector3.Normalize(Around(s + 1, segments) + new Vector3(0f, 0.5f, 0f));
            g.Triangle(g.Vertex(apex, na + nb), g.Vertex(a - new Vector3(0f, 0.5f, 0f), na), g.Vertex(b - new Vector3(0f, 0.5f, 0f), nb));
        }
        Cap(g, -0.5f, -Vector3.UnitY, segments);
        return g.Build();
    }

    /// <summary>A disc of radius 0.5 at height <paramref name="y"/>.</summary>
    static void Cap(GeometryBuilder g, float y, Vector3 normal, int segments)
    {
        var centre = new Vector3(0f, y, 0f);
        int c = g.Vertex(centre, normal);
        for (int s = 0; s < segments; s++)
            g.Triangle(c, g.Vertex(centre + Around(s, segments) * 0.5f, normal), g.Vertex(centre + Around(s + 1, segments) * 0.5f, normal));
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
    static Vector3 Around(int segment, int segments)
    {
        float a = MathF.Tau * segment / segments;
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }
}
