namespace Hookline.Engine.Tweening;

/// <summary>
/// Drives one value through a getter and a setter from its start value (read when the tween starts)
/// to an end value. <see cref="TweenSettings.SetRelative{T}"/> makes the end a change added to the
/// start; <see cref="TweenSettings.From{T}(Tweener{T}, bool)"/> swaps the ends at once.
/// </summary>
public sealed class Tweener<T> : Tween where T : struct
{
    static readonly ValueMath<T> Math = ValueMath<T>.Instance;

    readonly Func<T> getter;
    readonly Action<T> setter;
    readonly float duration;
    T startValue, endValue;
    internal bool relative, snapping;
    bool fromApplied;

    internal Tweener(Func<T> getter, Action<T> setter, T endValue, float duration)
    {
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        this.duration = duration > 0f ? duration : 0f;
    }

    public override float LoopDuration => duration;

    public T StartValue => startValue;
    public T EndValue => endValue;

    protected override void Startup()
    {
        if (fromApplied) return;
        startValue = getter();
        if (relative) endValue = Math.Add(startValue, endValue);
    }

    protected override void Apply(float progress, int loop)
    {
        float t = loopType == LoopType.Incremental ? loop + progress : progress;
        var value = Math.Lerp(startValue, endValue, t);
        setter(snapping ? Math.Snap(value) : value);
    }

    /// <summary>Swaps the ends: the target jumps to the given end value now (added to the current value when
    /// relative) and animates back to its current value.</summary>
    internal void MakeFrom(bool fromRelative)
    {
        if (started || fromApplied) return;
        var current = getter();
        startValue = fromRelative || relative ? Math.Add(current, endValue) : endValue;
        endValue = current;
        relative = false;
        fromApplied = true;
        setter(startValue);
    }
}
