using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>
/// Entry point of the value-animation library: generic tweens over a getter and a setter, sequences,
/// delayed calls and kill by target. Tweens of transforms, cameras and renderers are extension methods
/// (<see cref="TransformTweens"/>, <see cref="RenderingTweens"/>).
/// </summary>
public static class Tweens
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        Start(new Tweener<float>(getter, setter, endValue, duration));

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        Start(new Tweener<Vector3>(getter, setter, endValue, duration));

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        Start(new Tweener<Color>(getter, setter, endValue, duration));

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        Start(new Tweener<Quaternion>(getter, setter, endValue, duration));

    /// <summary>An empty sequence, playing; add steps to it in the same frame or later.</summary>
    public static Sequence Sequence() => Start(new Sequence());

    /// <summary>Calls <paramref name="callback"/> once after <paramref name="delay"/> seconds.</summary>
    public static Sequence DelayedCall(float delay, Action callback, bool ignoreTimeScale = false) =>
        Sequence().AppendInterval(delay).AppendCallback(callback).SetUpdate(ignoreTimeScale);

    /// <summary>Kills every tween whose target is <paramref name="target"/>, completing them first when asked.</summary>
    public static int Kill(object target, bool complete = false) => TweenSystem.Current.Kill(target, complete);

    public static int KillAll(bool complete = false) => TweenSystem.Current.KillAll(complete);

    public static bool IsTweening(object target) => TweenSystem.Current.IsTweening(target);

    internal static T Start<T>(T tween) where T : Tween
    {
        TweenSystem.Current.Add(tween);
        return tween;
    }
}
