using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// A horizontal value in [0, 1] set by pressing or dragging along its rectangle (left end 0, right end 1),
/// or by <see cref="Step"/> (the focus's left and right keys). It is a <see cref="Button"/> so that focus
/// reaches it; a confirm on it changes nothing. It shows its value through <see cref="fill"/> (its fill
/// amount) and <see cref="handle"/> (anchored at the value along the width). <see cref="onValueChanged"/>
/// runs after every change of the value, not when a press leaves it where it was.
/// </summary>
public sealed class Slider : Button, IDragHandler
{
    float valueField;

    public UiEvent onValueChanged { get; private set; } = new();

    /// <summary>How far one <see cref="Step"/> moves the value.</summary>
    public float stepSize { get; set; } = 0.1f;

    public Image? fill { get; set; }
    public RectTransform? handle { get; set; }

    public float value
    {
        get => valueField;
        set
        {
            float v = float.IsNaN(value) ? 0f : Mathf.Clamp01(value);
            if (v == valueField) return;
            valueField = v;
            Show();
            onValueChanged.Invoke();
        }
    }

    /// <summary>Sets the value without running <see cref="onValueChanged"/> (showing a stored value).</summary>
    public void SetValueWithoutNotify(float v)
    {
        valueField = float.IsNaN(v) ? 0f : Mathf.Clamp01(v);
        Show();
    }

    /// <summary>Moves the value by <paramref name="direction"/> steps, rounded to whole steps.</summary>
    public void Step(int direction)
    {
        if (!IsInteractable() || stepSize <= 0f) return;
        float steps = MathF.Round(valueField / stepSize) + direction;
        value = steps * stepSize;
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (IsInteractable()) SetFromScreen(eventData.position);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (isPressed) SetFromScreen(eventData.position);
    }

    void SetFromScreen(Vector2 position)
    {
        var r = rectTransform.GetScreenRect();
        if (r.width > 0f) value = (position.X - r.x) / r.width;
    }

    void Show()
    {
        if (fill != null) fill.fillAmount = valueField;
        if (handle != null)
        {
            handle.anchorMin = new Vector2(valueField, handle.anchorMin.Y);
            handle.anchorMax = new Vector2(valueField, handle.anchorMax.Y);
        }
    }
}
