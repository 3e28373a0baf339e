using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>
/// A shake: the value jumps between random points around the start, <c>vibrato × duration</c> of them,
/// each direction turned by up to <c>randomness</c> degrees from the reverse of the previous one, up to
/// <c>strength</c> per axis, shrinking to zero when fading out. The points are drawn once, from the
/// tween system's own generator, so shakes never disturb the game's random sequence.
/// </summary>
public sealed class ShakeTween : VibrationTween
{
    readonly Vector3[] points;

    internal ShakeTween(Transform transform, VibrationChannel channel, float duration, Vector3 strength,
        int vibrato, float randomness, bool fadeOut, TweenRandom random)
        : base(transform, channel, duration)
    {
        int count = Math.Max(2, (int)MathF.Round(Math.Max(vibrato, 1) * duration));
        points = new Vector3[count + 1];
        var direction = random.OnUnitSphere();
        for (int i = 1; i < count; i++)
        {
            if (i > 1) direction = random.Turn(-direction, randomness);
            float size = fadeOut ? 1f - (i - 1) / (float)(count - 1) : 1f;
            points[i] = direction * strength * size;
        }
    }

    protected override Vector3 Offset(float t)
    {
        float x = t * (points.Length - 1);
        int i = Math.Min((int)x, points.Length - 2);
        return Vector3.Lerp(points[i], points[i + 1], x - i);
    }
}
