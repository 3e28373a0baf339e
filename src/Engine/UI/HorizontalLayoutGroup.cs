using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// Lines up the active children left to right, each at its own size (its size delta: the group anchors
/// them to its left middle), vertically centred, with
/// <see cref="spacing"/> between them and padding around; with <see cref="fitWidth"/> the object's own
/// width grows or shrinks to hold them (a scroll view's content). Applied at the end of every frame,
/// after destroys, and on demand with <see cref="Rebuild"/> (a scroll view does so before it scrolls).
/// </summary>
public sealed class HorizontalLayoutGroup : UiBehaviour
{
    public float spacing { get; set; }
    public float paddingLeft { get; set; }
    public float paddingRight { get; set; }

    /// <summary>Vertical offset of the children's centres from the middle, in canvas units.</summary>
    public float offsetY { get; set; }

    public bool fitWidth { get; set; } = true;


    /// <summary>Positions the children now (children waiting to be destroyed are left out).</summary>
    public void Rebuild()
    {
        var own = rectTransform;
        float x = paddingLeft;
        int placed = 0;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!child.activeSelf || child.destroyPending || child.destroyed) continue;
            var rt = child.GetComponent<RectTransform>();
            if (rt == null) continue;
            if (placed++ > 0) x += spacing;
            var anchor = new Vector2(0f, 0.5f);
            rt.anchorMin = anchor;
            rt.anchorMax = anchor;
            float w = rt.rect.width;
            var target = new Vector2(x + rt.pivot.X * w, offsetY + (rt.pivot.Y - 0.5f) * rt.rect.height);
            if (rt.anchoredPosition != target) rt.anchoredPosition = target;
            x += w;
        }
        if (!fitWidth) return;
        float width = x + paddingRight;
        float grow = width - own.rect.width;
        if (MathF.Abs(grow) > 1e-4f) own.sizeDelta = new Vector2(own.sizeDelta.X + grow, own.sizeDelta.Y);
    }


    internal override void EngineEnable()
    {
        UiSystem.Current.Register(this);
        base.EngineEnable();
    }

    internal override void EngineDisable()
    {
        UiSystem.Current.Unregister(this);
        base.EngineDisable();
    }
}
