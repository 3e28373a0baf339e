using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>The arithmetic a value tween needs for its value type; one shared instance per type.</summary>
public abstract class ValueMath<T> where T : struct
{
    /// <summary>The instance for <typeparamref name="T"/>; float, Vector3, Color and Quaternion are built in.</summary>
    public static ValueMath<T> Instance { get; } = (ValueMath<T>)ValueMaths.For(typeof(T));

    /// <summary>Interpolation without clamping (overshooting eases go past the ends).</summary>
    public abstract T Lerp(T a, T b, float t);

    /// <summary>Composition of a start value and a relative change.</summary>
    public abstract T Add(T a, T b);

    /// <summary>Rounding to whole units, for snapping tweens.</summary>
    public virtual T Snap(T v) => v;
}

static class ValueMaths
{
    public static object For(Type t)
    {
        if (t == typeof(float)) return new FloatMath();
        if (t == typeof(Vector3)) return new Vector3Math();
        if (t == typeof(Color)) return new ColorMath();
        if (t == typeof(Quaternion)) return new QuaternionMath();
        throw new NotSupportedException($"No tween arithmetic for {t.Name}.");
    }

    sealed class FloatMath : ValueMath<float>
    {
        public override float Lerp(float a, float b, float t) => a + (b - a) * t;
        public override float Add(float a, float b) => a + b;
        public override float Snap(float v) => MathF.Round(v);
    }

    sealed class Vector3Math : ValueMath<Vector3>
    {
        public override Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * t;
        public override Vector3 Add(Vector3 a, Vector3 b) => a + b;
        public override Vector3 Snap(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
    }

    sealed class ColorMath : ValueMath<Color>
    {
        public override Color Lerp(Color a, Color b, float t) =>
            new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);
        public override Color Add(Color a, Color b) => a + b;
    }

    /// <summary>Rotations take the shortest way; a relative change is applied after the start rotation.</summary>
    sealed class QuaternionMath : ValueMath<Quaternion>
    {
        public override Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Normalize(Quaternion.Slerp(a, b, t));
        public override Quaternion Add(Quaternion a, Quaternion b) => Quaternion.Normalize(a * b);
    }
}
