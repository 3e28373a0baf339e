using System.Numerics;
using Hookline.Engine.Hosting;

namespace Hookline.Desktop.Input;

/// <summary>
/// Turns the mouse's left button into pointer events: down, drag (only when it moved, with the delta)
/// and up, in pointer pixels. Releasing is guaranteed: <see cref="Cancel"/> ends a press the game
/// would otherwise never see end (pause, focus loss).
/// </summary>
public sealed class PointerTracker
{
    bool down;
    Vector2 last;

    public bool isDown => down;

    /// <summary>One frame of mouse state, in window pixels.</summary>
    public void Update(bool pressed, bool held, bool released, Vector2 window, int windowHeight, Action<PointerEvent> queue)
    {
        var p = ScreenSpace.WindowToPointer(window, windowHeight);
        if (pressed && !down)
        {
            down = true;
            last = p;
            queue(new PointerEvent(PointerPhase.Down, p, Vector2.Zero));
        }
        else if (down && (held || released) && p != last)
        {
            queue(new PointerEvent(PointerPhase.Drag, p, p - last));
            last = p;
        }
        if (down && (released || !held && !pressed))
        {
            down = false;
            queue(new PointerEvent(PointerPhase.Up, p, Vector2.Zero));
        }
    }

    public void Cancel(Action<PointerEvent> queue)
    {
        if (!down) return;
        down = false;
        queue(new PointerEvent(PointerPhase.Up, last, Vector2.Zero));
    }
}
