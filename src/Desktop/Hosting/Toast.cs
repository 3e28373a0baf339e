using System.Numerics;
using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>A short line over the game for a moment (what a window key did), fading out at the end.</summary>
public sealed class Toast
{
    const float ShowSeconds = 2.2f;
    const float FadeSeconds = 0.4f;

    readonly FontSet fonts;
    string text = "";
    float left;

    public Toast(FontSet fonts) => this.fonts = fonts;

    public void Show(string message)
    {
        text = message;
        left = ShowSeconds;
    }

    /// <summary>Draws the line near the bottom of the window and counts its time down by <paramref name="realSeconds"/>.</summary>
    public void Draw(int width, int height, float realSeconds)
    {
        if (left <= 0f) return;
        left -= realSeconds;
        float alpha = Math.Clamp(left / FadeSeconds, 0f, 1f);
        float size = MathF.Max(14f, MathF.Min(width, height * 0.6f) * 0.045f);
        var m = TextPainter.Measure(fonts.bold, text, size);
        float w = MathF.Min(width - size, m.X + size * 1.6f), h = size * 2f;
        var box = new Rectangle((width - w) * 0.5f, height * 0.86f - h * 0.5f, w, h);
        Raylib.DrawRectangleRounded(box, 0.5f, 12, new Color(10, 14, 30, (int)(215 * alpha)));
        TextPainter.Draw(fonts.bold, text, box, size, new Color(255, 255, 255, (int)(255 * alpha)));
    }
}
