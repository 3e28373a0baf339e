using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// Clips everything below it (drawing and touches) to its own screen rectangle; nested masks intersect.
/// A scroll view's viewport carries one.
/// </summary>
public sealed class RectMask : Behaviour
{
    public RectTransform rectTransform => RectTransform.Of(gameObject);

    internal override void EngineAwake()
    {
        RectTransform.Of(gameObject);
        base.EngineAwake();
    }
}
