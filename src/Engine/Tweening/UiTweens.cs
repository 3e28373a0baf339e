using Hookline.Engine.Core;
using Hookline.Engine.UI;

namespace Hookline.Engine.Tweening;

/// <summary>Fades and colour tweens of images, texts and fading groups; each targets the animated component.
/// Moves and scales of UI elements are transform tweens (the anchored position is the local position).</summary>
public static class UiTweens
{
    public static Tweener<Color> DOColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.color, c => graphic.color = c, end, duration).SetTarget(graphic);

    public static Tweener<float> DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

    public static Tweener<float> DOFade(this CanvasGroup group, float endAlpha, float duration) =>
        Tweens.To(() => group.alpha, a => group.alpha = a, endAlpha, duration).SetTarget(group);

    public static Tweener<float> DOFillAmount(this Image image, float end, float duration) =>
        Tweens.To(() => image.fillAmount, v => image.fillAmount = v, end, duration).SetTarget(image);
}
