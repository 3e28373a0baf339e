/*
 * Holds a colour as four floats and builds it from floats, bytes or hex text. Hex unpacks its
 * digits into bytes and hands them to Rgb, which divides by 255. Constructors and operators store
 * results unclamped, so sums and products can leave the usual range.
 */
using System.Numerics;

namespace Hookline.Engine.Core;

/// <summary>A linear RGBA colour with components in [0, 1].</summary>
public struct Color : IEquatable<Color>
{
    public float r, g, b, a;

    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r; this.g = g; this.b = b; this.a = a;
    }

    public static Color white => new(1, 1, 1);
    public static Color black => new(0, 0, 0);
    public static Color clear => new(0, 0, 0, 0);
    public static Color red => new(1, 0, 0);
    public static Color green => new(0, 1, 0);
    public static Color blue => new(0, 0, 1);
    public static Color yellow => new(1, 0.92f, 0.016f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);

    /// <summary>From 0–255 components, e.g. <c>Color.Rgb(255, 196, 0)</c>.</summary>
    public static Color Rgb(int r, int g, int b, int a = 255) => new(r / 255f, g / 255f, b / 255f, a / 255f);

    /// <summary>From a hex code "#RRGGBB" or "#RRGGBBAA"; white when the text is not a colour.</summary>
    public static Color Hex(string hex)
    {
        var s = hex.TrimStart('#');
        // The length test comes first because shorter text such as "FFF" would also parse as a
        // number, with its digits in the wrong channels.
        if ((s.Length != 6 && s.Length != 8) || !uint.TryParse(s, System.Globalization.NumberStyles.HexNumber, null, out uint v)) return white;
        // Six digits carry no alpha, so an opaque byte is appended to give both forms the same
        // RGBA layout: FFC400 becomes FFC400FF, which unpacks to 255, 196, 0, 255.
        if (s.Length == 6) v = (v << 8) | 0xFF;
        return Rgb((int)(v >> 24), (int)((v >> 16) & 0xFF), (int)((v >> 8) & 0xFF), (int)(v & 0xFF));
    }

    public static Color Lerp(Color x, Color y, float t)
    {
        // Keeps the blend between the two ends: t = 1.5 gives y, not a colour beyond it.
        t = Mathf.Clamp01(t);
        return new Color(x.r + (y.r - x.r) * t, x.g + (y.g - x.g) * t, x.b + (y.b - x.b) * t, x.a + (y.a - x.a) * t);
    }

    public Color WithAlpha(float alpha) => new(r, g, b, alpha);

    /// <summary>
    /// Scales alpha along with the colour, so white times 0.5 is also half transparent; WithAlpha
    /// changes alpha alone.
    /// </summary>
    public static Color operator *(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a * k);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    public Vector4 ToVector4() => new(r, g, b, a);

    /// <summary>
    /// Exact comparison without tolerance, so colours that print alike after ToString's rounding to
    /// three decimals can still differ.
    /// </summary>
    public bool Equals(Color o) => r == o.r && g == o.g && b == o.b && a == o.a;
    public override bool Equals(object? obj) => obj is Color c && Equals(c);
    public override int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override string ToString() => FormattableString.Invariant($"RGBA({r:0.###}, {g:0.###}, {b:0.###}, {a:0.###})");
}
