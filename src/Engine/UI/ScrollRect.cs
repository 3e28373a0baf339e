using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// A horizontal scroll view: <see cref="content"/> (usually wider than the view) slides inside
/// <see cref="viewport"/> (its own rectangle unless set), which clips it. Dragging anywhere on the view
/// (its buttons included) moves the content with the pointer, never past either end.
/// <see cref="horizontalNormalizedPosition"/> is 0 with the content's left edge at the view's left edge
/// and 1 with its right edge at the view's right edge; content no wider than the view is centred in it and reads 0.
/// The mouse wheel scrolls too: a turn away from the user (or a sideways swipe to the left) shows
/// what lies to the left, by <see cref="wheelStep"/> of the view's width per notch.
/// </summary>
public sealed class ScrollRect : UiBehaviour, IDragHandler, IScrollHandler
{
    RectTransform? contentRect;
    RectTransform? viewportRect;

    public bool horizontal { get; set; } = true;

    /// <summary>Fraction of the view's width one wheel notch scrolls.</summary>
    public float wheelStep { get; set; } = 0.25f;

    public RectTransform? content { get => contentRect; set => contentRect = value; }

    /// <summary>The clipping view; setting it gives it a <see cref="RectMask"/>.</summary>
    public RectTransform viewport
    {
        get => viewportRect != null ? viewportRect : rectTransform;
        set
        {
            viewportRect = value;
            EnsureMask();
        }
    }


    /// <summary>The view's clipping rectangle on the screen, in pixels.</summary>
    public Rect viewportScreenRect => viewport.GetScreenRect();

    public float horizontalNormalizedPosition
    {
        get
        {
            if (contentRect == null) return 0f;
            var view = viewport.GetScreenRect();
            var c = contentRect.GetScreenRect();
            float hidden = c.width - view.width;
            return hidden <= 1e-3f ? 0f : Mathf.Clamp01((view.xMin - c.xMin) / hidden);
        }
        set
        {
            if (contentRect == null) return;
            RebuildContentLayout();
            var view = viewport.GetScreenRect();
            var c = contentRect.GetScreenRect();
            float n = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            MoveContent(ContentMin(view, c, n) - c.xMin);
        }
    }

    /// <summary>Scrolls so that <paramref name="item"/>'s centre lines up with the view's centre, as far as the ends allow.</summary>
    public void CenterOn(RectTransform item)
    {
        if (contentRect == null || item == null) return;
        RebuildContentLayout();
        var view = viewport.GetScreenRect();
        var c = contentRect.GetScreenRect();
        float hidden = c.width - view.width;
        if (hidden <= 1e-3f) { MoveContent(ContentMin(view, c, 0f) - c.xMin); return; }
        float shift = view.center.X - item.GetScreenRect().center.X;
        horizontalNormalizedPosition = (view.xMin - (c.xMin + shift)) / hidden;
    }

    public void OnDrag(PointerEventData eventData) => ScrollBy(eventData.delta.X);

    public void OnScroll(PointerEventData eventData) =>
        ScrollBy((eventData.delta.Y - eventData.delta.X) * wheelStep * viewport.GetScreenRect().width);

    /// <summary>Moves the content right by <paramref name="pixels"/> (left when negative), never past either end.</summary>
    void ScrollBy(float pixels)
    {
        if (!horizontal || contentRect == null || !isActiveAndEnabled) return;
        var view = viewport.GetScreenRect();
        var c = contentRect.GetScreenRect();
        float hidden = c.width - view.width;
        float newMin = hidden <= 0f ? ContentMin(view, c, 0f) : Mathf.Clamp(c.xMin + pixels, view.xMin - hidden, view.xMin);
        MoveContent(newMin - c.xMin);
    }

    /// <summary>The content's left edge at normalized position <paramref name="n"/>; a content no wider than the view sits in its middle.</summary>
    static float ContentMin(Rect view, Rect c, float n)
    {
        float hidden = c.width - view.width;
        return hidden <= 0f ? view.xMin - hidden * 0.5f : view.xMin - n * hidden;
    }

    /// <summary>Moves the content by screen pixels (its position is kept in its parent's units).</summary>
    void MoveContent(float pixels)
    {
        if (contentRect == null || MathF.Abs(pixels) < 1e-4f) return;
        float perUnit = contentRect.parentScreenScale.X;
        if (perUnit <= 0f) return;
        var p = contentRect.anchoredPosition;
        contentRect.anchoredPosition = new Vector2(p.X + pixels / perUnit, p.Y);
    }

    void RebuildContentLayout()
    {
        var layout = contentRect != null ? contentRect.gameObject.GetComponent<HorizontalLayoutGroup>() : null;
        if (layout != null && layout.enabled) layout.Rebuild();
    }

    void EnsureMask()
    {
        var go = viewport.gameObject;
        if (go.GetComponent<RectMask>() == null) go.AddComponent<RectMask>();
    }

    internal override void EngineAwake()
    {
        EnsureMask();
        base.EngineAwake();
    }
}
