/*
 * Holds an immutable corner-plus-size value with y growing upwards, from which edges, centre,
 * overlap and hit tests are computed on demand; the layout and fill code uses it for screen
 * rectangles.
 */
using System.Numerics;

namespace Hookline.Engine.UI;

/// <summary>An axis-aligned rectangle: position of its bottom-left corner and its size.</summary>
public readonly struct Rect : IEquatable<Rect>
{
    public readonly float x, y, width, height;

    /// <summary>
    /// Stores the sizes unchecked; with a negative width or height, Contains is false for every
    /// point.
    /// </summary>
    public Rect(float x, float y, float width, float height)
    {
        this.x = x; this.y = y; this.width = width; this.height = height;
    }

    public static Rect MinMax(float xMin, float yMin, float xMax, float yMax) => new(xMin, yMin, xMax - xMin, yMax - yMin);

    public static Rect zero => default;

    public float xMin => x;
    public float yMin => y;
    public float xMax => x + width;
    public float yMax => y + height;
    public Vector2 min => new(x, y);
    public Vector2 max => new(x + width, y + height);
    public Vector2 size => new(width, height);
    public Vector2 center => new(x + width * 0.5f, y + height * 0.5f);

    /// <summary>Minimum edges inclusive, maximum edges exclusive, so touching rectangles never share a point.</summary>
    public bool Contains(Vector2 point) => point.X >= x && point.X < x + width && point.Y >= y && point.Y < y + height;

    /// <summary>The overlap of two rectangles; zero-sized when they do not overlap.</summary>
    public Rect Intersect(Rect other)
    {
        // The overlap runs from the larger of the minimum edges to the smaller of the maximum
        // edges.
        float x0 = MathF.Max(xMin, other.xMin), y0 = MathF.Max(yMin, other.yMin);
        float x1 = MathF.Min(xMax, other.xMax), y1 = MathF.Min(yMax, other.yMax);
        // Raising the far edge to at least the near one keeps sizes from going negative: spans 0
        // to 10 and 20 to 30 give x0 = 20, x1 = 10, so width 0 at x = 20.
        return MinMax(x0, y0, MathF.Max(x0, x1), MathF.Max(y0, y1));
    }

    /// <summary>
    /// Compares floats exactly, without tolerance, so a rectangle holding NaN is unequal even to
    /// itself.
    /// </summary>
    public bool Equals(Rect o) => x == o.x && y == o.y && width == o.width && height == o.height;
    public override bool Equals(object? obj) => obj is Rect r && Equals(r);
    public override int GetHashCode() => HashCode.Combine(x, y, width, height);
    public static bool operator ==(Rect a, Rect b) => a.Equals(b);
    public static bool operator !=(Rect a, Rect b) => !a.Equals(b);
    public override string ToString() => FormattableString.Invariant($"(x:{x:0.##}, y:{y:0.##}, width:{width:0.##}, height:{height:0.##})");
}
