using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>Shrinks a button a little while a pointer holds it down, and springs it back on release.</summary>
public class PressFeedback : Behaviour
{
    const float PressedScale = 0.92f;
    const float Speed = 1f;

    public Button Button;
    float scale = 1f;

    protected override void Awake()
    {
        if (Button == null) Button = GetComponent<Button>();
    }

    protected override void Update()
    {
        float target = Button != null && Button.isPressed ? PressedScale : 1f;
        if (scale == target) return;
        scale = Mathf.MoveTowards(scale, target, Speed * Time.unscaledDeltaTime);
        transform.localScale = new Vector3(scale, scale, 1f);
    }

    protected override void OnDisable()
    {
        scale = 1f;
        transform.localScale = Vector3.One;
    }
}
