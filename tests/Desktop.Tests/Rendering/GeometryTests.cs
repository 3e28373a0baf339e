/*
 * Checks the shapes the renderer draws: the built-in primitives at each level of detail, and game
 * meshes converted by GeometrySource. The primitive tests look at winding, size, choice of detail
 * and outline radius. The mesh tests look at how faulty data is repaired and how long a conversion
 * is kept. The last test fixes the mirroring between world and GL space.
 */
using System.Numerics;
using Hookline.Desktop.Rendering;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Tests.Rendering;

public class GeometryTests
{
    /// <summary>
    /// Detail numbers grow as shapes get coarser, so the loop runs from FullDetail up to and
    /// including CoarsestDetail.
    /// </summary>
    public static TheoryData<PrimitiveMesh, int> Shapes()
    {
        var data = new TheoryData<PrimitiveMesh, int>();
        foreach (var shape in Enum.GetValues<PrimitiveMesh>())
            for (int detail = PrimitiveGeometry.FullDetail; detail <= PrimitiveGeometry.CoarsestDetail; detail++)
                data.Add(shape, detail);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void Every_primitive_triangle_faces_outward_as_the_world_winds_fronts(PrimitiveMesh shape, int detail)
    {
        var g = PrimitiveGeometry.Get(shape, detail);
        Assert.True(g.IndexCount > 0 && g.IndexCount % 3 == 0);
        for (int t = 0; t < g.IndexCount; t += 3)
        {
            int a = g.Indices[t], b = g.Indices[t + 1], c = g.Indices[t + 2];
            // The cross product points to the side from which the corners run as a front face; it
            // must agree with the summed normals, or the triangle would be seen from inside.
            var face = Vector3.Cross(g.Positions[b] - g.Positions[a], g.Positions[c] - g.Positions[a]);
            // A triangle whose corners nearly coincide has no usable direction, so it can't be
            // judged.
            if (face.LengthSquared() < 1e-12f) continue;
            Assert.True(Vector3.Dot(face, g.Normals[a] + g.Normals[b] + g.Normals[c]) > 0f, $"{shape} triangle {t / 3} faces inward");
        }
    }

    [Theory]
    [InlineData(PrimitiveMesh.Cube, 0.5f, 0.5f)]
    [InlineData(PrimitiveMesh.Sphere, 0.5f, 0.5f)]
    [InlineData(PrimitiveMesh.Cylinder, 0.5f, 0.5f)]
    [InlineData(PrimitiveMesh.Capsule, 0.5f, 1f)]
    [InlineData(PrimitiveMesh.Plane, 0.5f, 0f)]
    [InlineData(PrimitiveMesh.Cone, 0.5f, 0.5f)]
    public void Primitives_have_the_sizes_the_engine_documents_at_every_detail(PrimitiveMesh shape, float halfWidth, float halfHeight)
    {
        for (int detail = PrimitiveGeometry.FullDetail; detail <= PrimitiveGeometry.CoarsestDetail; detail++)
        {
            var g = PrimitiveGeometry.Get(shape, detail);
            Assert.Equal(halfWidth, g.Positions.Max(p => p.X), 3);
            Assert.Equal(-halfWidth, g.Positions.Min(p => p.X), 3);
            Assert.Equal(halfHeight, g.Positions.Max(p => p.Y), 3);
            // The radius must not change with detail.
            Assert.Equal(PrimitiveGeometry.Get(shape).Radius, g.Radius, 3);
        }
    }

    /// <summary>
    /// The limits belong to the finer level: 20 pixels still give detail 0 and 7 still give detail
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(500f, 0)]
    [InlineData(20f, 0)]
    [InlineData(19.9f, 1)]
    [InlineData(7f, 1)]
    [InlineData(6.9f, 2)]
    [InlineData(0f, 2)]
    public void Round_shapes_get_coarser_as_they_cover_fewer_pixels(float pixelRadius, int detail)
    {
        Assert.Equal(detail, PrimitiveGeometry.DetailFor(pixelRadius));
        Assert.True(PrimitiveGeometry.Get(PrimitiveMesh.Sphere, detail).VertexCount <= PrimitiveGeometry.Get(PrimitiveMesh.Sphere).VertexCount);
    }

    [Fact]
    public void A_faulty_generated_mesh_is_repaired_not_fatal()
    {
        // Index 9 points past the three vertices, the last 2 starts a triangle without finishing
        // it, and there are too few normals and colors. Only triangle 0, 1, 2 survives; the
        // normals are made anew, one of unit length for each vertex, and the colors are dropped.
        var mesh = new Mesh
        {
            vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY },
            triangles = new[] { 0, 1, 2, 0, 1, 9, 2 },
            normals = new[] { Vector3.UnitZ },
            colors = new[] { Color.red, Color.red },
        };
        var g = GeometrySource.Convert(mesh);
        Assert.Equal(new[] { 0, 1, 2 }, g.Indices);
        Assert.Equal(3, g.Normals.Length);
        Assert.Null(g.Colors);
        Assert.All(g.Normals, n => Assert.Equal(1f, n.Length(), 4));
    }

    /// <summary>
    /// The radius is half the larger of the x and z scales, without sign: the cylinder gives 0.7 /
    /// 2 = 0.35 and the cone 2 / 2 = 1. Only the sphere also counts y, 3 / 2 = 1.5, and a cube has
    /// no curve, so 0.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveMesh.Sphere, 1f, 3f, 2f, 1.5f)]
    [InlineData(PrimitiveMesh.Cylinder, 0.7f, 0.1f, 0.6f, 0.35f)]
    [InlineData(PrimitiveMesh.Capsule, 0.2f, 5f, 0.4f, 0.2f)]
    [InlineData(PrimitiveMesh.Cone, -2f, 1f, 1f, 1f)]
    [InlineData(PrimitiveMesh.Cube, 2f, 2f, 2f, 0f)]
    public void The_round_radius_is_the_curved_outline_of_the_scaled_shape(PrimitiveMesh shape, float x, float y, float z, float radius) =>
        Assert.Equal(radius, PrimitiveGeometry.RoundRadius(shape, new Vector3(x, y, z)), 4);

    [Fact]
    public void Converted_meshes_are_kept_while_a_renderer_uses_them_and_forgotten_after()
    {
        new Sandbox(frameTime: 1f / 60f).WithEmptyMain();
        MeshRenderer Renderer(string name)
        {
            var r = new GameObject(name).AddComponent<MeshRenderer>();
            // Each renderer gets its own mesh, so dropping one conversion can't touch the other.
            r.mesh = new Mesh { vertices = new[] { Vector3.Zero, Vector3.UnitX, Vector3.UnitY }, triangles = new[] { 0, 1, 2 } };
            return r;
        }
        var kept = Renderer("kept");
        var dropped = Renderer("dropped");
        var source = new GeometrySource();
        var keptGeometry = source.For(kept);
        var droppedGeometry = source.For(dropped);

        var droppedMesh = dropped.mesh;
        dropped.mesh = null;
        // Both renderers are still listed, but one has no mesh now, so a conversion is kept for a
        // mesh in use and not for a renderer that exists.
        source.Trim(new[] { kept, dropped });
        // The same mesh goes back, so a different result below can only mean that the old
        // conversion was forgotten.
        dropped.mesh = droppedMesh;

        Assert.Same(keptGeometry, source.For(kept));
        Assert.NotSame(droppedGeometry, source.For(dropped));
    }

    [Fact]
    public void World_to_gl_mirrors_only_x_so_plus_x_stays_on_screen_right() =>
        Assert.Equal(new Vector3(-1, 2, 3), GlSpace.FromWorld(new Vector3(1, 2, 3)));
}
