using System.Numerics;

namespace Hookline.Desktop.Input;

/// <summary>
/// Window pixels (origin top-left, y down, as the window system reports the mouse) and pointer pixels
/// (origin bottom-left, y up, as the engine's pointer events and the UI's screen rectangles use). Canvas
/// units are the UI's own: one unit is <c>Canvas.scaleFactor</c> pixels.
/// </summary>
public static class ScreenSpace
{
    public static Vector2 WindowToPointer(Vector2 window, int windowHeight) => new(window.X, windowHeight - window.Y);

    public static Vector2 PointerToWindow(Vector2 pointer, int windowHeight) => new(pointer.X, windowHeight - pointer.Y);
}
