using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Physics;

/// <summary>One hit of a ray or sphere cast: where, which way the surface faces, how far along, and what.</summary>
public struct RaycastHit
{
    public Vector3 point;
    public Vector3 normal;
    public float distance;
    public Collider collider;

    public Transform transform => collider.transform;
    public Rigidbody? rigidbody => collider.attachedRigidbody;
}
