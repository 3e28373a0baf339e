using System.Numerics;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.UI;

/// <summary>Pointer queries against the current engine's user interface.</summary>
public static class EventSystem
{
    static UiSystem? ui => Runtime.CurrentOrNull?.GetSystem<UiSystem>();

    /// <summary>Whether the last known pointer position is over a touch target other than the touch surface.</summary>
    public static bool IsPointerOverUI() => ui is { } s && s.IsOverUI(s.pointerPosition);

    /// <summary>Whether a screen point is over a touch target other than the touch surface.</summary>
    public static bool IsPointerOverUI(Vector2 screenPosition) => ui is { } s && s.IsOverUI(screenPosition);

    /// <summary>The top-most touch target under a screen point (the touch surface when nothing else is there).</summary>
    public static Graphic? RaycastAt(Vector2 screenPosition) => ui?.Raycast(screenPosition);

    /// <summary>Where a mouse hovers with no button down (null: no mouse over the window, or it is pressed).</summary>
    public static Vector2? hoverPosition => ui?.hoverPosition;

    /// <summary>The last pointer position routed, in screen pixels.</summary>
    public static Vector2 pointerPosition => ui?.pointerPosition ?? Vector2.Zero;
}
