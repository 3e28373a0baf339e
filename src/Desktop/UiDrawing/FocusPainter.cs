using System.Numerics;
using Hookline.Engine.UI;
using Raylib_cs;
using Image = Hookline.Engine.UI.Image;

namespace Hookline.Desktop.UiDrawing;

/// <summary>
/// The keyboard and gamepad focus: a white outline over a wider dark one around the focused button (or its
/// focus frame), gently breathing, so it reads on any screen and without colour. Round buttons get a ring.
/// It breathes with the game's unscaled clock, so a frame at a given game time is always drawn the same.
/// </summary>
public static class FocusPainter
{
    static readonly Color Light = new(255, 255, 255, 255);
    static readonly Color Dark = new(8, 12, 30, 210);

    public static void Draw(UiNavigation navigation, int windowHeight, double seconds)
    {
        var button = navigation.focused;
        if (!navigation.focusVisible || button == null) return;
        var frame = button.focusFrame != null ? button.focusFrame : button.rectTransform;
        var r = UiSpace.ToWindow(frame.GetScreenRect(), windowHeight);
        float side = MathF.Min(r.Width, r.Height);
        float thick = MathF.Max(3f, side * 0.05f);
        float gap = thick * (1.2f + 0.4f * MathF.Sin((float)seconds * 5f));
        if (button.focusFrame == null && button.targetGraphic is Image { shape: ImageShape.Ellipse }) Ring(r, gap, thick);
        else Outline(r, gap, thick);
    }

    static void Ring(Rectangle r, float gap, float thick)
    {
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        float radius = MathF.Max(r.Width, r.Height) * 0.5f + gap;
        Raylib.DrawRing(centre, radius - thick * 0.5f, radius + thick * 1.5f, 0f, 360f, 48, Dark);
        Raylib.DrawRing(centre, radius, radius + thick, 0f, 360f, 48, Light);
    }

    static void Outline(Rectangle r, float gap, float thick)
    {
        Raylib.DrawRectangleRoundedLinesEx(Grow(r, gap - thick * 0.5f), 0.4f, 12, thick * 2f, Dark);
        Raylib.DrawRectangleRoundedLinesEx(Grow(r, gap), 0.4f, 12, thick, Light);
    }

    static Rectangle Grow(Rectangle r, float by) => new(r.X - by, r.Y - by, r.Width + 2f * by, r.Height + 2f * by);
}
