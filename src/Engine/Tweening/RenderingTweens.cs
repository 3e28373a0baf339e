/*
 * Builds tweens by handing Tweens.To a getter and a setter that capture the animated object, along
 * with the end value and duration. The same object is then set as the tween's target, and the
 * tween is returned for further chaining.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Engine.Tweening;

/// <summary>Tweens of camera, light, sprite and material values; each targets the animated object.</summary>
public static class RenderingTweens
{
    public static Tweener<float> DOFieldOfView(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.fieldOfView, v => camera.fieldOfView = v, end, duration).SetTarget(camera);

    public static Tweener<Color> DOColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tweens.To(() => sprite.color, c => sprite.color = c, end, duration).SetTarget(sprite);

    /// <summary>
    /// The setter reads the colour afresh on each write and replaces just its alpha, so red, green
    /// and blue changes made meanwhile survive.
    /// </summary>
    public static Tweener<float> DOFade(this SpriteRenderer sprite, float endAlpha, float duration) =>
        Tweens.To(() => sprite.color.a, a => sprite.color = sprite.color.WithAlpha(a), endAlpha, duration).SetTarget(sprite);

    public static Tweener<Color> DOColor(this Light light, Color end, float duration) =>
        Tweens.To(() => light.color, c => light.color = c, end, duration).SetTarget(light);

    public static Tweener<float> DOIntensity(this Light light, float end, float duration) =>
        Tweens.To(() => light.intensity, v => light.intensity = v, end, duration).SetTarget(light);

    /// <summary>
    /// Writes the whole colour, alpha included, so it competes with a DOFade running on the same
    /// material.
    /// </summary>
    public static Tweener<Color> DOColor(this Material material, Color end, float duration) =>
        Tweens.To(() => material.color, c => material.color = c, end, duration).SetTarget(material);

    public static Tweener<float> DOFade(this Material material, float endAlpha, float duration) =>
        Tweens.To(() => material.color.a, a => material.color = material.color.WithAlpha(a), endAlpha, duration).SetTarget(material);
}
