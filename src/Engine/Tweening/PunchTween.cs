using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>
/// A punch: the value swings toward the punch vector and back, <c>vibrato × duration</c> half swings in
/// all, dying down linearly. Elasticity 1 swings as far past the start as toward the punch; 0 never
/// goes past the start.
/// </summary>
public sealed class PunchTween : VibrationTween
{
    readonly Vector3 punch;
    readonly float halfSwings;
    readonly float elasticity;

    internal PunchTween(Transform transform, VibrationChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(transform, channel, duration)
    {
        this.punch = punch;
        halfSwings = MathF.Max(1f, MathF.Round(Math.Max(vibrato, 1) * duration));
        this.elasticity = Mathf.Clamp01(elasticity);
    }

    protected override Vector3 Offset(float t)
    {
        float swing = MathF.Sin(MathF.PI * halfSwings * t);
        if (swing < 0f) swing *= elasticity;
        return punch * (swing * (1f - t));
    }
}
