namespace Hookline.Engine.Tweening;

/// <summary>Fluent settings of a tween; each returns the tween itself, with its own type.</summary>
public static class TweenSettings
{
    /// <summary>The default is out-quad for tweens and linear for sequences.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.ease = ease;
        tween.customEase = null;
        return tween;
    }

    /// <summary>A custom curve mapping [0, 1] to progress (0 and 1 are kept fixed).</summary>
    public static T SetEase<T>(this T tween, Func<float, float> curve) where T : Tween
    {
        tween.customEase = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <summary>Number of loops; -1 loops forever.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>With <paramref name="unscaledTime"/> the tween runs on real time (also at time scale 0).</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime) where T : Tween
    {
        tween.unscaled = unscaledTime;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.target = target;
        return tween;
    }

    /// <summary>Without auto-kill a completed tween stays alive (paused at its end) and can be restarted.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.autoKill = autoKill;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.onStart = callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.onUpdate = callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.onComplete = callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.onKill = callback;
        return tween;
    }

    /// <summary>The end value becomes a change added to the start value.</summary>
    public static Tweener<T> SetRelative<T>(this Tweener<T> tween, bool relative = true) where T : struct
    {
        tween.relative = relative;
        return tween;
    }

    /// <summary>Rounds every value to whole units.</summary>
    public static Tweener<T> SetSnapping<T>(this Tweener<T> tween, bool snapping = true) where T : struct
    {
        tween.snapping = snapping;
        return tween;
    }

    /// <summary>Plays from the given end value to the current one; the target jumps to the start at once.</summary>
    public static Tweener<T> From<T>(this Tweener<T> tween, bool relative = false) where T : struct
    {
        tween.MakeFrom(relative);
        return tween;
    }
}
