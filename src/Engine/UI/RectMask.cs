using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// Clips everything below it (drawing and touches) to its own screen rectangle; nested masks intersect.
/// A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : UiBehaviour
{
}
