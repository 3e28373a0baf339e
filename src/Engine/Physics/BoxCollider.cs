/*
 * Keeps the box size as set, unscaled and signed, and derives non-negative scaled half extents
 * from it wherever the extent, closest point or shape is needed.
 */
using System.Numerics;

namespace Hookline.Engine.Physics;

/// <summary>An oriented box of <see cref="size"/> around <see cref="Collider.center"/>.</summary>
public sealed class BoxCollider : Collider
{
    Vector3 sizeValue = Vector3.One;

    public Vector3 size
    {
        get => sizeValue;
        set { sizeValue = value; GeometryChanged(); }
    }

    internal override Vector3 LocalExtent(Vector3 lossyScale) => Abs(sizeValue * lossyScale) * 0.5f;

    internal override Vector3 ClosestLocal(Vector3 p, Vector3 absScale)
    {
        // Abs keeps -half from exceeding half in Clamp: size (2, -4, 6) at scale 1 gives half (1,
        // 2, 3). A point inside returns unchanged.
        var half = Abs(sizeValue) * absScale * 0.5f;
        return Vector3.Clamp(p, -half, half);
    }

    internal override void ApplyGeometry(ColliderShape target, Vector3 absScale) =>
        target.SetBox((Abs(sizeValue) * absScale * 0.5f).ToJ());
}
