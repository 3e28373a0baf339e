/*
 * Keeps solver bodies and their Rigidbody components in agreement from enable to disable. A
 * component is live while its body field is set; AddBody sets it and gathers the colliders below,
 * and RemoveBody clears it and hands those colliders to the next live body up. In a step,
 * SyncBodiesFromTransforms must run before PrepareBodies, because it can raise move targets that
 * PrepareBodies turns into velocities, and WriteBodiesToTransforms runs after the solver. The
 * written pose and synced version stored on the component separate the solver's own moves from
 * moves made by code.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hookline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    /// <summary>The nearest live body at or above <paramref name="t"/>, skipping <paramref name="except"/>.</summary>
    internal static Rigidbody? FindBody(Transform? t, Rigidbody? except)
    {
        for (; t != null; t = t.parent)
        {
            var rb = t.gameObject.GetComponent<Rigidbody>();
            // A Rigidbody without a solver body is passed over, so the search goes on to its
            // parents; a null result makes the collider static.
            if (rb != null && rb.body != null && !ReferenceEquals(rb, except)) return rb;
        }
        return null;
    }

    internal void AddBody(Rigidbody rb)
    {
        if (rb.body != null) return;
        var body = world.CreateRigidBody();
        var t = rb.transform;
        body.Tag = rb;
        body.Position = t.position.ToJ();
        body.Orientation = t.rotation.ToJ();
        body.AffectedByGravity = rb.useGravity;
        body.Damping = (0f, 0f);
        body.BeginCollide += contacts.OnBeginCollide;
        // Set before the calls below: ApplyMotionType dereferences it, and Attach would put the
        // shapes on the world's null body without it.
        rb.body = body;
        rb.writtenPosition = body.Position;
        rb.writtenRotation = body.Orientation;
        rb.Synced();
        ApplyMotionType(rb);
        if (!rb.isKinematic)
        {
            body.Velocity = rb.StoredVelocity.ToJ();
            body.AngularVelocity = rb.StoredAngularVelocity.ToJ();
        }
        bodies.Add(rb);
        // The mass set above saw no newly claimed shapes. Attach marks the mass dirty, so
        // PrepareDynamic computes the inertia before the next solve.
        ClaimColliders(t, rb);
    }

    internal void RemoveBody(Rigidbody rb)
    {
        var body = rb.body;
        if (body == null) return;
        KillMoves(rb);
        scratch.Clear();
        // Copied because Detach removes entries from rb.colliders, which must not change while it
        // is enumerated.
        scratch.AddRange(rb.colliders);
        foreach (var c in scratch) Detach(c);
        rb.body = null;
        // Shapes move to the next live body above, or become static, before the old body leaves
        // the world.
        foreach (var c in scratch) Attach(c, FindBody(c.transform, rb));
        scratch.Clear();
        body.BeginCollide -= contacts.OnBeginCollide;
        world.Remove(body);
        bodies.Remove(rb);
    }

    /// <summary>Colliders below a body that becomes live move to it, unless a nearer body holds them.</summary>
    void ClaimColliders(Transform t, Rigidbody rb)
    {
        var components = t.gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Collider c || c.shape == null || ReferenceEquals(c.owner, rb)) continue;
            Detach(c);
            Attach(c, rb);
        }
        var children = t.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var own = child.gameObject.GetComponent<Rigidbody>();
            // A child with a live body keeps its whole subtree; one whose body is not live is
            // walked through like a plain object.
            if (own != null && own.body != null) continue;
            ClaimColliders(child, rb);
        }
    }

    /// <summary>
    /// Needs a live body. Kinematic bodies start at rest here, and PrepareKinematic sets their
    /// velocity in later steps.
    /// </summary>
    internal void ApplyMotionType(Rigidbody rb)
    {
        var body = rb.body!;
        body.MotionType = rb.isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (rb.isKinematic)
        {
            body.Velocity = JVector.Zero;
            body.AngularVelocity = JVector.Zero;
        }
        else UpdateMass(rb);
        body.SetActivationState(true);
    }

    /// <summary>Mass as set; inertia from the solid (non-trigger) shapes, scaled to that mass; none when rotation is frozen.</summary>
    static void UpdateMass(Rigidbody rb)
    {
        rb.massDirty = false;
        var body = rb.body!;
        float mass = rb.mass;
        var inertia = JSymmetricMatrix.Zero;
        float shapeMass = 0f;
        if (!rb.freezeRotation)
        {
            foreach (var c in rb.colliders)
            {
                if (c.isTrigger || c.shape == null) continue;
                // The centre of mass is discarded, since the body's origin serves as its centre.
                c.shape.CalculateMassInertia(out var i, out _, out float m);
                inertia = Add(inertia, i);
                shapeMass += m;
            }
        }
        if (shapeMass <= 0f)
        {
            // The final true passes inverse values: zero inverse inertia means no torque can turn
            // the body. The mass setter's lower bound keeps 1 / mass finite.
            body.SetMassInertia(JSymmetricMatrix.Zero, 1f / mass, true);
            return;
        }
        // Shapes weighing 4 in total on a body of mass 2 have their summed inertia halved.
        body.SetMassInertia(Scale(inertia, mass / shapeMass), mass, false);
    }

    static JSymmetricMatrix Add(in JSymmetricMatrix a, in JSymmetricMatrix b) =>
        new(a.M11 + b.M11, a.M12 + b.M12, a.M13 + b.M13, a.M22 + b.M22, a.M23 + b.M23, a.M33 + b.M33);

    static JSymmetricMatrix Scale(in JSymmetricMatrix a, float s) =>
        new(a.M11 * s, a.M12 * s, a.M13 * s, a.M22 * s, a.M23 * s, a.M33 * s);

    /// <summary>
    /// A transform moved by code since the last step teleports its body. A kinematic body whose parent moved
    /// follows it (as a move, so contacts see its velocity): carried kinematic parts such as animated limbs
    /// stay where their hierarchy puts them.
    /// </summary>
    void SyncBodiesFromTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var t = rb.transform;
            if (t.version == rb.syncedVersion)
            {
                if (rb.isKinematic && t.parent != null) FollowParent(rb, t);
                continue;
            }
            var body = rb.body!;
            body.Position = t.position.ToJ();
            body.Orientation = t.rotation.ToJ();
            // Recording the teleported pose lets WriteBodiesToTransforms skip the body if the
            // solver leaves it there.
            rb.writtenPosition = body.Position;
            rb.writtenRotation = body.Orientation;
            rb.Synced();
            body.SetActivationState(true);
        }
    }

    /// <summary>
    /// Moves a carried kinematic body to its transform's world pose. Its transform stays the authority:
    /// unless code moves the body itself, the step does not write its pose back (that would leave the body
    /// behind its moving parent).
    /// </summary>
    static void FollowParent(Rigidbody rb, Transform t)
    {
        // An explicit MovePosition or MoveRotation takes precedence over following the parent.
        if (rb.movedByCode) return;
        var position = t.position;
        var rotation = t.rotation;
        if (position.ToJ().Equals(rb.body!.Position) && rotation.ToJ().Equals(rb.body.Orientation)) return;
        rb.moveTarget = position;
        rb.rotationTarget = rotation;
        rb.hasMoveTarget = true;
        rb.hasRotationTarget = true;
    }

    static bool IsCarried(Rigidbody rb) => rb.isKinematic && !rb.movedByCode && rb.transform.parent != null;

    void PrepareBodies(float step)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            if (rb.isKinematic) PrepareKinematic(rb, body, step);
            else PrepareDynamic(rb, body, step);
        }
    }

    /// <summary>A kinematic body moves only as asked this step; the solver sees the velocity of that move.</summary>
    static void PrepareKinematic(Rigidbody rb, RigidBody body, float step)
    {
        // Without a new target the velocity falls back to zero, which ends the previous step's
        // move.
        var v = JVector.Zero;
        var w = JVector.Zero;
        if (rb.hasMoveTarget)
        {
            // A target 0.1 units away with a 0.02 s step gives 5 units per second, which covers
            // the gap in one step.
            v = (rb.moveTarget.ToJ() - body.Position) * (1f / step);
            rb.hasMoveTarget = false;
        }
        if (rb.hasRotationTarget)
        {
            w = AngularVelocityTo(body.Orientation.ToQ(), rb.rotationTarget, step);
            rb.hasRotationTarget = false;
        }
        body.Velocity = v;
        body.AngularVelocity = w;
        if (!v.Equals(JVector.Zero) || !w.Equals(JVector.Zero)) body.SetActivationState(true);
    }

    static void PrepareDynamic(Rigidbody rb, RigidBody body, float step)
    {
        // Collider and mass changes only set the flag, so several between steps cost one
        // recalculation.
        if (rb.massDirty) UpdateMass(rb);
        if (rb.hasMoveTarget)
        {
            body.Velocity = (rb.moveTarget.ToJ() - body.Position) * (1f / step);
            rb.hasMoveTarget = false;
            body.SetActivationState(true);
        }
        if (rb.hasRotationTarget)
        {
            body.AngularVelocity = AngularVelocityTo(body.Orientation.ToQ(), rb.rotationTarget, step);
            rb.hasRotationTarget = false;
            body.SetActivationState(true);
        }
        // Damping is the fraction of velocity lost per step: drag 5 at 0.02 s gives 0.1, and drag
        // 100 is capped at 1, a full stop.
        body.Damping = (MathF.Min(1f, rb.drag * step), MathF.Min(1f, rb.angularDrag * step));
    }

    static JVector AngularVelocityTo(Quaternion current, Quaternion target, float step)
    {
        var delta = Quaternion.Normalize(target * Quaternion.Inverse(current));
        // A quaternion and its negation are the same rotation; a non-negative W picks the shorter
        // way, so 270 degrees becomes 90 the other way.
        if (delta.W < 0f) delta = -delta;
        var axis = new Vector3(delta.X, delta.Y, delta.Z);
        float sinHalf = axis.Length();
        // Near zero rotation the axis has no usable direction, and the division below would blow
        // up.
        if (sinHalf < 1e-7f) return JVector.Zero;
        float angle = 2f * MathF.Atan2(sinHalf, delta.W);
        // Dividing by sinHalf makes the axis unit length. A quarter turn in 0.02 s gives 1.571 /
        // 0.02, about 78.5 radians per second.
        return (axis * (angle / (sinHalf * step))).ToJ();
    }

    /// <summary>Moved bodies write their pose to their transforms; bodies that stood still cost nothing.</summary>
    void WriteBodiesToTransforms()
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.body!;
            var p = body.Position;
            var q = body.Orientation;
            if (p.Equals(rb.writtenPosition) && q.Equals(rb.writtenRotation)) continue;
            rb.writtenPosition = p;
            rb.writtenRotation = q;
            // IsCarried reads movedByCode, so the flag is cleared only afterwards.
            if (!IsCarried(rb)) rb.transform.SetPositionAndRotation(p.ToV(), q.ToQ());
            rb.movedByCode = false;
            // Taken after the transform write, so the next step does not mistake that write for a
            // move by code.
            rb.Synced();
        }
    }
}
