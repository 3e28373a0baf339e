using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// A small cue where a touch hooked nothing: a cross in a ring that widens and fades within
/// <see cref="duration"/> real seconds. A new miss restarts it at the new point.
/// </summary>
public class MissCue : Behaviour
{
    public CanvasGroup group;
    public float duration = 0.45f;
    public float StartScale = 0.7f;
    public float EndScale = 1.25f;

    float elapsed = -1f;

    public void Show(Vector2 screen)
    {
        var canvas = GetComponentInParent<Canvas>();
        if (canvas == null) return;
        ScreenPoint.Put(RectTransform.Of(gameObject), canvas, screen);
        gameObject.SetActive(true);
        elapsed = 0f;
        Apply(0f);
    }

    protected override void Update()
    {
        if (elapsed < 0f) return;
        elapsed += Time.unscaledDeltaTime;
        float t = elapsed / duration;
        if (t >= 1f)
        {
            elapsed = -1f;
            gameObject.SetActive(false);
            return;
        }
        Apply(t);
    }

    void Apply(float t)
    {
        transform.localScale = Vector3.One * Mathf.Lerp(StartScale, EndScale, 1f - (1f - t) * (1f - t));
        if (group != null) group.alpha = 1f - t * t;
    }
}
