using Hookline.Desktop.Drawing;
using Raylib_cs;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The first frames a new window presents, before the game is built: the loading screen's dark backdrop at
/// once, then with the game's name once the fonts are loaded, so the window is never shown blank while the
/// game starts.
/// </summary>
public static class SplashFrame
{
    /// <summary>The colour of the game's own loading screen, which takes over from the splash.</summary>
    static readonly Color Backdrop = new(13, 15, 26, 255);

    /// <summary>Presents the backdrop, with the title when <paramref name="fonts"/> are there.</summary>
    public static void Present(FontSet? fonts = null)
    {
        int width = Raylib.GetScreenWidth();
        int height = Raylib.GetScreenHeight();
        float size = MathF.Min(width * 0.14f, height * 0.08f);
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Backdrop);
        if (fonts != null) TextPainter.Draw(fonts.Bold, "HOOKLINE", new Rectangle(0, height * 0.4f, width, size * 1.4f), size, Color.White);
        Raylib.EndDrawing();
    }
}
