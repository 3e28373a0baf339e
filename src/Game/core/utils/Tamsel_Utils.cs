namespace Hookline.Game;

/// <summary>Small static helpers for authored content.</summary>
public static class Tamsel_Utils
{
    const float Deg2Rad = 0.017453292f;

    /// <summary>Descendants of <paramref name="parent"/> (not itself) with the tag, depth-first and pre-order.</summary>
    public static List<GameObject> FindObjectsWithTag(Transform parent, string tag)
    {
        var found = new List<GameObject>();
        CollectWithTag(parent, tag, found);
        return found;
    }

    static void CollectWithTag(Transform parent, string tag, List<GameObject> found)
    {
        for (int i = 0; i < parent.childCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.gameObject.tag == tag) found.Add(child.gameObject);
            CollectWithTag(child, tag, found);
        }
    }

    /// <summary>Rotates counter-clockwise by <paramref name="delta"/> degrees.</summary>
    public static Vector2 Rotate(Vector2 v, float delta)
    {
        float radians = delta * Deg2Rad;
        float sin = MathF.Sin(radians), cos = MathF.Cos(radians);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    /// <summary>Rotates x and y counter-clockwise by <paramref name="delta"/> degrees and keeps z.</summary>
    public static Vector3 Rotate_Z(Vector3 v, float delta)
    {
        var xy = Rotate(new Vector2(v.X, v.Y), delta);
        return new Vector3(xy.X, xy.Y, v.Z);
    }

    /// <summary>The text wrapped in a colour tag with eight hexadecimal digits (red, green, blue, alpha).</summary>
    public static string WithColor(string text, Color textColor) => "<color=#" + Hex(textColor, withAlpha: true) + ">" + text + "</color>";

    internal static string Hex(Color color, bool withAlpha)
    {
        string rgb = ByteHex(color.r) + ByteHex(color.g) + ByteHex(color.b);
        return withAlpha ? rgb + ByteHex(color.a) : rgb;
    }

    static string ByteHex(float channel) => ((int)MathF.Round(Mathf.Clamp01(channel) * 255f)).ToString("X2");
}
