namespace Hookline.Game;

/// <summary>The shared swing of the wobble family: all wobbles with equal speed and clock swing in step.</summary>
static class Wobble
{
    /// <summary>base + sin(clock × speed) × amount, per axis.</summary>
    public static Vector3 Value(Vector3 baseValue, float speed, Vector3 amount, float clock) =>
        baseValue + MathF.Sin(clock * speed) * amount;
}
