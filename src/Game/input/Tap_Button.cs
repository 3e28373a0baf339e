using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>A button that fires its authored event at the moment of touch rather than on release.</summary>
public class Tap_Button : UiBehaviour, IPointerDownHandler
{
    public UiEvent Button_Event = new();

    public void OnPointerDown(PointerEventData eventData) => Button_Event.Invoke();
}
