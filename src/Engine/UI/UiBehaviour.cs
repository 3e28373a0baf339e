using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>Base of the user-interface components: each lives on an object with a <see cref="RectTransform"/>, added on first need.</summary>
public abstract class UiBehaviour : Behaviour
{
    public RectTransform rectTransform => RectTransform.Of(gameObject);

    internal override void EngineAwake()
    {
        RectTransform.Of(gameObject);
        base.EngineAwake();
    }
}
