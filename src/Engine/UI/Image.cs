using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

public enum ImageType { Simple, Filled }

public enum FillMethod { Horizontal, Vertical, Radial360 }

public enum ImageShape { Rectangle, RoundedRect, Ellipse }

/// <summary>Where a horizontal fill starts.</summary>
public enum OriginHorizontal { Left = 0, Right = 1 }

/// <summary>Where a vertical fill starts.</summary>
public enum OriginVertical { Bottom = 0, Top = 1 }

/// <summary>Where a radial fill starts.</summary>
public enum Origin360 { Bottom = 0, Right = 1, Top = 2, Left = 3 }

/// <summary>
/// A coloured shape, optionally with a procedural icon (<see cref="icon"/>, an id the renderer knows)
/// drawn over it. A filled image shows only <see cref="fillAmount"/> of itself, growing from
/// <see cref="fillOrigin"/>: a part of the rectangle for horizontal and vertical fills, a sector for
/// the radial fill.
/// </summary>
public class Image : Graphic
{
    float fillAmountValue = 1f;
    float cornerRadiusValue;

    /// <summary>Id of a procedural icon drawn inside the rectangle; empty for a plain shape.</summary>
    public string icon { get; set; } = "";

    public ImageShape shape { get; set; } = ImageShape.Rectangle;

    /// <summary>Corner radius of a rounded rectangle, in canvas units.</summary>
    public float cornerRadius { get => cornerRadiusValue; set => cornerRadiusValue = MathF.Max(0f, value); }

    public ImageType type { get; set; } = ImageType.Simple;
    public FillMethod fillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>The start of the fill: an <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/> value.</summary>
    public int fillOrigin { get; set; }

    /// <summary>Radial fills sweep clockwise unless this is false.</summary>
    public bool fillClockwise { get; set; } = true;

    /// <summary>The shown fraction, clamped to [0, 1].</summary>
    public float fillAmount { get => fillAmountValue; set => fillAmountValue = float.IsNaN(value) ? 0f : Mathf.Clamp01(value); }

    /// <summary>The fraction actually drawn: <see cref="fillAmount"/> for a filled image, else all of it.</summary>
    public float drawnFraction => type == ImageType.Filled ? fillAmountValue : 1f;

    /// <summary>
    /// The part of the screen rectangle a horizontal or vertical fill shows; the whole rectangle for a
    /// simple image or a radial fill (whose sector is given by <see cref="GetRadialFill"/>).
    /// </summary>
    public Rect GetFilledScreenRect()
    {
        var r = rectTransform.GetScreenRect();
        if (type != ImageType.Filled) return r;
        float f = fillAmountValue;
        return fillMethod switch
        {
            FillMethod.Horizontal => fillOrigin == (int)OriginHorizontal.Right
                ? new Rect(r.xMax - r.width * f, r.y, r.width * f, r.height)
                : new Rect(r.x, r.y, r.width * f, r.height),
            FillMethod.Vertical => fillOrigin == (int)OriginVertical.Top
                ? new Rect(r.x, r.yMax - r.height * f, r.width, r.height * f)
                : new Rect(r.x, r.y, r.width, r.height * f),
            _ => r,
        };
    }

    /// <summary>
    /// The sector a radial fill shows, in degrees counter-clockwise from the +x axis: it starts at the
    /// origin's direction and sweeps <paramref name="sweepDegrees"/> (negative = clockwise).
    /// </summary>
    public void GetRadialFill(out float startDegrees, out float sweepDegrees)
    {
        startDegrees = (Origin360)fillOrigin switch
        {
            Origin360.Right => 0f,
            Origin360.Top => 90f,
            Origin360.Left => 180f,
            _ => 270f,
        };
        float sweep = 360f * drawnFraction;
        sweepDegrees = fillClockwise ? -sweep : sweep;
    }
}
