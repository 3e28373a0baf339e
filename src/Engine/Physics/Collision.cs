using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Physics;

/// <summary>
/// A contact reported to OnCollisionEnter, seen from the receiving side. <see cref="gameObject"/> and
/// <see cref="transform"/> are those of the other collider's body when it has one (else of the collider),
/// as in the conventional engine. <see cref="impulse"/> is the solver's impulse of the step that made the
/// contact. The engine reuses the instance: read it during the callback, do not keep it.
/// </summary>
public sealed class Collision
{
    internal readonly ContactPoint[] points = new ContactPoint[4];

    public Collider collider { get; internal set; } = null!;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
    public GameObject gameObject => rigidbody != null ? rigidbody.gameObject : collider.gameObject;
    public Transform transform => gameObject.transform;
    public Vector3 impulse { get; internal set; }
    public Vector3 relativeVelocity { get; internal set; }
    public int contactCount { get; internal set; }

    public ContactPoint GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }
}
