using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.UI;

/// <summary>
/// The user interface of one running engine: its canvases in drawing order, the pointer routing (the
/// engine's pointer router, installed when the first canvas wakes), keyboard and gamepad navigation
/// (the button router unless a game installs its own), the layout pass at the end of every frame and
/// the draw list the renderer reads. Allocates nothing per frame once every pointer id has been seen.
/// </summary>
public sealed class UiSystem : IPointerRouter, IButtonRouter, IEndOfFrame
{
    readonly Runtime runtime;
    readonly List<Canvas> canvases = new();
    readonly List<HorizontalLayoutGroup> layouts = new();
    readonly PointerRouting routing;

    UiSystem(Runtime runtime)
    {
        this.runtime = runtime;
        routing = new PointerRouting(this);
        navigation = new UiNavigation(this);
    }

    /// <summary>Keyboard and gamepad focus over the buttons.</summary>
    public UiNavigation navigation { get; }

    /// <summary>The user interface of the current engine, created on first use.</summary>
    public static UiSystem Current
    {
        get
        {
            var rt = Runtime.Current;
            return rt.GetSystem<UiSystem>() ?? Create(rt);
        }
    }

    // Apart from Current so that its closure is made only when the system is.
    static UiSystem Create(Runtime rt) => rt.GetOrAddSystem(() => new UiSystem(rt));

    /// <summary>Pixels a pointer must move from its press before a drag cancels a click on another handler.</summary>
    public float dragThreshold { get; set; } = 10f;

    /// <summary>The last pointer position seen, in screen pixels.</summary>
    public Vector2 pointerPosition => routing.lastPosition;

    /// <summary>Whether any pointer is down.</summary>
    public bool anyPointerDown => routing.anyDown;

    /// <summary>Where a mouse hovers with no button down, in screen pixels; null when it is away or pressed.</summary>
    public Vector2? hoverPosition => routing.hoverPosition;

    public void Route(in PointerEvent e)
    {
        if (e.phase == PointerPhase.Down) navigation.HideFocus();
        routing.Route(e);
    }

    /// <summary>Navigation only: confirm, back and the four directions; restart and menu are the game's.</summary>
    public void Route(ControlButton button)
    {
        switch (button)
        {
            case ControlButton.Submit: navigation.Submit(); break;
            case ControlButton.Cancel: navigation.Cancel(); break;
            case ControlButton.Up: navigation.Move(Vector2.UnitY); break;
            case ControlButton.Down: navigation.Move(-Vector2.UnitY); break;
            case ControlButton.Left: navigation.Move(-Vector2.UnitX); break;
            case ControlButton.Right: navigation.Move(Vector2.UnitX); break;
        }
    }

    internal void Click(Vector2 position, int pointerId) => routing.Click(position, pointerId);

    /// <summary>The enabled canvases in drawing order (lowest sorting order first).</summary>
    public IReadOnlyList<Canvas> canvasesInOrder => canvases;

    public void EndOfFrame()
    {
        for (int i = 0; i < layouts.Count; i++) layouts[i].Rebuild();
        navigation.EndOfFrame();
    }

    internal void Register(Canvas canvas)
    {
        if (!canvases.Contains(canvas)) canvases.Add(canvas);
        SortCanvases();
        runtime.PointerRouter ??= this;
        runtime.ButtonRouter ??= this;
    }

    internal void Unregister(Canvas canvas) => canvases.Remove(canvas);

    internal void Register(HorizontalLayoutGroup layout)
    {
        if (!layouts.Contains(layout)) layouts.Add(layout);
    }

    internal void Unregister(HorizontalLayoutGroup layout) => layouts.Remove(layout);

    /// <summary>Stable insertion sort by sorting order: equal orders keep the order in which they woke.</summary>
    internal void SortCanvases()
    {
        for (int i = 1; i < canvases.Count; i++)
        {
            var c = canvases[i];
            int j = i - 1;
            while (j >= 0 && canvases[j].sortingOrder > c.sortingOrder)
            {
                canvases[j + 1] = canvases[j];
                j--;
            }
            canvases[j + 1] = c;
        }
    }

    /// <summary>The top-most touch target under a screen point; the touch surface only when nothing else is there.</summary>
    public Graphic? Raycast(Vector2 screenPoint)
    {
        var hit = RaycastCanvases(screenPoint, surfaces: false);
        return hit != null ? hit : RaycastCanvases(screenPoint, surfaces: true);
    }

    /// <summary>Whether a touch target other than the touch surface is under the point.</summary>
    public bool IsOverUI(Vector2 screenPoint) => RaycastCanvases(screenPoint, surfaces: false) != null;

    Graphic? RaycastCanvases(Vector2 p, bool surfaces)
    {
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var c = canvases[i];
            if (!c.isRootCanvas) continue;
            var hit = RaycastTree(c.gameObject, p, surfaces);
            if (hit != null) return hit;
        }
        return null;
    }

    static Graphic? RaycastTree(GameObject go, Vector2 p, bool surfaces)
    {
        if (!go.activeSelf) return null;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.enabled && !g.blocksRaycasts) return null;
            if (!surfaces && comps[i] is RectMask m && m.enabled && !m.rectTransform.Contains(p)) return null;
        }
        var children = go.transform.ChildList;
        for (int i = children.Count - 1; i >= 0; i--)
        {
            var hit = RaycastTree(children[i].gameObject, p, surfaces);
            if (hit != null) return hit;
        }
        for (int i = comps.Count - 1; i >= 0; i--)
        {
            if (comps[i] is Graphic g && !g.destroyed && g.enabled && g.raycastTarget && (g is TouchSurface) == surfaces && g.HitTest(p))
                return g;
        }
        return null;
    }

    /// <summary>Fills <paramref name="into"/> with every visible graphic, back to front.</summary>
    public void CollectDrawList(List<UiDrawItem> into)
    {
        into.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var c = canvases[i];
            if (c.isRootCanvas) DrawTree(c.gameObject, 1f, false, default, into);
        }
    }

    static void DrawTree(GameObject go, float alpha, bool clipped, Rect clip, List<UiDrawItem> into)
    {
        if (!go.activeSelf) return;
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is CanvasGroup g && g.enabled) alpha *= g.alpha;
            else if (comps[i] is RectMask m && m.enabled)
            {
                var r = m.rectTransform.GetScreenRect();
                clip = clipped ? clip.Intersect(r) : r;
                clipped = true;
            }
        }
        if (alpha <= 0f) return;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is Graphic g && !g.destroyed && g.enabled && g.isVisible) AddItem(g, alpha, clipped, clip, into);
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) DrawTree(children[i].gameObject, alpha, clipped, clip, into);
    }

    static void AddItem(Graphic g, float alpha, bool clipped, Rect clip, List<UiDrawItem> into)
    {
        var rt = g.rectTransform;
        var frame = rt.Refresh();
        var rect = frame.ScreenRect;
        if (clipped && IsEmpty(clip.Intersect(rect))) return;
        var color = g.color;
        if (g.tintedBy != null) color *= g.tintedBy.tint;
        color.a *= alpha;
        var shadow = g.gameObject.GetComponent<Shadow>();
        if (shadow != null && !shadow.enabled) shadow = null;
        into.Add(new UiDrawItem(g, rect, color, frame.rotation, rt.screenPivot, frame.scale.Y, clipped, clip, shadow));
    }

    static bool IsEmpty(Rect r) => r.width <= 0f || r.height <= 0f;
}
