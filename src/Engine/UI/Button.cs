using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// A touch control: a click (release over the same button it was pressed on) invokes
/// <see cref="onClick"/> while the button is interactable (its own flag, enabled, and no canvas group
/// above forbidding it). It tints its target graphic (by default the graphic on its object) while
/// pressed or disabled; it plays no sound itself. Keyboard and gamepad focus (<see cref="UiNavigation"/>)
/// starts on a button marked <see cref="isDefault"/>, and Back presses one marked <see cref="isCancel"/>.
/// </summary>
public class Button : UiBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    Graphic? target;

    public UiEvent onClick { get; private set; } = new();

    public bool interactable { get; set; } = true;

    /// <summary>The main action of its screen: keyboard and gamepad focus goes here when the screen shows.</summary>
    public bool isDefault { get; set; }

    /// <summary>Closes its pop-up or panel: Back (Esc, a gamepad's B) presses it while it can be reached.</summary>
    public bool isCancel { get; set; }

    /// <summary>What the focus outlines (a wide touch area shows its prompt instead); the button itself when unset.</summary>
    public RectTransform? focusFrame { get; set; }

    /// <summary>A pointer went down on the button and has not been released yet.</summary>
    public bool isPressed { get; private set; }

    public Color normalColor { get; set; } = Color.white;
    public Color pressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);
    public Color disabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The graphic tinted by the button's state and hit by pointers for it.</summary>
    public Graphic? targetGraphic
    {
        get => target;
        set
        {
            if (ReferenceEquals(target, value)) return;
            if (target != null && ReferenceEquals(target.tintedBy, this)) target.tintedBy = null;
            target = value;
            if (value != null) value.tintedBy = this;
        }
    }

    /// <summary>Interactable flag, enabled, and allowed by every canvas group above.</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    /// <summary>The colour the target graphic is multiplied by.</summary>
    public Color tint => !IsInteractable() ? disabledColor : isPressed ? pressedColor : normalColor;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable()) isPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => isPressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable()) onClick.Invoke();
    }

    internal override void EngineAwake()
    {
        if (targetGraphic == null) targetGraphic = GetComponent<Graphic>();
        base.EngineAwake();
    }

    internal override void EngineDisable()
    {
        isPressed = false;
        base.EngineDisable();
    }

    internal override void EngineCloned()
    {
        isPressed = false;
        base.EngineCloned();
    }
}
