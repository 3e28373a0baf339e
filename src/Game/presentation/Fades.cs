using Hookline.Engine.Tweening;
using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>Alpha tweens of UI graphics (pictures and texts), targeted at the graphic.</summary>
static class Fades
{
    public static Tweener<float> DOFade(this Graphic graphic, float endAlpha, float duration) =>
        Tweens.To(() => graphic.color.a, a => graphic.color = graphic.color.WithAlpha(a), endAlpha, duration).SetTarget(graphic);

    public static void SetAlpha(this Graphic graphic, float alpha) => graphic.color = graphic.color.WithAlpha(alpha);
}
