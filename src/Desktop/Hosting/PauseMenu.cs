using System.Numerics;
using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The desktop's own pause panel (the game never sees it): a dimmed frame, Resume and Quit. Quit asks first: the
/// panel turns into "QUIT THE GAME?" with Yes and No, and only Yes quits.
/// </summary>
public sealed class PauseMenu
{
    public enum Choice { None, Resume, Quit }

    readonly FontSet fonts;

    public PauseMenu(FontSet fonts) => this.fonts = fonts;

    /// <summary>True while the panel asks whether to quit.</summary>
    public bool ConfirmingQuit { get; private set; }

    /// <summary>Back to the plain pause panel (each pause starts there).</summary>
    public void Reset() => ConfirmingQuit = false;

    public void Draw(int width, int height)
    {
        var layout = new Layout(width, height);
        Raylib.DrawRectangle(0, 0, width, height, new Color(12, 18, 40, 170));
        Raylib.DrawRectangleRounded(Offset(layout.panel, layout.unit * 0.12f), 0.18f, 12, new Color(0, 0, 0, 70));
        Raylib.DrawRectangleRounded(layout.panel, 0.18f, 12, new Color(255, 255, 255, 245));
        TextPainter.Draw(fonts.bold, ConfirmingQuit ? "QUIT THE GAME?" : "PAUSED", layout.title, layout.unit * (ConfirmingQuit ? 0.7f : 0.9f), new Color(40, 48, 80, 255));
        Button(layout.resume, ConfirmingQuit ? "NO, STAY" : "RESUME", new Color(34, 196, 110, 255), layout.unit);
        Button(layout.quit, ConfirmingQuit ? "YES, QUIT" : "QUIT", new Color(255, 84, 92, 255), layout.unit);
    }

    /// <summary>The choice a click at <paramref name="window"/> makes; the first press of Quit only asks.</summary>
    public Choice Click(Vector2 window, int width, int height)
    {
        var layout = new Layout(width, height);
        bool resume = Raylib.CheckCollisionPointRec(window, layout.resume);
        bool quit = Raylib.CheckCollisionPointRec(window, layout.quit);
        if (ConfirmingQuit)
        {
            if (resume) ConfirmingQuit = false;
            return quit ? Choice.Quit : Choice.None;
        }
        if (quit) ConfirmingQuit = true;
        return resume ? Choice.Resume : Choice.None;
    }

    void Button(Rectangle r, string label, Color color, float unit)
    {
        Raylib.DrawRectangleRounded(Offset(r, unit * 0.1f), 0.5f, 12, new Color(color.R / 2, color.G / 2, color.B / 2, 255));
        Raylib.DrawRectangleRounded(r, 0.5f, 12, color);
        TextPainter.Draw(fonts.bold, label, r, unit * 0.6f, Color.White);
    }

    static Rectangle Offset(Rectangle r, float down) => new(r.X, r.Y + down, r.Width, r.Height);

    /// <summary>Where the two buttons sit in a window of this size: the upper (Resume, No) and the lower (Quit, Yes).</summary>
    internal static (Rectangle upper, Rectangle lower) ButtonAreas(int width, int height)
    {
        var layout = new Layout(width, height);
        return (layout.resume, layout.quit);
    }

    /// <summary>The panel scaled to the shorter side of the window.</summary>
    readonly struct Layout
    {
        public readonly float unit;
        public readonly Rectangle panel, title, resume, quit;

        public Layout(int width, int height)
        {
            unit = MathF.Min(width, height * 0.6f) / 10f;
            float w = unit * 7.5f, h = unit * 6.6f;
            float x = (width - w) * 0.5f, y = (height - h) * 0.5f;
            panel = new Rectangle(x, y, w, h);
            title = new Rectangle(x, y + unit * 0.5f, w, unit * 1.4f);
            resume = new Rectangle(x + unit * 0.9f, y + unit * 2.4f, w - unit * 1.8f, unit * 1.4f);
            quit = new Rectangle(x + unit * 0.9f, y + unit * 4.3f, w - unit * 1.8f, unit * 1.4f);
        }
    }
}
