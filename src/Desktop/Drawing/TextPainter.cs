using System.Numerics;
using Raylib_cs;

namespace Hookline.Desktop.Drawing;

/// <summary>Text placed by its box: measured with the font, aligned inside a rectangle (screen pixels, y down).</summary>
public static class TextPainter
{
    /// <summary>Letter spacing as a fraction of the size.</summary>
    public const float Spacing = 0.02f;

    public static Vector2 Measure(Font font, string text, float size) => Raylib.MeasureTextEx(font, text, size, size * Spacing);

    /// <summary>Draws one line aligned in <paramref name="box"/>: align x and y are 0 (start), 0.5 (centre) or 1 (end).</summary>
    public static void Draw(Font font, string text, Rectangle box, float size, Color color, float alignX = 0.5f, float alignY = 0.5f)
    {
        var m = Measure(font, text, size);
        var at = new Vector2(box.X + (box.Width - m.X) * alignX, box.Y + (box.Height - m.Y) * alignY);
        Raylib.DrawTextEx(font, text, new Vector2(MathF.Round(at.X), MathF.Round(at.Y)), size, size * Spacing, color);
    }
}
