using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>Puts an element's pivot on a screen point (pixels from the bottom-left), inside a full-screen parent.</summary>
public static class ScreenPoint
{
    public static void Put(RectTransform rect, Canvas canvas, Vector2 screen)
    {
        rect.anchorMin = rect.anchorMax = Vector2.Zero;
        rect.anchoredPosition = screen / canvas.scaleFactor;
    }
}
