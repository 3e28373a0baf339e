using Hookline.Engine.UI;
using Raylib_cs;

namespace Hookline.Desktop.UiDrawing;

/// <summary>Converts the UI's screen rectangles (pixels, bottom-left origin) to window rectangles (top-left origin).</summary>
public static class UiSpace
{
    public static Rectangle ToWindow(Rect r, int windowHeight) => new(r.x, windowHeight - r.yMax, r.width, r.height);
}
