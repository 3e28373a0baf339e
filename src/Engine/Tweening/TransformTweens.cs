using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>
/// Tweens of a transform's position, rotation and scale, and its punches and shakes. Every tween has the
/// transform as its target, so <see cref="DOKill"/> (or <see cref="Tweens.Kill"/>) ends them together.
/// Punches and shakes work on the local values and give back the exact start value at the end.
/// </summary>
public static class TransformTweens
{
    public static Tweener<Vector3> DOMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Vector(t, () => t.position, v => t.position = v, end, duration, snapping);

    public static Tweener<Vector3> DOLocalMove(this Transform t, Vector3 end, float duration, bool snapping = false) =>
        Vector(t, () => t.localPosition, v => t.localPosition = v, end, duration, snapping);

    public static Tweener<float> DOMoveX(this Transform t, float end, float duration) =>
        Axis(t, () => t.position, v => t.position = v, 0, end, duration);

    public static Tweener<float> DOMoveY(this Transform t, float end, float duration) =>
        Axis(t, () => t.position, v => t.position = v, 1, end, duration);

    public static Tweener<float> DOMoveZ(this Transform t, float end, float duration) =>
        Axis(t, () => t.position, v => t.position = v, 2, end, duration);

    public static Tweener<float> DOLocalMoveX(this Transform t, float end, float duration) =>
        Axis(t, () => t.localPosition, v => t.localPosition = v, 0, end, duration);

    public static Tweener<float> DOLocalMoveY(this Transform t, float end, float duration) =>
        Axis(t, () => t.localPosition, v => t.localPosition = v, 1, end, duration);

    public static Tweener<float> DOLocalMoveZ(this Transform t, float end, float duration) =>
        Axis(t, () => t.localPosition, v => t.localPosition = v, 2, end, duration);

    /// <summary>Rotates to the world Euler angles <paramref name="endEuler"/> (degrees).</summary>
    public static Tween DORotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tweens.To(() => t.rotation, q => t.rotation = q, Quat.Euler(endEuler), duration).SetTarget(t)
            : Tweens.To(() => t.eulerAngles, e => t.eulerAngles = e, endEuler, duration).SetTarget(t);

    /// <summary>Rotates to the local Euler angles <paramref name="endEuler"/> (degrees).</summary>
    public static Tween DOLocalRotate(this Transform t, Vector3 endEuler, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? Tweens.To(() => t.localRotation, q => t.localRotation = q, Quat.Euler(endEuler), duration).SetTarget(t)
            : Tweens.To(() => t.localEulerAngles, e => t.localEulerAngles = e, endEuler, duration).SetTarget(t);

    public static Tweener<Vector3> DOScale(this Transform t, Vector3 end, float duration) =>
        Vector(t, () => t.localScale, v => t.localScale = v, end, duration, false);

    /// <summary>Scales uniformly to <paramref name="end"/> on every axis.</summary>
    public static Tweener<Vector3> DOScale(this Transform t, float end, float duration) => DOScale(t, new Vector3(end), duration);

    public static Tweener<float> DOScaleX(this Transform t, float end, float duration) =>
        Axis(t, () => t.localScale, v => t.localScale = v, 0, end, duration);

    public static Tweener<float> DOScaleY(this Transform t, float end, float duration) =>
        Axis(t, () => t.localScale, v => t.localScale = v, 1, end, duration);

    public static Tweener<float> DOScaleZ(this Transform t, float end, float duration) =>
        Axis(t, () => t.localScale, v => t.localScale = v, 2, end, duration);

    public static PunchTween DOPunchPosition(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f, bool snapping = false) =>
        Punch(t, VibrationChannel.Position, punch, duration, vibrato, elasticity, snapping);

    public static PunchTween DOPunchScale(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, VibrationChannel.Scale, punch, duration, vibrato, elasticity, false);

    /// <summary>Punches the local rotation by <paramref name="punch"/> Euler degrees.</summary>
    public static PunchTween DOPunchRotation(this Transform t, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(t, VibrationChannel.Rotation, punch, duration, vibrato, elasticity, false);

    public static ShakeTween DOShakePosition(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        DOShakePosition(t, duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    public static ShakeTween DOShakePosition(this Transform t, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(t, VibrationChannel.Position, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> degrees per axis.</summary>
    public static ShakeTween DOShakeRotation(this Transform t, float duration, float strength = 90f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, VibrationChannel.Rotation, duration, new Vector3(strength), vibrato, randomness, false, fadeOut);

    public static ShakeTween DOShakeScale(this Transform t, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(t, VibrationChannel.Scale, duration, new Vector3(strength), vibrato, randomness, false, fadeOut);

    /// <summary>Kills the tweens targeting this component (for a transform: its moves, turns, scales, punches
    /// and shakes), completing them first when asked; returns how many.</summary>
    public static int DOKill(this Component target, bool complete = false) => Tweens.Kill(target, complete);

    static Tweener<Vector3> Vector(Transform t, Func<Vector3> get, Action<Vector3> set, Vector3 end, float duration, bool snapping) =>
        Tweens.To(get, set, end, duration).SetTarget(t).SetSnapping(snapping);

    /// <summary>A tween of one axis (0 = x, 1 = y, 2 = z) of a vector property; the other axes are read fresh each frame.</summary>
    static Tweener<float> Axis(Transform t, Func<Vector3> get, Action<Vector3> set, int axis, float end, float duration) =>
        Tweens.To(() => get()[axis], v => { var p = get(); p[axis] = v; set(p); }, end, duration).SetTarget(t);

    static PunchTween Punch(Transform t, VibrationChannel channel, Vector3 punch, float duration, int vibrato, float elasticity, bool snapping) =>
        Tweens.Start(new PunchTween(t, channel, punch, duration, vibrato, elasticity) { snapping = snapping });

    static ShakeTween Shake(Transform t, VibrationChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut) =>
        Tweens.Start(new ShakeTween(t, channel, duration, strength, vibrato, randomness, fadeOut, TweenSystem.Current.Random) { snapping = snapping });
}
