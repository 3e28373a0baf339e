using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// One graphic to draw, in back-to-front order, with everything the renderer needs worked out:
/// screen rectangle (pixels, bottom-left origin), colour after canvas groups and button tint, rotation
/// about <see cref="pivot"/>, pixels per canvas unit (for font sizes, corner radii and shadow offsets),
/// the clipping rectangle of the scroll views and masks above, and the drop shadow, if any.
/// </summary>
public readonly struct UiDrawItem
{
    public readonly Graphic graphic;
    public readonly Rect rect;
    public readonly Color color;
    public readonly float rotation;
    public readonly Vector2 pivot;
    public readonly float unitScale;
    public readonly bool clipped;
    public readonly Rect clipRect;
    public readonly Shadow? shadow;

    public UiDrawItem(Graphic graphic, Rect rect, Color color, float rotation, Vector2 pivot, float unitScale, bool clipped, Rect clipRect, Shadow? shadow)
    {
        this.graphic = graphic;
        this.rect = rect;
        this.color = color;
        this.rotation = rotation;
        this.pivot = pivot;
        this.unitScale = unitScale;
        this.clipped = clipped;
        this.clipRect = clipRect;
        this.shadow = shadow;
    }
}
