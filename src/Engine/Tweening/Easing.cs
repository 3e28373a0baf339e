/*
 * Turns a time fraction into eased progress, by a direct call or through a delegate from a table
 * built once at type initialisation. Both ways end in the same switch, which takes simple curves
 * inline and leaves power and bounce shapes to small helpers. The table is indexed by the enum's
 * numeric value, so the enum must stay numbered from 0 without gaps. Nothing changes after
 * initialisation.
 */
namespace Hookline.Engine.Tweening;

/// <summary>
/// Closed forms of the easing curves. Every curve maps 0 to 0 and 1 to 1; back and elastic curves
/// overshoot in between. <see cref="Get"/> hands out cached delegates, for code that takes a
/// <c>Func&lt;float, float&gt;</c> (timed body moves).
/// </summary>
public static class Easing
{
    const float BackOvershoot = 1.70158f;
    const float BackInOut = BackOvershoot * 1.525f;
    const float ElasticPeriod = 2f * MathF.PI / 3f;
    const float ElasticInOutPeriod = 2f * MathF.PI / 4.5f;

    static readonly Func<float, float>[] Functions = BuildFunctions();

    /// <summary>Progress at time <paramref name="t"/> (clamped to [0, 1]) along <paramref name="ease"/>.</summary>
    public static float Evaluate(this Ease ease, float t)
    {
        // The early returns make both ends exact. Without them InExpo would start at 2^-10, about
        // 0.001, instead of 0.
        if (t <= 0f) return 0f;
        if (t >= 1f) return 1f;
        // In-out forms squeeze the in curve into the first half and the out curve into the second,
        // meeting at 0.5. InOutQuad gives 0.125 at t = 0.25 and 0.875 at t = 0.75. Back curves
        // leave the range: InBack at t = 0.5 is about -0.088.
        return ease switch
        {
            Ease.Linear => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
            Ease.InBack => (BackOvershoot + 1f) * t * t * t - BackOvershoot * t * t,
            Ease.OutBack => 1f + (BackOvershoot + 1f) * Pow(t - 1f, 3) + BackOvershoot * (t - 1f) * (t - 1f),
            Ease.InOutBack => t < 0.5f
                ? 4f * t * t * ((BackInOut + 1f) * 2f * t - BackInOut) / 2f
                : (Pow(2f * t - 2f, 2) * ((BackInOut + 1f) * (t * 2f - 2f) + BackInOut) + 2f) / 2f,
            Ease.InElastic => -MathF.Pow(2f, 10f * t - 10f) * MathF.Sin((t * 10f - 10.75f) * ElasticPeriod),
            Ease.OutElastic => MathF.Pow(2f, -10f * t) * MathF.Sin((t * 10f - 0.75f) * ElasticPeriod) + 1f,
            Ease.InOutElastic => t < 0.5f
                ? -(MathF.Pow(2f, 20f * t - 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod)) / 2f
                : MathF.Pow(2f, -20f * t + 10f) * MathF.Sin((20f * t - 11.125f) * ElasticInOutPeriod) / 2f + 1f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            _ => t,
        };
    }

    /// <summary>The curve as a cached delegate (no allocation per call).</summary>
    public static Func<float, float> Get(Ease ease)
    {
        int i = (int)ease;
        // The unsigned cast turns a negative index into a huge one, so a single comparison rejects
        // both sides; undefined values get the linear curve, as in Evaluate.
        return (uint)i < (uint)Functions.Length ? Functions[i] : Functions[(int)Ease.Linear];
    }

    static Func<float, float>[] BuildFunctions()
    {
        var eases = Enum.GetValues<Ease>();
        var result = new Func<float, float>[eases.Length];
        // The foreach variable is new in each pass, so each delegate captures its own curve.
        foreach (var e in eases) result[(int)e] = t => Evaluate(e, t);
        return result;
    }

    /// <summary>
    /// Multiplies n - 1 times, so n must be at least 1. A negative x keeps its sign for odd n,
    /// which OutBack relies on with t - 1.
    /// </summary>
    static float Pow(float x, int n)
    {
        float r = x;
        for (int i = 1; i < n; i++) r *= x;
        return r;
    }

    /// <summary>The symmetric in-out form of the power curve t^n.</summary>
    static float InOut(float t, int n) =>
        t < 0.5f ? Pow(2f, n - 1) * Pow(t, n) : 1f - Pow(-2f * t + 2f, n) / 2f;

    /// <summary>
    /// Four arcs of one parabola, each shifted to its own low point. As n equals d * d,
    /// neighbouring arcs meet at 1. For t = 0.5 the second arc applies: t becomes about -0.045, and
    /// the result is 0.0156 + 0.75 = 0.7656.
    /// </summary>
    static float OutBounce(float t)
    {
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5f / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
