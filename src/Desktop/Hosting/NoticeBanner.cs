using System.Numerics;
using Hookline.Desktop.Drawing;
using Hookline.Engine.Core;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Shows each new <see cref="PlayerNotice"/> for a few seconds of the game's unscaled time from its
/// posting (real time, which stands still while the game is paused and follows the fixed frame time of
/// a screenshot run), at the top of the window over the game's top row, then fades it out. A click on it
/// closes it and goes no further. The text is wrapped to the window once per notice and window width, so
/// drawing it allocates nothing.
/// </summary>
public sealed class NoticeBanner
{
    const float ShowSeconds = 8f;
    const float FadeSeconds = 0.6f;

    readonly FontSet fonts;
    readonly List<string> lines = new();
    int shownSerial, wrappedWidth = -1;
    double shownAt;
    bool closed;

    public NoticeBanner(FontSet fonts) => this.fonts = fonts;

    /// <summary>Draws the current notice, if one is due; <paramref name="now"/> is the game's unscaled time in seconds.</summary>
    public void Draw(int width, int height, double now)
    {
        if (!Showing(width, height, now, out var layout, out var box)) return;
        float alpha = Alpha(now - shownAt);
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y + layout.Unit * 0.08f, box.Width, box.Height), 0.25f, 10, Fade(new Color(0, 0, 0, 80), alpha));
        Raylib.DrawRectangleRounded(box, 0.25f, 10, Fade(new Color(36, 30, 64, 235), alpha));
        Raylib.DrawRectangleRounded(new Rectangle(box.X, box.Y, layout.Unit * 0.14f, box.Height), 1f, 6, Fade(new Color(255, 196, 64, 255), alpha));
        for (int i = 0; i < lines.Count; i++)
        {
            var lineBox = new Rectangle(box.X + layout.Padding, box.Y + layout.Padding + i * layout.LineHeight, layout.TextWidth, layout.LineHeight);
            TextPainter.Draw(fonts.Regular, lines[i], lineBox, layout.TextSize, Fade(Color.White, alpha), alignX: 0f);
        }
    }

    /// <summary>True (and the notice closes) when <paramref name="window"/>, a click in window pixels, lands on the shown notice.</summary>
    public bool Close(Vector2 window, int width, int height, double now)
    {
        if (!Showing(width, height, now, out _, out var box) || !Raylib.CheckCollisionPointRec(window, box)) return false;
        closed = true;
        return true;
    }

    /// <summary>Takes up a newly posted notice; true while one is to be shown, with its place.</summary>
    bool Showing(int width, int height, double now, out Layout layout, out Rectangle box)
    {
        if (PlayerNotice.Serial != shownSerial)
        {
            shownSerial = PlayerNotice.Serial;
            shownAt = PlayerNotice.PostedAt;
            wrappedWidth = -1;
            closed = false;
        }
        layout = new Layout(width, height);
        box = default;
        if (closed || Alpha(now - shownAt) <= 0f || PlayerNotice.Text is not { } text) return false;
        if (wrappedWidth != width) Wrap(text, layout.TextWidth, layout.TextSize, width);
        box = new Rectangle((width - layout.BoxWidth) * 0.5f, layout.Top, layout.BoxWidth, layout.Padding * 2f + lines.Count * layout.LineHeight);
        return true;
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
            if (line.Length > 0 && TextPainter.Measure(fonts.Regular, longer, size).X > maxWidth)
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
        public readonly float Unit, Top, BoxWidth, Padding, TextSize, LineHeight, TextWidth;

        /// <summary>Over the game screen's top row, clear of the pop-ups below it, at most fourteen units wide.</summary>
        public Layout(int width, int height)
        {
            Unit = MathF.Min(width, height * 0.6f) / 10f;
            Top = Unit * 0.3f;
            BoxWidth = MathF.Min(width - Unit * 0.8f, Unit * 14f);
            Padding = Unit * 0.35f;
            TextSize = Unit * 0.42f;
            LineHeight = TextSize * 1.3f;
            TextWidth = BoxWidth - Padding * 2f;
        }
    }
}
