using System.Numerics;
using Hookline.Engine.Core;
using Jitter2.Dynamics;

namespace Hookline.Engine.Physics;

/// <summary>
/// A spring between this object's body and <see cref="connectedBody"/> (or a world point when there is none),
/// with the conventional semantics: no force while the anchors' distance lies within
/// [<see cref="minDistance"/>, <see cref="maxDistance"/>] (widened by <see cref="tolerance"/>); outside it,
/// spring × overshoot plus damper × the anchors' separating speed, pulling them together or apart.
/// <see cref="connectedMassScale"/> scales the connected body's mass as the spring sees it.
/// The force goes in as an impulse before each solver step, solved implicitly for the step, so stiff
/// springs stay stable. Every field may change between steps. Once the joint has run, re-pointing
/// <see cref="connectedBody"/> keeps the connected anchor's world point. A disabled joint pulls nothing, so a
/// rope that comes and goes can keep one joint instead of adding and destroying one each time.
/// </summary>
public sealed class SpringJoint : ToggleableComponent
{
    Rigidbody? connected;
    bool started;

    /// <summary>Anchor in the own body's local space.</summary>
    public Vector3 anchor;
    /// <summary>Anchor in the connected body's local space, or a world point when there is no connected body.</summary>
    public Vector3 connectedAnchor;
    /// <summary>When set, the connected anchor is placed on the own anchor the first time the joint runs.</summary>
    public bool autoConfigureConnectedAnchor = true;
    public float spring = 10f;
    public float damper = 0.2f;
    public float minDistance;
    public float maxDistance;
    public float tolerance = 0.025f;
    public float connectedMassScale = 1f;
    /// <summary>When false, the two bodies' colliders do not collide with each other.</summary>
    public bool enableCollision;

    public Rigidbody? connectedBody
    {
        get => connected;
        set
        {
            if (ReferenceEquals(connected, value)) return;
            if (started && OwnBody != null && ConnectedWorldPoint(out var world))
            {
                connected = value;
                connectedAnchor = value != null && value.body != null ? ToBodyLocal(value, world) : world;
                return;
            }
            connected = value;
        }
    }

    /// <summary>
    /// The world point the spring pulls toward, when the joint can act. Without a connected body it is the
    /// connected anchor itself; a connected body that is disabled or destroyed holds the joint (no force)
    /// rather than turning its local anchor into a world point.
    /// </summary>
    public bool ConnectedWorldPoint(out Vector3 point)
    {
        point = connectedAnchor;
        if (ReferenceEquals(connected, null)) return true;
        if (connected.body == null) return false;
        point = ToWorld(connected, connectedAnchor);
        return true;
    }

    Rigidbody? OwnBody
    {
        get
        {
            var rb = gameObject.GetComponent<Rigidbody>();
            return rb != null && rb.body != null ? rb : null;
        }
    }

    internal bool IgnoredBodyPair(out (ulong, ulong) pair)
    {
        pair = default;
        if (enableCollision || connected == null || connected.body == null) return false;
        var own = OwnBody;
        if (own == null) return false;
        pair = CollisionFilter.BodyPair(own.body!.RigidBodyId, connected.body.RigidBodyId);
        return true;
    }

    internal void Apply(float step)
    {
        var own = OwnBody;
        if (own == null) return;
        var ownPoint = ToWorld(own, anchor);
        if (!started)
        {
            started = true;
            if (autoConfigureConnectedAnchor)
                connectedAnchor = connected != null && connected.body != null ? ToBodyLocal(connected, ownPoint) : ownPoint;
        }
        if (!ConnectedWorldPoint(out var otherPoint)) return;

        var delta = otherPoint - ownPoint;
        float distance = delta.Length();
        if (distance < 1e-6f) return;
        float overshoot = distance > maxDistance + tolerance ? distance - maxDistance
            : distance < minDistance - tolerance ? distance - minDistance
            : 0f;
        if (overshoot == 0f) return;

        var axis = delta / distance;
        var a = own.body!;
        var b = connected != null ? connected.body : null;
        bool otherDynamic = b != null && b.MotionType == MotionType.Dynamic;
        float scale = MathF.Max(connectedMassScale, 1e-6f);
        float inverseMass = InverseMass(a) + (otherDynamic ? InverseMass(b!) / scale : 0f);
        if (inverseMass <= 0f) return;

        float separatingSpeed = Vector3.Dot(PointVelocity(b, otherPoint) - PointVelocity(a, ownPoint), axis);
        float k = MathF.Max(0f, spring);
        float c = MathF.Max(0f, damper);
        // Implicit step of the spring-damper: the impulse that leaves the stretch and speed it would have
        // after the step, so that a very stiff spring closes the gap instead of overshooting.
        float impulse = (k * overshoot + (k * step + c) * separatingSpeed) * step / (1f + (k * step + c) * step * inverseMass);
        var j = axis * impulse;
        a.ApplyImpulse(j.ToJ(), ownPoint.ToJ(), true);
        if (otherDynamic) b!.ApplyImpulse((-j / scale).ToJ(), otherPoint.ToJ(), true);
    }

    static float InverseMass(RigidBody body) => body.MotionType == MotionType.Dynamic ? 1f / body.Mass : 0f;

    static Vector3 PointVelocity(RigidBody? body, Vector3 point)
    {
        if (body == null) return Vector3.Zero;
        var r = point - body.Position.ToV();
        return body.Velocity.ToV() + Vector3.Cross(body.AngularVelocity.ToV(), r);
    }

    static Vector3 ToWorld(Rigidbody rb, Vector3 local)
    {
        var body = rb.body!;
        return body.Position.ToV() + Vector3.Transform(local * rb.transform.lossyScale, body.Orientation.ToQ());
    }

    static Vector3 ToBodyLocal(Rigidbody rb, Vector3 world)
    {
        var body = rb.body!;
        var local = Vector3.Transform(world - body.Position.ToV(), Quaternion.Inverse(body.Orientation.ToQ()));
        var s = rb.transform.lossyScale;
        return new Vector3(s.X == 0 ? 0 : local.X / s.X, s.Y == 0 ? 0 : local.Y / s.Y, s.Z == 0 ? 0 : local.Z / s.Z);
    }

    /// <summary>A joint needs a body on its object; one is added when missing, as the conventional engine does.</summary>
    internal override void EngineAwake()
    {
        if (gameObject.GetComponent<Rigidbody>() == null) gameObject.AddComponent<Rigidbody>();
    }

    internal override void EngineEnable() => PhysicsWorld.Current.AddJoint(this);

    internal override void EngineDisable() => PhysicsWorld.CurrentOrNull?.RemoveJoint(this);

    internal override void EngineCloned() => started = false;
}
