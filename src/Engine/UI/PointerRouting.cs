using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.UI;

/// <summary>
/// Turns the host's pointer events into handler calls, as the conventional engine's event system does:
/// a press goes to the nearest pointer-down handler at or above the top-most touch target under the
/// pointer; that press's object also receives the release (wherever it happens) and every drag goes to
/// the nearest drag handler found at the press. A click fires on release when the pointer is over the
/// same click handler it was pressed on, unless a drag past the threshold went to a different handler
/// (a scroll view under a button). A wheel turn goes to the nearest scroll handler under the pointer.
/// Hovering only records where the mouse is. Handlers on disabled or inactive objects are skipped.
/// </summary>
internal sealed class PointerRouting
{
    sealed class PointerState
    {
        public readonly PointerEventData data;
        public bool down;
        public GameObject? upTarget;
        public GameObject? clickTarget;

        public PointerState(int id) => data = new PointerEventData(id);
    }

    readonly UiSystem ui;
    readonly List<PointerState> pointers = new();

    public Vector2 lastPosition;

    /// <summary>Where a mouse hovers over the window with no button down; null when it is away or pressed.</summary>
    public Vector2? hoverPosition;

    public PointerRouting(UiSystem ui) => this.ui = ui;

    public bool anyDown
    {
        get
        {
            for (int i = 0; i < pointers.Count; i++) if (pointers[i].down) return true;
            return false;
        }
    }

    public void Route(in PointerEvent e)
    {
        switch (e.phase)
        {
            case PointerPhase.Hover: hoverPosition = e.position; return;
            case PointerPhase.Leave: hoverPosition = null; return;
            case PointerPhase.Scroll: Scroll(StateOf(e.pointerId), e.position, e.delta); return;
        }
        lastPosition = e.position;
        hoverPosition = null;
        var s = StateOf(e.pointerId);
        switch (e.phase)
        {
            case PointerPhase.Down: Press(s, e.position); break;
            case PointerPhase.Drag: Drag(s, e.position, e.delta); break;
            case PointerPhase.Up: Release(s, e.position); break;
        }
    }

    /// <summary>A press and release at one point by a pointer of its own (a keyboard's press of a focused button).</summary>
    public void Click(Vector2 position, int pointerId)
    {
        var s = StateOf(pointerId);
        Press(s, position);
        Release(s, position);
    }

    void Scroll(PointerState s, Vector2 position, Vector2 delta)
    {
        var d = s.data;
        d.position = position;
        d.delta = delta;
        Execute<IScrollHandler>(FindHandler<IScrollHandler>(HitObject(position)), d, static (h, e) => h.OnScroll(e));
    }

    PointerState StateOf(int id)
    {
        for (int i = 0; i < pointers.Count; i++)
            if (pointers[i].data.pointerId == id) return pointers[i];
        var s = new PointerState(id);
        pointers.Add(s);
        return s;
    }

    void Press(PointerState s, Vector2 position)
    {
        // A second press without a release: finish the first one, without a click.
        if (s.down)
        {
            s.data.eligibleForClick = false;
            Release(s, s.data.position);
        }
        var d = s.data;
        var hit = HitObject(position);
        d.position = position;
        d.pressPosition = position;
        d.delta = Vector2.Zero;
        d.dragging = false;
        d.eligibleForClick = true;
        d.pointerEnter = hit;
        var downTarget = FindHandler<IPointerDownHandler>(hit);
        s.clickTarget = FindHandler<IPointerClickHandler>(hit);
        s.upTarget = FindHandler<IPointerUpHandler>(hit);
        d.pointerPress = downTarget != null ? downTarget : s.clickTarget;
        d.pointerDrag = FindHandler<IDragHandler>(hit);
        s.down = true;
        Execute<IPointerDownHandler>(downTarget, d, static (h, e) => h.OnPointerDown(e));
    }

    void Drag(PointerState s, Vector2 position, Vector2 delta)
    {
        if (!s.down) return;
        var d = s.data;
        d.position = position;
        d.delta = delta;
        if (!d.dragging && Vector2.DistanceSquared(position, d.pressPosition) >= ui.dragThreshold * ui.dragThreshold)
        {
            d.dragging = true;
            if (!ReferenceEquals(d.pointerDrag, s.clickTarget)) d.eligibleForClick = false;
        }
        Execute<IDragHandler>(d.pointerDrag, d, static (h, e) => h.OnDrag(e));
    }

    void Release(PointerState s, Vector2 position)
    {
        if (!s.down) return;
        var d = s.data;
        d.position = position;
        d.delta = Vector2.Zero;
        s.down = false;
        var hit = HitObject(position);
        d.pointerEnter = hit;
        Execute<IPointerUpHandler>(s.upTarget, d, static (h, e) => h.OnPointerUp(e));
        if (d.eligibleForClick && s.clickTarget != null && ReferenceEquals(FindHandler<IPointerClickHandler>(hit), s.clickTarget))
            Execute<IPointerClickHandler>(s.clickTarget, d, static (h, e) => h.OnPointerClick(e));
        d.eligibleForClick = false;
        d.dragging = false;
        d.pointerPress = null;
        d.pointerDrag = null;
        s.upTarget = null;
        s.clickTarget = null;
    }

    GameObject? HitObject(Vector2 position)
    {
        var g = ui.Raycast(position);
        return g != null ? g.gameObject : null;
    }

    /// <summary>The nearest object at or above <paramref name="go"/> with a usable handler of type <typeparamref name="T"/>.</summary>
    internal static GameObject? FindHandler<T>(GameObject? go) where T : class
    {
        for (var t = go != null ? go.transform : null; t != null; t = t.parent)
        {
            var comps = t.gameObject.Components;
            for (int i = 0; i < comps.Count; i++)
                if (comps[i] is T && Usable(comps[i])) return t.gameObject;
        }
        return null;
    }

    static bool Usable(Component c) => !c.destroyed && (c is not Behaviour b || b.isActiveAndEnabled);

    /// <summary>Calls every usable handler of type <typeparamref name="T"/> on the object; a throwing handler is logged.</summary>
    static void Execute<T>(GameObject? go, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (go == null || !go.activeInHierarchy) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is not T handler || !Usable(comps[i])) continue;
            try { call(handler, data); }
            catch (Exception e) { Log.Error($"{Log.Describe(comps[i])}: pointer handler failed: {e}"); }
        }
    }
}
