/*
 * Checks that GeometryWriter.Write puts a posed primitive into a vertex sink in GL space. Sink
 * records what it receives, and the test works out each vertex, normal and triangle itself from
 * the source geometry to compare.
 */
using System.Numerics;
using Hookline.Desktop.Rendering;
using Hookline.Engine.Rendering;
using Color = Hookline.Engine.Core.Color;

namespace Hookline.Desktop.Tests.Rendering;

public class GeometryWriterTests
{
    sealed class Sink : IVertexSink
    {
        public readonly List<(Vector3 position, Vector3 normal, Raylib_cs.Color color)> Vertices = new();
        public readonly List<int> Indices = new();

        public Sink(int alreadyWritten)
        {
            // Stands for shapes written earlier, so that indices counted from zero instead of from
            // the sink's count would fail.
            for (int i = 0; i < alreadyWritten; i++) Vertices.Add(default);
        }

        public int VertexCount => Vertices.Count;

        public int Vertex(Vector3 position, Vector3 normal, Raylib_cs.Color color, Vector4 extra)
        {
            Vertices.Add((position, normal, color));
            return Vertices.Count - 1;
        }

        public void Triangle(int a, int b, int c) => Indices.AddRange(new[] { a, b, c });
    }

    /// <summary>
    /// The uneven scale shows whether normals are treated differently from positions, and the
    /// negative one whether a mirrored shape still works.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(2f, 2f, 2f)]
    [InlineData(2f, 0.5f, 3f)]
    [InlineData(-1f, 1f, 1f)]
    public void Vertices_take_the_pose_then_the_mirror_to_gl_with_unit_normals_and_reversed_triangles(float sx, float sy, float sz)
    {
        var g = PrimitiveGeometry.Get(PrimitiveMesh.Capsule);
        var position = new Vector3(1f, 2f, 3f);
        var rotation = Quaternion.CreateFromYawPitchRoll(0.7f, -0.3f, 0.2f);
        var scale = new Vector3(sx, sy, sz);
        var sink = new Sink(alreadyWritten: 5);

        GeometryWriter.Write(sink, g, position, rotation, scale, Color.red, Vector4.Zero);

        for (int i = 0; i < g.VertexCount; i++)
        {
            var (p, n, c) = sink.Vertices[5 + i];
            var expectedP = GlSpace.FromWorld(position + Vector3.Transform(g.Positions[i] * scale, rotation));
            // Normals are divided by the scale, not multiplied: stretching a slope along x turns
            // its normal away from x. Normalizing then brings the length back to one.
            var expectedN = GlSpace.FromWorld(Vector3.Normalize(Vector3.Transform(g.Normals[i] / scale, rotation)));
            Assert.True(Vector3.Distance(expectedP, p) < 1e-4f, $"vertex {i}: {p} instead of {expectedP}");
            Assert.True(Vector3.Distance(expectedN, n) < 1e-4f, $"normal {i}: {n} instead of {expectedN}");
            Assert.Equal(new Raylib_cs.Color(255, 0, 0, 255), c);
        }
        // Mirroring x turns the winding round, so the second and third corners are swapped:
        // triangle 0, 1, 2 arrives as 5, 7, 6. The negative scale expects the same order.
        for (int t = 0; t < g.IndexCount; t += 3)
            Assert.Equal(new[] { 5 + g.Indices[t], 5 + g.Indices[t + 2], 5 + g.Indices[t + 1] }, sink.Indices.GetRange(t, 3));
    }
}
