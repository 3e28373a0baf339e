namespace Hookline.Engine.UI;

/// <summary>Receives the press of a pointer over this object's touch target (or a child's without a handler).</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Receives the release of a pointer that went down over this object, wherever it is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Receives every movement of a pointer that went down over this object.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

/// <summary>Receives a release over the same object the pointer went down on.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

/// <summary>Receives the wheel turned while the pointer is over this object's touch target (or a child's without a handler).</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
