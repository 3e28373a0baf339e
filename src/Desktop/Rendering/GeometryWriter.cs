using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Writes a geometry into a batch in GL space: transformed by its object's pose, mirrored, wound for GL,
/// coloured by its material. Lit vertices carry emission (rgb) and the unlit flag in their extra floats.
/// </summary>
public static class GeometryWriter
{
    static readonly Matrix4x4 ToGl = Matrix4x4.CreateScale(-1f, 1f, 1f);

    public static void Write(IVertexSink batch, Geometry g, Vector3 position, Quaternion rotation, Vector3 scale, Color color, Vector4 extra)
    {
        var turn = Matrix4x4.CreateFromQuaternion(rotation);
        var place = Matrix4x4.CreateScale(scale) * turn * Matrix4x4.CreateTranslation(position) * ToGl;
        bool even = MathF.Abs(scale.X) == MathF.Abs(scale.Y) && MathF.Abs(scale.Y) == MathF.Abs(scale.Z) && scale.X != 0f;
        var inverseScale = even
            ? new Vector3(MathF.Sign(scale.X), MathF.Sign(scale.Y), MathF.Sign(scale.Z))
            : new Vector3(SafeInverse(scale.X), SafeInverse(scale.Y), SafeInverse(scale.Z));
        var bend = Matrix4x4.CreateScale(inverseScale) * turn * ToGl;
        var baseColor = GlSpace.ToBytes(color);
        int first = batch.VertexCount;
        for (int i = 0; i < g.Positions.Length; i++)
        {
            var p = Vector3.Transform(g.Positions[i], place);
            var n = Vector3.TransformNormal(g.Normals[i], bend);
            if (!even) n = Unit(n);
            var c = g.Colors == null ? baseColor : GlSpace.ToBytes(color * g.Colors[i]);
            batch.Vertex(p, n, c, extra);
        }
        var ix = g.Indices;
        for (int t = 0; t + 2 < ix.Length; t += 3)
            batch.Triangle(first + ix[t], first + ix[t + 2], first + ix[t + 1]);
    }

    /// <summary>The extra floats of a lit vertex: emission rgb, then 1 for unlit.</summary>
    public static Vector4 LitExtra(Color emission, bool unlit) => new(emission.r, emission.g, emission.b, unlit ? 1f : 0f);

    static Vector3 Unit(Vector3 n)
    {
        float len = n.Length();
        return len > 1e-8f ? n / len : GlSpace.FromWorld(Vector3.UnitY);
    }

    static float SafeInverse(float s) => MathF.Abs(s) > 1e-6f ? 1f / s : 0f;
}
