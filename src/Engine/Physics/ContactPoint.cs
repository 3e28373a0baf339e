using System.Numerics;

namespace Hookline.Engine.Physics;

/// <summary>One point of a contact; <see cref="normal"/> points away from the other collider, toward this one.</summary>
public struct ContactPoint
{
    public Vector3 point;
    public Vector3 normal;
    public float separation;
    public Collider thisCollider;
    public Collider otherCollider;
}
