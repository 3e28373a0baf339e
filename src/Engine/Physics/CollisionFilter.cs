using Jitter2.Collision;

namespace Hookline.Engine.Physics;

/// <summary>
/// Jitter2's broad-phase filter, run on every overlapping pair each step: applies the layer matrix, bodies
/// with collisions off and joints between bodies that must not collide, and hands trigger pairs to the
/// trigger tracker instead of letting them collide.
/// </summary>
internal sealed class CollisionFilter : IBroadPhaseFilter
{
    readonly LayerCollisionMatrix layers;
    readonly TriggerTracker triggers;
    readonly HashSet<(ulong, ulong)> ignoredBodyPairs = new();

    public CollisionFilter(LayerCollisionMatrix layers, TriggerTracker triggers)
    {
        this.layers = layers;
        this.triggers = triggers;
    }

    /// <summary>Collects the body pairs whose spring joint turns their collision off.</summary>
    public void BeginStep(List<SpringJoint> joints, List<CharacterJoint> characterJoints)
    {
        ignoredBodyPairs.Clear();
        for (int i = 0; i < joints.Count; i++)
            if (joints[i].IgnoredBodyPair(out var pair)) ignoredBodyPairs.Add(pair);
        for (int i = 0; i < characterJoints.Count; i++)
            if (characterJoints[i].IgnoredBodyPair(out var pair)) ignoredBodyPairs.Add(pair);
    }

    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not ColliderShape a || proxyB is not ColliderShape b) return true;
        var ca = a.collider;
        var cb = b.collider;
        if (layers.Ignores(ca.gameObject.layer, cb.gameObject.layer)) return false;
        if (IgnoresCollisions(ca.owner) || IgnoresCollisions(cb.owner)) return false;
        if (ca.isTrigger || cb.isTrigger)
        {
            triggers.Test(a, b);
            return false;
        }
        return ignoredBodyPairs.Count == 0 || !ignoredBodyPairs.Contains(BodyPair(a.RigidBody.RigidBodyId, b.RigidBody.RigidBodyId));
    }

    public static (ulong, ulong) BodyPair(ulong a, ulong b) => a < b ? (a, b) : (b, a);

    static bool IgnoresCollisions(Rigidbody? body) => body != null && !body.detectCollisions;
}
