using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// The world is left-handed (+x right, +y up, +z forward); GL is right-handed. Mirroring x maps one to
/// the other and leaves the picture as the world means it: +x ends up on the right of the screen.
/// The picture keeps its windings, so the world's clockwise front faces stay clockwise on screen: triangles
/// are written in reverse order for GL, whose front faces run counter-clockwise.
/// </summary>
public static class GlSpace
{
    public static Vector3 FromWorld(Vector3 v) => new(-v.X, v.Y, v.Z);

    public static Raylib_cs.Color ToBytes(Color c) => new(
        (byte)(Mathf.Clamp01(c.r) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.g) * 255f + 0.5f),
        (byte)(Mathf.Clamp01(c.b) * 255f + 0.5f), (byte)(Mathf.Clamp01(c.a) * 255f + 0.5f));
}
