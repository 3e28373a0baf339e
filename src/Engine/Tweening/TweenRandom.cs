using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>A small seeded generator (xorshift) for shake paths, separate from the game's generator.</summary>
internal sealed class TweenRandom
{
    uint state;

    public TweenRandom(uint seed) => state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [0, 1).</summary>
    public float Next()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777216f;
    }

    public float Range(float min, float max) => min + (max - min) * Next();

    public Vector3 OnUnitSphere()
    {
        float z = Range(-1f, 1f);
        float angle = Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }

    /// <summary><paramref name="direction"/> turned by up to <paramref name="maxDegrees"/> about a random perpendicular axis.</summary>
    public Vector3 Turn(Vector3 direction, float maxDegrees)
    {
        var axis = Vector3.Cross(direction, OnUnitSphere());
        if (axis.LengthSquared() < 1e-8f) return direction;
        var turn = Quat.AngleAxis(Range(-maxDegrees, maxDegrees), Vector3.Normalize(axis));
        return Vector3.Normalize(Vector3.Transform(direction, turn));
    }
}
