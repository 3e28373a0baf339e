using System.Numerics;
using Hookline.Desktop.Drawing;
using Hookline.Engine.UI;
using Raylib_cs;
using Text = Hookline.Engine.UI.Text;

namespace Hookline.Desktop.UiDrawing;

/// <summary>
/// Draws a <see cref="Text"/> in its rectangle: font size in canvas units times the canvas scale,
/// bold or regular, placed by its anchor; lines split at '\n' are aligned one by one.
/// </summary>
public sealed class UiTextPainter
{
    const float LineHeight = 1.15f;
    readonly FontSet fonts;

    public UiTextPainter(FontSet fonts) => this.fonts = fonts;

    public void Draw(Text text, Rect screenRect, int windowHeight, float unitScale, Color color)
    {
        float size = text.fontSize * unitScale;
        if (size < 1f) return;
        var font = text.bold ? fonts.Bold : fonts.Regular;
        var box = UiSpace.ToWindow(screenRect, windowHeight);
        var (alignX, alignY) = Alignment(text.alignment);
        string s = text.text;
        if (s.IndexOf('\n') < 0)
        {
            TextPainter.Draw(font, s, box, size, color, alignX, alignY);
            return;
        }
        var lines = s.Split('\n');
        float step = size * LineHeight;
        float top = box.Y + (box.Height - step * lines.Length) * alignY;
        for (int i = 0; i < lines.Length; i++)
            TextPainter.Draw(font, lines[i], new Rectangle(box.X, top + i * step, box.Width, step), size, color, alignX, 0.5f);
    }

    /// <summary>Horizontal and vertical placement (0 start, 0.5 centre, 1 end; y from the top).</summary>
    public static (float, float) Alignment(TextAnchor anchor)
    {
        int i = (int)anchor;
        return ((i % 3) * 0.5f, (i / 3) * 0.5f);
    }

    public static Vector2 Measure(FontSet fonts, Text text, float unitScale) =>
        TextPainter.Measure(text.bold ? fonts.Bold : fonts.Regular, text.text, text.fontSize * unitScale);
}
