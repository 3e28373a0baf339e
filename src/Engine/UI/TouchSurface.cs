namespace Hookline.Engine.UI;

/// <summary>
/// The full-screen touch receiver at the back of every canvas: it draws nothing and is hit anywhere on
/// the screen, but only by pointer events that no other touch target took. Put the handlers that want
/// those events (gameplay input) on its object.
/// </summary>
public sealed class TouchSurface : TouchBlocker
{
}
