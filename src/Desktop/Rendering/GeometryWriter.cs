using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Writes a geometry into a batch in GL space: transformed by its object's pose, mirrored, wound for GL,
/// coloured by its material. Lit vertices carry emission (rgb) and the unlit flag in their extra floats.
/// </summary>
public static class GeometryWriter
{
    public static void Write(MeshBatch batch, Geometry g, Vector3 position, Quaternion rotation, Vector3 scale, Color color, Vector4 extra)
    {
        var inverseScale = new Vector3(SafeInverse(scale.X), SafeInverse(scale.Y), SafeInverse(scale.Z));
        var baseColor = GlSpace.ToBytes(color);
        int first = -1;
        for (int i = 0; i < g.positions.Length; i++)
        {
            var p = GlSpace.FromWorld(position + Vector3.Transform(g.positions[i] * scale, rotation));
            var n = Vector3.Transform(g.normals[i] * inverseScale, rotation);
            float len = n.Length();
            n = GlSpace.FromWorld(len > 1e-8f ? n / len : Vector3.UnitY);
            var c = g.colors == null ? baseColor : GlSpace.ToBytes(color * g.colors[i]);
            int v = batch.Vertex(p, n, c, extra);
            if (first < 0) first = v;
        }
        var ix = g.indices;
        for (int t = 0; t + 2 < ix.Length; t += 3)
            batch.Triangle(first + ix[t], first + ix[t + 2], first + ix[t + 1]);
    }

    /// <summary>The extra floats of a lit vertex: emission rgb, then 1 for unlit.</summary>
    public static Vector4 LitExtra(Color emission, bool unlit) => new(emission.r, emission.g, emission.b, unlit ? 1f : 0f);

    static float SafeInverse(float s) => MathF.Abs(s) > 1e-6f ? 1f / s : 0f;
}
