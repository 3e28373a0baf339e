using System.Numerics;

namespace Hookline.Engine.UI;

/// <summary>
/// A touch target hit anywhere on the screen, whatever its rectangle or scale, that draws nothing. On the root
/// of a menu it takes every touch the menu's own controls do not (children are hit first), so nothing behind an
/// open menu receives a touch, also while the menu still grows open.
/// </summary>
public class TouchBlocker : Graphic
{
    public override bool isVisible => false;

    public override bool HitTest(Vector2 screenPoint) => true;
}
