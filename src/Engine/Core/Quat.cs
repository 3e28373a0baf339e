/*
 * Builds, compares and takes apart quaternions for callers that work in degrees, converting to and
 * from the radians System.Numerics uses. The methods are pure and share only the two conversion
 * constants. ToEuler inverts Euler, and RotateTowards measures with Angle before it interpolates.
 */
using System.Numerics;

namespace Hookline.Engine.Core;

/// <summary>Rotation helpers in degrees, with the conventional engine's Euler order (z, then x, then y).</summary>
public static class Quat
{
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;

    public static Quaternion Euler(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(y * Deg2Rad, x * Deg2Rad, z * Deg2Rad);

    public static Quaternion Euler(Vector3 degrees) => Euler(degrees.X, degrees.Y, degrees.Z);

    /// <summary>
    /// The axis may have any length except zero, which has no direction to normalize.
    /// </summary>
    public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
        Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * Deg2Rad);

    /// <summary>A rotation whose forward (+z) is <paramref name="forward"/> and whose up leans to <paramref name="up"/>.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        if (forward.LengthSquared() < 1e-12f) return Quaternion.Identity;
        var z = Vector3.Normalize(forward);
        var x = Vector3.Cross(up, z);
        // An up parallel to forward gives no sideways axis, so world Y stands in, or X when
        // forward itself is nearly vertical.
        if (x.LengthSquared() < 1e-12f)
            x = Vector3.Cross(MathF.Abs(z.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX, z);
        x = Vector3.Normalize(x);
        var y = Vector3.Cross(z, x);
        // Rows hold the rotated axes, because System.Numerics multiplies row vectors: UnitZ maps
        // to z.
        var m = new Matrix4x4(
            x.X, x.Y, x.Z, 0,
            y.X, y.Y, y.Z, 0,
            z.X, z.Y, z.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.UnitY);

    /// <summary>Euler angles in degrees, each in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion q)
    {
        // Inverse of Y * X * Z.
        float sinX = 2f * (q.W * q.X - q.Y * q.Z);
        // Rounding can push sinX just past 1, where Asin returns NaN, so x is pinned to 90 degrees
        // up or down.
        float x = MathF.Abs(sinX) >= 1f ? MathF.CopySign(MathF.PI / 2f, sinX) : MathF.Asin(sinX);
        float y = MathF.Atan2(2f * (q.W * q.Y + q.X * q.Z), 1f - 2f * (q.X * q.X + q.Y * q.Y));
        float z = MathF.Atan2(2f * (q.W * q.Z + q.X * q.Y), 1f - 2f * (q.X * q.X + q.Z * q.Z));
        return new Vector3(Wrap(x * Rad2Deg), Wrap(y * Rad2Deg), Wrap(z * Rad2Deg));
    }

    public static float Angle(Quaternion a, Quaternion b)
    {
        // q and -q are the same rotation, hence Abs; Min keeps Acos within its domain.
        float dot = MathF.Min(MathF.Abs(Quaternion.Dot(a, b)), 1f);
        return 2f * MathF.Acos(dot) * Rad2Deg;
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegrees)
    {
        float angle = Angle(from, to);
        if (angle <= maxDegrees || angle < 1e-5f) return to;
        // With 90 degrees to go and a limit of 30, this moves a third of the way.
        return Quaternion.Slerp(from, to, maxDegrees / angle);
    }

    public static Quaternion FromToRotation(Vector3 from, Vector3 to)
    {
        var a = Vector3.Normalize(from);
        var b = Vector3.Normalize(to);
        float d = Vector3.Dot(a, b);
        if (d > 0.999999f) return Quaternion.Identity;
        if (d < -0.999999f)
        {
            // Opposite vectors have a vanishing cross product, so any perpendicular axis serves
            // for the half turn; Y replaces X when a lies along X.
            var axis = Vector3.Cross(Vector3.UnitX, a);
            if (axis.LengthSquared() < 1e-6f) axis = Vector3.Cross(Vector3.UnitY, a);
            return Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.PI);
        }
        var c = Vector3.Cross(a, b);
        // Normalizing (sin, 1 + cos) yields the half angle without trigonometry: at 90 degrees,
        // (1, 1) becomes (0.707, 0.707).
        return Quaternion.Normalize(new Quaternion(c, 1f + d));
    }

    static float Wrap(float deg)
    {
        // The remainder keeps its sign: -390 leaves -30, which becomes 330.
        deg %= 360f;
        return deg < 0 ? deg + 360f : deg;
    }
}
