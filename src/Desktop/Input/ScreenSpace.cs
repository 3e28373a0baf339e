using System.Numerics;

namespace Hookline.Desktop.Input;

/// <summary>
/// The three coordinate systems of the screen: window pixels (origin top-left, y down, as the window
/// system reports the mouse), pointer pixels (origin bottom-left, y up, as the engine's pointer events
/// and screen rects use) and canvas units (the UI's reference resolution, scaled to the window).
/// </summary>
public static class ScreenSpace
{
    public static Vector2 WindowToPointer(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    public static Vector2 PointerToWindow(Vector2 pointer, int windowHeight) => new(pointer.X, windowHeight - pointer.Y);

    public static Vector2 WindowDeltaToPointer(Vector2 delta) => new(delta.X, -delta.Y);

    /// <summary>
    /// Pixels per canvas unit when a canvas of <paramref name="reference"/> size fills a screen: the
    /// width ratio and the height ratio blended logarithmically by <paramref name="matchHeight"/>
    /// (0: match width, 1: match height), as the conventional canvas scaler does.
    /// </summary>
    public static float CanvasScale(Vector2 screen, Vector2 reference, float matchHeight)
    {
        if (screen.X <= 0 || screen.Y <= 0 || reference.X <= 0 || reference.Y <= 0) return 1f;
        float logW = MathF.Log2(screen.X / reference.X);
        float logH = MathF.Log2(screen.Y / reference.Y);
        return MathF.Pow(2f, logW + (logH - logW) * Math.Clamp(matchHeight, 0f, 1f));
    }

    public static Vector2 PointerToCanvas(Vector2 pointer, float scale) => pointer / scale;

    public static Vector2 CanvasToPointer(Vector2 canvas, float scale) => canvas * scale;
}
