using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>Fires an authored event on demand.</summary>
public class BasicEvent : Behaviour
{
    public UiEvent callbacks;

    public void Action() => callbacks?.Invoke();
}
