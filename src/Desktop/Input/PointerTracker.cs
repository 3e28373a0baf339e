using System.Numerics;
using Hookline.Engine.Hosting;
using Raylib_cs;

namespace Hookline.Desktop.Input;

/// <summary>
/// Turns the mouse into pointer events: every press and release of the left button in the order they
/// happened, each at its own position (a press and release inside one frame make a down and an up),
/// a drag before a release or at the frame's end when the pointer moved while held, hovering while no
/// button is down, leaving the window, and the wheel. Positions leave in pointer pixels. Releasing is
/// guaranteed: <see cref="Cancel"/> ends a press the game would otherwise never see end (focus loss, an
/// advert card), and a press whose release never came ends once the button is seen up.
/// </summary>
public sealed class PointerTracker
{
    bool down;
    Vector2 last;
    Vector2? hover;

    public bool IsDown => down;

    /// <summary>One frame of the mouse, positions in window pixels.</summary>
    public void Update(InputFrame frame, int windowHeight, Action<PointerEvent> queue)
    {
        foreach (var e in frame.MouseButtons)
        {
            if (e.Button != MouseButton.Left) continue;
            var p = ScreenSpace.WindowToPointer(e.Window, windowHeight);
            if (e.Pressed) Press(p, queue);
            else Release(p, queue);
        }
        var now = ScreenSpace.WindowToPointer(frame.Mouse, windowHeight);
        if (down && !frame.LeftHeld) Release(now, queue);
        if (down) DragTo(now, queue);
        else UpdateHover(frame.MouseInside ? now : null, queue);
        if (frame.Wheel != Vector2.Zero) queue(new PointerEvent(PointerPhase.Scroll, now, frame.Wheel));
    }

    public void Cancel(Action<PointerEvent> queue)
    {
        if (!down) return;
        down = false;
        queue(new PointerEvent(PointerPhase.Up, last, Vector2.Zero));
    }

    void Press(Vector2 p, Action<PointerEvent> queue)
    {
        if (down) Release(last, queue);
        down = true;
        hover = null;
        last = p;
        queue(new PointerEvent(PointerPhase.Down, p, Vector2.Zero));
    }

    void Release(Vector2 p, Action<PointerEvent> queue)
    {
        if (!down) return;
        DragTo(p, queue);
        down = false;
        queue(new PointerEvent(PointerPhase.Up, p, Vector2.Zero));
    }

    void DragTo(Vector2 p, Action<PointerEvent> queue)
    {
        if (p == last) return;
        queue(new PointerEvent(PointerPhase.Drag, p, p - last));
        last = p;
    }

    void UpdateHover(Vector2? p, Action<PointerEvent> queue)
    {
        if (p == hover) return;
        hover = p;
        queue(p is Vector2 at ? new PointerEvent(PointerPhase.Hover, at, Vector2.Zero) : new PointerEvent(PointerPhase.Leave, Vector2.Zero, Vector2.Zero));
    }
}
