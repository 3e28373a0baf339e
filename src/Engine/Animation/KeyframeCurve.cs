using Hookline.Engine.Tweening;

namespace Hookline.Engine.Animation;

/// <summary>A key of a <see cref="KeyframeCurve{T}"/>; <see cref="ease"/> shapes the segment that ends at this key.</summary>
public readonly record struct Keyframe<T>(float time, T value, Ease ease = Ease.InOutSine) where T : struct;

/// <summary>
/// Values at key times, eased between neighbouring keys (each key carries the ease of the segment leading
/// to it; the default in-out sine gives poses that settle at every key). Before the first key the curve
/// holds the first value, after the last key the last value.
/// </summary>
public sealed class KeyframeCurve<T> where T : struct
{
    static readonly ValueMath<T> Math = ValueMath<T>.Instance;
    readonly Keyframe<T>[] keys;

    public KeyframeCurve(params Keyframe<T>[] keys)
    {
        if (keys.Length == 0) throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        this.keys = keys.OrderBy(k => k.time).ToArray();
    }

    public int Count => keys.Length;
    public Keyframe<T> this[int index] => keys[index];
    public float Duration => keys[^1].time;

    public T Evaluate(float time)
    {
        if (time <= keys[0].time) return keys[0].value;
        if (time >= keys[^1].time) return keys[^1].value;
        int hi = 1;
        while (keys[hi].time < time) hi++;
        var a = keys[hi - 1];
        var b = keys[hi];
        float span = b.time - a.time;
        float t = span > 0f ? (time - a.time) / span : 1f;
        return Math.Lerp(a.value, b.value, b.ease.Evaluate(t));
    }
}
