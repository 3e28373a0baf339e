/*
 * Sizes a sphere for bounds, closest-point queries and the physics shape, all through ScaledRadius
 * so they agree.
 */
using System.Numerics;

namespace Hookline.Engine.Physics;

/// <summary>A sphere of <see cref="radius"/> around <see cref="Collider.center"/>; scaled by the largest axis scale.</summary>
public sealed class SphereCollider : Collider
{
    float radiusValue = 0.5f;

    public float radius
    {
        get => radiusValue;
        set { radiusValue = value; GeometryChanged(); }
    }

    /// <summary>
    /// Expects non-negative scales; a negative radius counts as positive.
    /// </summary>
    float ScaledRadius(Vector3 absScale) => MathF.Abs(radiusValue) * MathF.Max(absScale.X, MathF.Max(absScale.Y, absScale.Z));

    internal override Vector3 LocalExtent(Vector3 lossyScale) => new(ScaledRadius(Abs(lossyScale)));

    internal override Vector3 ClosestLocal(Vector3 p, Vector3 absScale)
    {
        float r = ScaledRadius(absScale);
        float d = p.Length();
        // Inside points, centre included, return unchanged, so d is above zero when dividing: r 1,
        // p (0,3,4) gives (0,0.6,0.8).
        return d <= r ? p : p * (r / d);
    }

    internal override void ApplyGeometry(ColliderShape target, Vector3 absScale) => target.SetSphere(ScaledRadius(absScale));
}
