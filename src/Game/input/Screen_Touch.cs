using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>The full-screen touch surface's handlers: every pointer event that no other control took goes to <see cref="Input_Control"/> unchanged.</summary>
public class Screen_Touch : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    public float Height { get; set; }
    public float Inv_Height { get; set; }

    protected override void Awake()
    {
        Height = rectTransform.rect.height;
        Inv_Height = 1f / Height;
    }

    public void OnPointerDown(PointerEventData eventData) => Tamsel.Input_Control.On_Pointer_Down(eventData.position);

    public void OnPointerUp(PointerEventData eventData) => Tamsel.Input_Control.On_Pointer_Up(eventData.position);

    public void OnDrag(PointerEventData eventData) => Tamsel.Input_Control.On_Drag(eventData.delta);
}
