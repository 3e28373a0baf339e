using System.Numerics;

namespace Hookline.Engine.UI;

/// <summary>
/// Where a laid-out rectangle sits on the screen: its bottom-left corner in pixels, its size in its own
/// units, the pixels per unit (canvas scale times every local scale above) and its rotation for drawing.
/// </summary>
internal readonly record struct LayoutFrame(Vector2 min, Vector2 size, Vector2 scale, float rotation)
{
    public Rect ScreenRect => new(min.X, min.Y, size.X * scale.X, size.Y * scale.Y);
}
