using System.Numerics;
using Hookline.Engine.Core;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;

namespace Hookline.Engine.Physics;

/// <summary>
/// A ball-and-socket joint with limits between this object's body and <see cref="connectedBody"/> (a ragdoll
/// limb and its parent limb): the socket at <see cref="anchor"/>, the limb's <see cref="axis"/> may swing up to
/// <see cref="swingLimit"/> degrees away from where it was and twist up to <see cref="twistLimit"/> degrees.
/// The limits are measured from the pose the two bodies have when the joint starts acting, which is when at
/// least one of them is dynamic; a pair of kinematic bodies has nothing to solve, so the joint then lets go and
/// takes the current pose again the next time (a ragdoll switched back to animation and thrown again).
/// The two bodies do not collide with each other unless <see cref="enableCollision"/> is set.
/// </summary>
public sealed class CharacterJoint : Component
{
    public Rigidbody? connectedBody;
    /// <summary>Socket position in the own body's local space.</summary>
    public Vector3 anchor;
    /// <summary>Twist axis in the own body's local space; the swing cone is around it.</summary>
    public Vector3 axis = Vector3.UnitY;
    public float swingLimit = 45f;
    public float twistLimit = 30f;
    public bool enableCollision;

    [NonSerialized] BallSocket? socket;
    [NonSerialized] ConeLimit? cone;
    [NonSerialized] TwistAngle? twist;
    [NonSerialized] RigidBody? builtOwn, builtOther;

    /// <summary>True while the joint's constraints are in the solver.</summary>
    public bool isActing => socket != null;

    Rigidbody? OwnBody => gameObject.GetComponent<Rigidbody>();

    internal void Sync(World world)
    {
        var own = OwnBody;
        var a = own != null ? own.body : null;
        var b = connectedBody != null ? connectedBody.body : null;
        bool wanted = a != null && b != null && !ReferenceEquals(a, b)
            && (a.MotionType == MotionType.Dynamic || b.MotionType == MotionType.Dynamic);
        if (socket != null && (!wanted || !ReferenceEquals(a, builtOwn) || !ReferenceEquals(b, builtOther))) Drop(world);
        if (wanted && socket == null) Build(world, own!, a!, b!);
    }

    void Build(World world, Rigidbody own, RigidBody a, RigidBody b)
    {
        var t = own.transform;
        var socketPoint = t.TransformPoint(anchor);
        var worldAxis = Vector3.Normalize(t.TransformDirection(axis.LengthSquared() > 1e-12f ? axis : Vector3.UnitY));
        socket = world.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(socketPoint.ToJ());
        cone = world.CreateConstraint<ConeLimit>(a, b);
        cone.Initialize(worldAxis.ToJ(), AngularLimit.FromDegree(0f, MathF.Max(0f, swingLimit)));
        twist = world.CreateConstraint<TwistAngle>(a, b);
        float limit = MathF.Max(0f, twistLimit);
        twist.Initialize(worldAxis.ToJ(), worldAxis.ToJ(), AngularLimit.FromDegree(-limit, limit));
        builtOwn = a;
        builtOther = b;
    }

    /// <summary>Removes the constraints, unless a body removal already discarded them with the body.</summary>
    internal void Drop(World world)
    {
        var own = OwnBody;
        bool bodiesLive = own != null && own.body != null && ReferenceEquals(own.body, builtOwn)
            && connectedBody != null && ReferenceEquals(connectedBody.body, builtOther);
        if (bodiesLive && socket != null)
        {
            world.Remove(socket);
            world.Remove(cone!);
            world.Remove(twist!);
        }
        socket = null;
        cone = null;
        twist = null;
        builtOwn = builtOther = null;
    }

    internal bool IgnoredBodyPair(out (ulong, ulong) pair)
    {
        pair = default;
        if (enableCollision || builtOwn == null || builtOther == null) return false;
        pair = CollisionFilter.BodyPair(builtOwn.RigidBodyId, builtOther.RigidBodyId);
        return true;
    }

    /// <summary>A joint needs a body on its object; one is added when missing, as the conventional engine does.</summary>
    internal override void EngineAwake()
    {
        if (gameObject.GetComponent<Rigidbody>() == null) gameObject.AddComponent<Rigidbody>();
    }

    internal override void EngineEnable() => PhysicsWorld.Current.AddCharacterJoint(this);

    internal override void EngineDisable() => PhysicsWorld.CurrentOrNull?.RemoveCharacterJoint(this);

    internal override void EngineCloned()
    {
        socket = null;
        cone = null;
        twist = null;
        builtOwn = builtOther = null;
    }
}
