/*
 * Turns the radius, height and direction settings into capsule dimensions under the object's
 * scale. Scaled does the arithmetic, and the bounds, closest-point and Jitter2 shape overrides all
 * read its result, so the three agree on one size. Each setter ends in GeometryChanged, which
 * refreshes the live shape if there is one.
 */
using System.Numerics;

namespace Hookline.Engine.Physics;

/// <summary>
/// A capsule of total <see cref="height"/> (caps included) and <see cref="radius"/> along the local axis
/// <see cref="direction"/> (0 = x, 1 = y, 2 = z). A height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    float radiusValue = 0.5f;
    float heightValue = 2f;
    int directionValue = 1;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; GeometryChanged(); }
    }

    public float height
    {
        get => heightValue;
        set { heightValue = value; GeometryChanged(); }
    }

    public int direction
    {
        get => directionValue;
        set { directionValue = Math.Clamp(value, 0, 2); GeometryChanged(); }
    }

    Vector3 Axis => directionValue switch { 0 => Vector3.UnitX, 2 => Vector3.UnitZ, _ => Vector3.UnitY };

    /// <summary>
    /// Half the scaled height minus the cap radius, floored at zero, is the segment half length.
    /// The defaults at scale 1 give r 0.5 and half 2 * 0.5 - 0.5 = 0.5; at scale (2, 1, 1) r is 1
    /// and half 0, a sphere.
    /// </summary>
    void Scaled(Vector3 absScale, out float r, out float segmentHalf)
    {
        float axisScale = directionValue switch { 0 => absScale.X, 2 => absScale.Z, _ => absScale.Y };
        float sideScale = directionValue switch
        {
            0 => MathF.Max(absScale.Y, absScale.Z),
            2 => MathF.Max(absScale.X, absScale.Y),
            _ => MathF.Max(absScale.X, absScale.Z),
        };
        r = MathF.Abs(radiusValue) * sideScale;
        segmentHalf = MathF.Max(0f, MathF.Abs(heightValue) * axisScale * 0.5f - r);
    }

    internal override Vector3 LocalExtent(Vector3 lossyScale)
    {
        Scaled(Abs(lossyScale), out float r, out float half);
        return new Vector3(r) + Axis * half;
    }

    internal override Vector3 ClosestLocal(Vector3 p, Vector3 absScale)
    {
        Scaled(absScale, out float r, out float half);
        var axis = Axis;
        var onSegment = axis * Math.Clamp(Vector3.Dot(p, axis), -half, half);
        var offset = p - onSegment;
        float d = offset.Length();
        // An inside point must come back unchanged, because ClosestPoint compares for equality to
        // return its own input.
        return d <= r ? p : onSegment + offset * (r / d);
    }

    internal override void ApplyGeometry(ColliderShape target, Vector3 absScale)
    {
        Scaled(absScale, out float r, out float half);
        target.SetCapsule(r, half, Axis.ToJ());
    }
}
