using System.Numerics;
using Hookline.Engine.Core;
using Jitter2.Dynamics;

namespace Hookline.Engine.Physics;

public sealed partial class PhysicsWorld
{
    internal void AddCollider(Collider c)
    {
        if (c.shape != null) return;
        c.shape = new ColliderShape(c, NextSerial());
        contacts.Register(c.shape);
        Attach(c, FindBody(c.transform, null));
    }

    /// <summary>The collider leaves the world; pairs it was in end silently (no exit callbacks).</summary>
    internal void RemoveCollider(Collider c)
    {
        var shape = c.shape;
        if (shape == null) return;
        Detach(c);
        triggers.Forget(shape);
        contacts.Unregister(shape);
        c.shape = null;
    }

    /// <summary>After a re-parent: move the shape to the collider's new nearest body, keeping its world pose.</summary>
    internal void Rehome(Collider c)
    {
        var owner = FindBody(c.transform, null);
        if (ReferenceEquals(owner, c.owner)) { RefreshPose(c); return; }
        Detach(c);
        Attach(c, owner);
    }

    internal void RefreshShape(Collider c)
    {
        var shape = c.shape!;
        c.ApplyGeometry(shape, Vector3.Abs(c.transform.lossyScale));
        RefreshPose(c);
    }

    internal void TriggerFlagChanged(Collider c)
    {
        triggers.Forget(c.shape!);
        if (c.owner != null) c.owner.massDirty = true;
    }

    void Attach(Collider c, Rigidbody? owner)
    {
        var shape = c.shape!;
        c.owner = owner;
        c.ApplyGeometry(shape, Vector3.Abs(c.transform.lossyScale));
        SetLocalPose(c);
        var body = owner != null && owner.body != null ? owner.body : world.NullBody;
        body.AddShape(shape, MassInertiaUpdateMode.Preserve);
        if (owner != null)
        {
            owner.colliders.Add(c);
            owner.massDirty = true;
        }
        if (owner == null || !ReferenceEquals(c.transform, owner.transform)) tracked.Add(c);
    }

    void Detach(Collider c)
    {
        var shape = c.shape!;
        shape.RigidBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        var owner = c.owner;
        if (owner != null)
        {
            owner.colliders.Remove(c);
            owner.massDirty = true;
        }
        tracked.Remove(c);
        c.owner = null;
    }

    /// <summary>Colliders that can move relative to their body (or, static ones, in the world) are checked each step.</summary>
    void SyncTrackedColliders()
    {
        for (int i = 0; i < tracked.Count; i++)
        {
            var c = tracked[i];
            if (PoseStamp(c) != c.poseStamp) RefreshPose(c);
        }
    }

    void RefreshPose(Collider c)
    {
        SetLocalPose(c);
        var shape = c.shape!;
        world.DynamicTree.Update(shape);
        var owner = c.owner;
        if (owner != null)
        {
            owner.massDirty |= !c.isTrigger;
            owner.body!.SetActivationState(true);
        }
    }

    /// <summary>The shape's pose in its body's frame (the world's, for a static collider), from the transforms.</summary>
    void SetLocalPose(Collider c)
    {
        var t = c.transform;
        var center = t.TransformPoint(c.center);
        var rotation = t.rotation;
        var owner = c.owner;
        if (owner != null)
        {
            var bt = owner.transform;
            var inverse = Quaternion.Inverse(bt.rotation);
            center = Vector3.Transform(center - bt.position, inverse);
            rotation = Quaternion.Normalize(inverse * rotation);
        }
        c.shape!.SetLocalPose(center.ToJ(), rotation.ToJ());
        c.poseStamp = PoseStamp(c);
    }

    /// <summary>
    /// Changes whenever the collider's pose relative to its body can have changed: for a static collider, any
    /// change of its world pose; for a body's child, a local change anywhere between the collider and the body.
    /// The body's own moves do not count, so a mover carrying many colliders costs no per-collider work.
    /// </summary>
    static int PoseStamp(Collider c)
    {
        var t = c.transform;
        var owner = c.owner;
        if (owner == null) return t.version;
        int stamp = 0;
        var bodyTransform = owner.transform;
        for (; t != null && !ReferenceEquals(t, bodyTransform); t = t.parent) stamp += t.localVersion;
        return stamp;
    }
}
