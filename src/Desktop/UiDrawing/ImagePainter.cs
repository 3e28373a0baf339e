using System.Numerics;
using Hookline.Desktop.Drawing;
using Hookline.Engine.UI;
using Raylib_cs;
using Image = Hookline.Engine.UI.Image;

namespace Hookline.Desktop.UiDrawing;

/// <summary>
/// Draws an <see cref="Image"/>: its shape (rectangle, rounded rectangle with its corner radius,
/// ellipse), horizontal and vertical fills as the shown part of the shape, radial fills as a sector.
/// An icon on a plain rectangle is the image itself, tinted by its colour (a sprite); an icon on a
/// rounded rectangle or ellipse is a badge: the shape in its colour with the icon over it in white, or in a
/// dark shade of the colour on a light badge (white on white would vanish).
/// </summary>
public static class ImagePainter
{
    const int Segments = 10;
    const float BadgeInset = 0.18f;
    const float LightBadge = 0.75f;
    const float DarkIconShade = 0.4f;

    public static void Draw(Image image, Rect screenRect, int windowHeight, float unitScale, Color color, bool asShadow)
    {
        var r = UiSpace.ToWindow(image.type == ImageType.Filled && image.fillMethod != FillMethod.Radial360
            ? Filled(image, screenRect) : screenRect, windowHeight);
        if (r.Width <= 0f || r.Height <= 0f) return;
        bool sprite = image.icon.Length > 0 && image.shape == ImageShape.Rectangle;
        if (sprite)
        {
            IconPainter.Draw(image.icon, r, color);
            return;
        }
        if (image.type == ImageType.Filled && image.fillMethod == FillMethod.Radial360) Radial(image, r, color);
        else Shape(image.shape, r, image.cornerRadius * unitScale, color);
        if (image.icon.Length > 0 && !asShadow)
            IconPainter.Draw(image.icon, Inset(r, MathF.Min(r.Width, r.Height) * BadgeInset), BadgeIconColor(color));
    }

    /// <summary>White on a dark or saturated badge, a dark shade of the badge's colour on a light one.</summary>
    public static Color BadgeIconColor(Color badge)
    {
        float luminance = (0.2126f * badge.R + 0.7152f * badge.G + 0.0722f * badge.B) / 255f;
        if (luminance < LightBadge) return new Color((byte)255, (byte)255, (byte)255, badge.A);
        return new Color((byte)(badge.R * DarkIconShade), (byte)(badge.G * DarkIconShade), (byte)(badge.B * DarkIconShade), badge.A);
    }

    public static void Shape(ImageShape shape, Rectangle r, float radiusPixels, Color color)
    {
        switch (shape)
        {
            case ImageShape.RoundedRect when radiusPixels > 0.5f:
                float roundness = MathF.Min(1f, 2f * radiusPixels / MathF.Max(1f, MathF.Min(r.Width, r.Height)));
                Raylib.DrawRectangleRounded(r, roundness, Segments, color);
                break;
            case ImageShape.Ellipse:
                DrawEllipse(r, color);
                break;
            default:
                Raylib.DrawRectangleRec(r, color);
                break;
        }
    }

    /// <summary>A horizontal or vertical fill: the image's rectangle cut by the same rule as its filled screen rectangle.</summary>
    static Rect Filled(Image image, Rect full)
    {
        var filled = image.GetFilledScreenRect();
        var own = image.rectTransform.GetScreenRect();
        // The draw item's rectangle may differ from the component's (shadow offset): move the cut along.
        return new Rect(full.x + (filled.x - own.x), full.y + (filled.y - own.y), filled.width, filled.height);
    }

    /// <summary>A sector of the ellipse inside the rectangle, from the fill origin, clockwise unless told otherwise.</summary>
    static void Radial(Image image, Rectangle r, Color color)
    {
        image.GetRadialFill(out float start, out float sweep);
        if (MathF.Abs(sweep) < 0.01f) return;
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Min(r.Width, r.Height) * 0.5f;
        // The UI's angles run counter-clockwise with y up; raylib's run clockwise with y down.
        float a0 = -start, a1 = -(start + sweep);
        Raylib.DrawCircleSector(centre, radius, MathF.Min(a0, a1), MathF.Max(a0, a1), 48, color);
    }

    static void DrawEllipse(Rectangle r, Color color)
    {
        if (MathF.Abs(r.Width - r.Height) < 0.5f)
            Raylib.DrawCircleV(new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f), r.Width * 0.5f, color);
        else
            Raylib.DrawEllipse((int)(r.X + r.Width * 0.5f), (int)(r.Y + r.Height * 0.5f), r.Width * 0.5f, r.Height * 0.5f, color);
    }

    static Rectangle Inset(Rectangle r, float by) => new(r.X + by, r.Y + by, r.Width - 2 * by, r.Height - 2 * by);
}
