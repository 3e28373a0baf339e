/*
 * Computes clamped, interpolated, wrapped and smoothed values from its arguments alone, keeping no
 * state. SmoothDamp therefore passes its velocity by reference, and the caller must hand the same
 * variable back on the next step. The vector helpers check for tiny lengths before dividing.
 */
using System.Numerics;

namespace Hookline.Engine.Core;

/// <summary>Scalar and vector helpers with the conventional engine's semantics.</summary>
public static class Mathf
{
    public const float Epsilon = 1e-6f;

    public static float Clamp01(float v) => v < 0 ? 0 : v > 1 ? 1 : v;
    public static float Clamp(float v, float min, float max) => v < min ? min : v > max ? max : v;
    public static int Clamp(int v, int min, int max) => v < min ? min : v > max ? max : v;
    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;
    /// <summary>
    /// Equal ends give 0 instead of dividing by zero; descending ranges work too: (10, 0, 2.5)
    /// gives -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float v) => a == b ? 0f : Clamp01((v - a) / (b - a));
    public static float MoveTowards(float current, float target, float maxDelta) =>
        MathF.Abs(target - current) <= maxDelta ? target : current + MathF.Sign(target - current) * maxDelta;
    /// <summary>
    /// Floor makes negatives wrap upward: (-1, 3) gives -1 + 3 = 2. The clamp catches rounding just
    /// outside the range.
    /// </summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);
    /// <summary>
    /// Folds a cycle of twice the length: (5, 3) gives 3 - |5 - 3| = 1.
    /// </summary>
    public static float PingPong(float t, float length) { t = Repeat(t, length * 2f); return length - MathF.Abs(t - length); }
    public static bool Approximately(float a, float b) => MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), 1e-6f);

    /// <summary>
    /// Critically damped smoothing toward a target (the conventional SmoothDamp). A step of no time (a paused
    /// game) changes nothing; the conventional formula would divide by it and leave the velocity NaN.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f) return current;
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        // Polynomial approximation of e^-x.
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float output = target + (change + temp) * exp;
        // Both comparisons agree when the output has passed the target from either side; it then
        // snaps there, and the velocity becomes zero because output already equals target.
        if (target - current > 0f == output > target) { output = target; velocity = (output - target) / deltaTime; }
        return output;
    }

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => Vector3.Lerp(a, b, Clamp01(t));

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDelta)
    {
        var d = target - current;
        float len = d.Length();
        return len <= maxDelta || len < Epsilon ? target : current + d / len * maxDelta;
    }

    public static Vector3 Normalized(Vector3 v)
    {
        float len = v.Length();
        // Too short to have a reliable direction: returns zero rather than NaN.
        return len > 1e-5f ? v / len : Vector3.Zero;
    }

    public static Vector3 ClampMagnitude(Vector3 v, float max)
    {
        float len = v.Length();
        return len > max && len > 0 ? v * (max / len) : v;
    }

    public static Vector3 ProjectOnPlane(Vector3 v, Vector3 normal)
    {
        float sq = normal.LengthSquared();
        // Dividing by the squared length lets the normal be of any length; a near-zero one leaves
        // the vector unchanged.
        return sq < Epsilon ? v : v - normal * (Vector3.Dot(v, normal) / sq);
    }
}
