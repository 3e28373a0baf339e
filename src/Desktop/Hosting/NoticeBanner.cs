using Hookline.Desktop.Drawing;
using Hookline.Engine.Core;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Shows each new <see cref="PlayerNotice"/> near the top of the window for a few seconds of the host's
/// real time (which stands still while the game is paused, and follows the fixed frame time of a
/// screenshot run), over the game and its screens, then fades it out. The text is wrapped to the window once per notice
/// and window width, so drawing it allocates nothing.
/// </summary>
public sealed class NoticeBanner
{
    const float ShowSeconds = 8f;
    const float FadeSeconds = 0.6f;

    readonly FontSet fonts;
    readonly List<string> lines = new();
    int shownSerial, wrappedWidth = -1;
    double shownAt = double.NegativeInfinity;

    public NoticeBanner(FontSet fonts) => this.fonts = fonts;

    /// <summary>Draws the current notice, if one is due; <paramref name="now"/> is the game's unscaled time in seconds.</summary>
    public void Draw(int width, int height, double now)
    {
        if (PlayerNotice.Serial != shownSerial)
        {
            shownSerial = PlayerNotice.Serial;
            shownAt = now;
            wrappedWidth = -1;
        }
        float alpha = Alpha(now - shownAt);
        if (alpha <= 0f || PlayerNotice.Text is not { } text) return;

        var layout = new Layout(width, height);
        if (wrappedWidth != width) Wrap(text, layout.textWidth, layout.textSize, width);
        float boxHeight = layout.padding * 2f + lines.Count * layout.lineHeight;
        var box = new Rectangle((width - layout.boxWidth) * 0.5f, layout.top, layout.boxWidth, boxHeight);
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y + layout.unit * 0.08f, box.Width, box.Height), 0.25f, 10, Fade(new Color(0, 0, 0, 80), alpha));
        Raylib.DrawRectangleRounded(box, 0.25f, 10, Fade(new Color(36, 30, 64, 235), alpha));
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y, layout.unit * 0.14f, box.Height), 1f, 6, Fade(new Color(255, 196, 64, 255), alpha));
        for (int i = 0; i < lines.Count; i++)
        {
            var lineBox = new Rectangle(box.X + layout.padding, box.Y + layout.padding + i * layout.lineHeight, layout.textWidth, layout.lineHeight);
            TextPainter.Draw(fonts.regular, lines[i], lineBox, layout.textSize, Fade(Color.White, alpha), alignX: 0f);
        }
    }

    /// <summary>Fully shown, then a linear fade over the last <see cref="FadeSeconds"/>.</summary>
    static float Alpha(double age) =>
        age < 0 || age >= ShowSeconds ? 0f : (float)Math.Clamp((ShowSeconds - age) / FadeSeconds, 0.0, 1.0);

    static Color Fade(Color c, float alpha) => new(c.R, c.G, c.B, (byte)(c.A * alpha));

    void Wrap(string text, float maxWidth, float size, int width)
    {
        wrappedWidth = width;
        lines.Clear();
        string line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            string longer = line.Length == 0 ? word : line + " " + word;
            if (line.Length > 0 && TextPainter.Measure(fonts.regular, longer, size).X > maxWidth)
            {
                lines.Add(line);
                line = word;
            }
            else line = longer;
        }
        if (line.Length > 0) lines.Add(line);
    }

    /// <summary>Sizes follow the shorter side of the window, like the pause panel's.</summary>
    readonly struct Layout
    {
        public readonly float unit, top, boxWidth, padding, textSize, lineHeight, textWidth;

        /// <summary>Below the game screen's top row (settings, place, level), at most fourteen units wide.</summary>
        public Layout(int width, int height)
        {
            unit = MathF.Min(width, height * 0.6f) / 10f;
            top = unit * 3.1f;
            boxWidth = MathF.Min(width - unit * 0.8f, unit * 14f);
            padding = unit * 0.35f;
            textSize = unit * 0.42f;
            lineHeight = textSize * 1.3f;
            textWidth = boxWidth - padding * 2f;
        }
    }
}
