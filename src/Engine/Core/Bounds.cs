/*
 * Keeps an axis-aligned box as a centre and half its size, and derives every other view from these
 * two. The corners min and max are computed on each read, and writing either goes through
 * SetMinMax, as does Encapsulate. The tests and ClosestPoint work on the computed corners.
 */
using System.Numerics;

namespace Hookline.Engine.Core;

/// <summary>An axis-aligned box given by its centre and size, as in the conventional engine.</summary>
public struct Bounds : IEquatable<Bounds>
{
    public Vector3 center;
    Vector3 ext;

    public Bounds(Vector3 center, Vector3 size)
    {
        this.center = center;
        ext = size * 0.5f;
    }

    public Vector3 size { get => ext * 2f; set => ext = value * 0.5f; }
    public Vector3 extents { get => ext; set => ext = value; }
    /// <summary>
    /// Moving one corner holds the opposite one still, so both centre and size change: on an axis
    /// from 0 to 4, setting min to 2 gives extent 1 and centre 3.
    /// </summary>
    public Vector3 min { get => center - ext; set => SetMinMax(value, max); }
    public Vector3 max { get => center + ext; set => SetMinMax(min, value); }

    public void SetMinMax(Vector3 newMin, Vector3 newMax)
    {
        ext = (newMax - newMin) * 0.5f;
        center = newMin + ext;
    }

    public bool Contains(Vector3 p)
    {
        var lo = min; var hi = max;
        // Faces belong to the box. With a negative size on an axis lo exceeds hi, so no point
        // passes.
        return p.X >= lo.X && p.X <= hi.X && p.Y >= lo.Y && p.Y <= hi.Y && p.Z >= lo.Z && p.Z <= hi.Z;
    }

    public bool Intersects(Bounds other)
    {
        var aMin = min; var aMax = max; var bMin = other.min; var bMax = other.max;
        // Boxes overlap only if their ranges meet on all three axes; touching counts, so 0 to 1
        // meets 1 to 2.
        return aMin.X <= bMax.X && aMax.X >= bMin.X && aMin.Y <= bMax.Y && aMax.Y >= bMin.Y && aMin.Z <= bMax.Z && aMax.Z >= bMin.Z;
    }

    /// <summary>Grows the box to include <paramref name="point"/>.</summary>
    public void Encapsulate(Vector3 point) => SetMinMax(Vector3.Min(min, point), Vector3.Max(max, point));

    /// <summary>The point of the box nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point) => Vector3.Clamp(point, min, max);

    public bool Equals(Bounds other) => center == other.center && ext == other.ext;
    public override bool Equals(object? obj) => obj is Bounds b && Equals(b);
    public override int GetHashCode() => HashCode.Combine(center, ext);
    public static bool operator ==(Bounds a, Bounds b) => a.Equals(b);
    public static bool operator !=(Bounds a, Bounds b) => !a.Equals(b);
    public override string ToString() => FormattableString.Invariant($"Center: {center}, Extents: {ext}");
}
