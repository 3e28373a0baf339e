using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// Something drawn in a canvas: a colour, a rectangle (its <see cref="RectTransform"/>) and whether it
/// is a touch target. Drawing multiplies the colour by the alphas of the canvas groups above and by the
/// tint of a button that targets it.
/// </summary>
public abstract class Graphic : UiBehaviour
{
    Color colorValue = Color.white;
    bool raycastTargetValue = true;
    internal Button? tintedBy;

    public Color color { get => colorValue; set => colorValue = value; }

    /// <summary>Whether pointers can hit this graphic; a hit stops the search, handler or not.</summary>
    public bool raycastTarget { get => raycastTargetValue; set => raycastTargetValue = value; }


    public Canvas? canvas => GetComponentInParent<Canvas>();

    /// <summary>The product of the alphas of the enabled canvas groups on this object and above.</summary>
    public float groupAlpha
    {
        get
        {
            float alpha = 1f;
            for (var t = transform; t != null; t = t.parent)
            {
                var g = t.gameObject.GetComponent<CanvasGroup>();
                if (g != null && g.enabled) alpha *= g.alpha;
            }
            return alpha;
        }
    }

    /// <summary>False for graphics that only catch touches (the touch surface).</summary>
    public virtual bool isVisible => true;

    /// <summary>Whether a screen point hits this graphic (its rectangle, unless a subclass says otherwise).</summary>
    public virtual bool HitTest(System.Numerics.Vector2 screenPoint) => rectTransform.Contains(screenPoint);

    /// <summary>A button added before its graphic takes the graphic as its target when the graphic wakes.</summary>
    internal override void EngineAwake()
    {
        var button = GetComponent<Button>();
        if (button != null && button.targetGraphic == null) button.targetGraphic = this;
        base.EngineAwake();
    }

}
