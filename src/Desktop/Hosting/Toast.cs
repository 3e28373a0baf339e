using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// A short message over the game for a moment (what a window key did), with an optional smaller second
/// line (a file name), shrunk to fit narrow windows and fading out at the end.
/// </summary>
public sealed class Toast
{
    const float ShowSeconds = 2.2f;
    const float FadeSeconds = 0.4f;
    const float DetailScale = 0.72f;

    readonly FontSet fonts;
    string text = "", detail = "";
    float left;

    public Toast(FontSet fonts) => this.fonts = fonts;

    public void Show(string message, string secondLine = "")
    {
        text = message;
        detail = secondLine;
        left = ShowSeconds;
    }

    /// <summary>Draws the message near the bottom of the window and counts its time down by <paramref name="realSeconds"/>.</summary>
    public void Draw(int width, int height, float realSeconds)
    {
        if (left <= 0f) return;
        left -= realSeconds;
        float alpha = Math.Clamp(left / FadeSeconds, 0f, 1f);
        float size = MathF.Max(14f, MathF.Min(width, height * 0.6f) * 0.045f);
        size *= MathF.Min(1f, width * 0.9f / (Widest(size) + size * 1.6f));
        float w = Widest(size) + size * 1.6f;
        float lineHeight = size * 1.3f;
        float h = size * 0.7f + lineHeight + (detail.Length > 0 ? lineHeight * DetailScale : 0f);
        var box = new Rectangle((width - w) * 0.5f, height * 0.86f - h * 0.5f, w, h);
        Raylib.DrawRectangleRounded(box, 0.4f, 12, new Color(10, 14, 30, (int)(215 * alpha)));
        var white = new Color(255, 255, 255, (int)(255 * alpha));
        var first = new Rectangle(box.X, box.Y + size * 0.35f, box.Width, lineHeight);
        TextPainter.Draw(fonts.Bold, text, first, size, white);
        if (detail.Length == 0) return;
        var second = new Rectangle(box.X, first.Y + lineHeight, box.Width, lineHeight * DetailScale);
        TextPainter.Draw(fonts.Regular, detail, second, size * DetailScale, new Color(255, 255, 255, (int)(200 * alpha)));
    }

    float Widest(float size) =>
        MathF.Max(TextPainter.Measure(fonts.Bold, text, size).X, TextPainter.Measure(fonts.Regular, detail, size * DetailScale).X);
}
