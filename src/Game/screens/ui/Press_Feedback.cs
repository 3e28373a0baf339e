using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>Shrinks a button a little while a pointer holds it down, and springs it back on release.</summary>
public class Press_Feedback : Behaviour
{
    const float Pressed_Scale = 0.92f;
    const float Speed = 1f;

    public Button button;
    float scale = 1f;

    protected override void Awake()
    {
        if (button == null) button = GetComponent<Button>();
    }

    protected override void Update()
    {
        float target = button != null && button.isPressed ? Pressed_Scale : 1f;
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
