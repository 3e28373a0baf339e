using System.Numerics;
using Jitter2;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hookline.Engine.Physics;

/// <summary>
/// OnCollisionEnter for each new contact between two colliders. Jitter2 announces a new contact before
/// its solver runs (the impulse is still zero then), so new contacts are collected during the step and
/// reported after it, with the impulse and points read from the contact data. Both sides are told, each
/// through one reused <see cref="Collision"/>.
/// </summary>
internal sealed class ContactReporter
{
    readonly World world;
    readonly Dictionary<ulong, ColliderShape> shapes = new();
    readonly List<NewContact> fresh = new();
    readonly HashSet<Arbiter> seen = new(ReferenceEqualityComparer.Instance);
    readonly Collision first = new();
    readonly Collision second = new();

    public ContactReporter(World world)
    {
        this.world = world;
        OnBeginCollide = Collect;
    }

    /// <summary>Subscribed to every body's BeginCollide (one delegate for all).</summary>
    public readonly Action<Arbiter> OnBeginCollide;

    public void Register(ColliderShape shape) => shapes[shape.ShapeId] = shape;

    public void Unregister(ColliderShape shape) => shapes.Remove(shape.ShapeId);

    public void BeginStep()
    {
        fresh.Clear();
        seen.Clear();
    }

    void Collect(Arbiter arbiter)
    {
        if (!seen.Add(arbiter)) return;
        var key = arbiter.Handle.Data.Key;
        var relative = arbiter.Body1.Velocity - arbiter.Body2.Velocity;
        fresh.Add(new NewContact(arbiter, key.Key1, key.Key2, relative.ToV()));
    }

    public void Deliver()
    {
        for (int i = 0; i < fresh.Count; i++)
        {
            var contact = fresh[i];
            if (!world.GetArbiter(contact.key1, contact.key2, out var live) || !ReferenceEquals(live, contact.arbiter)) continue;
            if (!shapes.TryGetValue(contact.key1, out var s1) || !shapes.TryGetValue(contact.key2, out var s2)) continue;
            if (!ReferenceEquals(s1.RigidBody, live.Body1)) (s1, s2) = (s2, s1);
            Fill(live, s1, s2, contact.relativeVelocity);
            CallbackDispatch.CollisionEnter(s1.collider, first);
            CallbackDispatch.CollisionEnter(s2.collider, second);
        }
        fresh.Clear();
        seen.Clear();
    }

    /// <summary>Fills both views: <c>first</c> as seen by shape 1 (body 1), <c>second</c> by shape 2.</summary>
    void Fill(Arbiter arbiter, ColliderShape s1, ColliderShape s2, Vector3 relative)
    {
        ref var data = ref arbiter.Handle.Data;
        var p1 = arbiter.Body1.Position;
        var p2 = arbiter.Body2.Position;
        var impulse = Vector3.Zero;
        int count = 0;
        for (int slot = 0; slot < 4; slot++)
        {
            if ((data.UsageMask & (1u << slot)) == 0) continue;
            ref var c = ref Slot(ref data, slot);
            // Jitter2's normal points from body 1 toward body 2; each side sees it pointing toward itself.
            var normal = -c.Normal.ToV();
            var a = (p1 + c.RelativePosition1).ToV();
            var b = (p2 + c.RelativePosition2).ToV();
            impulse += normal * c.Impulse;
            float separation = Vector3.Dot(a - b, normal);
            first.points[count] = new ContactPoint { point = a, normal = normal, separation = separation, thisCollider = s1.collider, otherCollider = s2.collider };
            second.points[count] = new ContactPoint { point = b, normal = -normal, separation = separation, thisCollider = s2.collider, otherCollider = s1.collider };
            count++;
        }
        first.collider = s2.collider;
        first.impulse = impulse;
        first.relativeVelocity = relative;
        first.contactCount = count;
        second.collider = s1.collider;
        second.impulse = -impulse;
        second.relativeVelocity = -relative;
        second.contactCount = count;
    }

    static ref ContactData.Contact Slot(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    readonly record struct NewContact(Arbiter arbiter, ulong key1, ulong key2, Vector3 relativeVelocity);
}
