/*
 * Finds the colliders that a ray, a moving sphere or a resting volume touches. Each query first
 * stores its mask and trigger choice through Begin, because the prebuilt filter delegates read
 * them from fields. Raycast and SphereCast let the tree find the hit, while SphereCastAll and the
 * overlaps gather candidates by bounding box and then test each shape exactly. The fields and
 * lists are shared by all queries, so one must finish before the next begins.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Hookline.Engine.Physics;

/// <summary>
/// Ray, sphere-cast and overlap queries on the world's dynamic tree, filtered by layer mask and trigger
/// flag. Casts skip shapes they start inside (Jitter2 reports those at distance 0), as the conventional
/// engine does. The filters are built once; a query allocates nothing unless it returns an array.
/// </summary>
internal sealed class PhysicsQueries
{
    /// <summary>
    /// Longest cast distance. Callers may pass infinity, which would make the sweep vector and its
    /// bounding box infinite or NaN; nothing beyond 100000 units is found.
    /// </summary>
    const float MaxSweep = 1e5f;

    readonly PhysicsWorld owner;
    readonly DynamicTree.SweepCastFilterPre sweepPre;
    readonly DynamicTree.SweepCastFilterPost sweepPost;
    readonly DynamicTree.RayCastFilterPre rayPre;
    readonly DynamicTree.RayCastFilterPost rayPost;
    readonly List<IDynamicTreeProxy> candidates = new();
    /// <summary>
    /// Returned by the overlap queries themselves, so its contents last only until the next
    /// overlap; callers copy or count it at once.
    /// </summary>
    readonly List<Collider> found = new();
    readonly List<RaycastHit> hits = new();
    int mask;
    bool withTriggers;

    public PhysicsQueries(PhysicsWorld owner)
    {
        this.owner = owner;
        sweepPre = Accepts;
        // Drops hits at distance 0, where the cast starts inside the shape, and hits with no
        // usable normal.
        sweepPost = r => r.Lambda > 0f && !r.Normal.Equals(JVector.Zero);
        rayPre = Accepts;
        rayPost = r => r.Lambda > 0f;
    }

    DynamicTree Tree => owner.Jitter.DynamicTree;

    void Begin(int layerMask, QueryTriggerInteraction q)
    {
        mask = layerMask;
        // An explicit Collide wins over the world setting, UseGlobal follows it, and any other
        // value leaves triggers out.
        withTriggers = q == QueryTriggerInteraction.Collide || (q == QueryTriggerInteraction.UseGlobal && owner.queriesHitTriggers);
    }

    /// <summary>
    /// Needs Begin to have run for this query. Bit n of the mask admits layer n, so mask 5 (binary
    /// 101) admits layers 0 and 2. The type test is also what makes the later casts to
    /// ColliderShape valid.
    /// </summary>
    bool Accepts(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && (mask & (1 << s.collider.gameObject.layer)) != 0 && (withTriggers || !s.collider.isTrigger);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        hit = default;
        if (!Direction(direction, out var dir) || maxDistance <= 0f) return false;
        Begin(layerMask, q);
        var o = origin.ToJ();
        var d = dir.ToJ();
        // The direction has unit length, so lambda is already the distance travelled.
        if (!Tree.SweepCastSphere(radius, o, d, MathF.Min(maxDistance, MaxSweep), sweepPre, sweepPost,
                out var proxy, out _, out var pointB, out var normal, out float lambda)) return false;
        hit = Hit((ColliderShape)proxy!, pointB.ToV(), normal.ToV(), dir, lambda);
        return true;
    }

    public RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        if (!Direction(direction, out var dir) || maxDistance <= 0f) return Array.Empty<RaycastHit>();
        Begin(layerMask, q);
        float length = MathF.Min(maxDistance, MaxSweep);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var start = new JBoundingBox((origin - new Vector3(radius)).ToJ(), (origin + new Vector3(radius)).ToJ());
        var end = new JBoundingBox((origin + dir * length - new Vector3(radius)).ToJ(), (origin + dir * length + new Vector3(radius)).ToJ());
        // The box around the start and end spheres encloses the whole path. It can also hold
        // shapes off a diagonal path, which the sweep below rules out.
        Candidates(JBoundingBox.CreateMerged(start, end));
        hits.Clear();
        var sweep = (dir * length).ToJ();
        var o = origin.ToJ();
        foreach (var proxy in candidates)
        {
            var shape = (ColliderShape)proxy;
            if (!shape.Sweep(sphere, JQuaternion.Identity, o, sweep, out _, out var pointB, out var normal, out float t)) continue;
            // Here the sweep vector is the full path, so t is a fraction of it: t 0.25 on a length
            // of 20 is a distance of 5. The zero tests match those of sweepPost.
            if (t <= 0f || t > 1f || normal.Equals(JVector.Zero)) continue;
            hits.Add(Hit(shape, pointB.ToV(), normal.ToV(), dir, t * length));
        }
        hits.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return hits.ToArray();
    }

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggerInteraction q)
    {
        hit = default;
        if (!Direction(direction, out var dir) || maxDistance <= 0f) return false;
        Begin(layerMask, q);
        if (!Tree.RayCast(origin.ToJ(), dir.ToJ(), MathF.Min(maxDistance, MaxSweep), rayPre, rayPost,
                out var proxy, out var normal, out float lambda)) return false;
        hit = Hit((ColliderShape)proxy!, origin + dir * lambda, normal.ToV(), dir, lambda);
        return true;
    }

    /// <summary>The colliders overlapping an oriented box, into <see cref="found"/>.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask, QueryTriggerInteraction q)
    {
        Begin(layerMask, q);
        var half = Vector3.Abs(halfExtents);
        var box = SupportPrimitives.CreateBox(half.ToJ());
        var m = Matrix4x4.CreateFromQuaternion(orientation);
        // Numerics multiplies row vectors, so each world axis sums a matrix column, unlike the
        // rows used in ColliderShape.
        var extent = new Vector3(
            MathF.Abs(m.M11) * half.X + MathF.Abs(m.M21) * half.Y + MathF.Abs(m.M31) * half.Z,
            MathF.Abs(m.M12) * half.X + MathF.Abs(m.M22) * half.Y + MathF.Abs(m.M32) * half.Z,
            MathF.Abs(m.M13) * half.X + MathF.Abs(m.M23) * half.Y + MathF.Abs(m.M33) * half.Z);
        Candidates(new JBoundingBox((center - extent).ToJ(), (center + extent).ToJ()));
        return Overlapping(box, Quaternion.Normalize(orientation).ToJ(), center.ToJ());
    }

    public List<Collider> OverlapSphere(Vector3 center, float radius, int layerMask, QueryTriggerInteraction q)
    {
        Begin(layerMask, q);
        var r = new Vector3(MathF.Abs(radius));
        Candidates(new JBoundingBox((center - r).ToJ(), (center + r).ToJ()));
        return Overlapping(SupportPrimitives.CreateSphere(MathF.Abs(radius)), JQuaternion.Identity, center.ToJ());
    }

    /// <summary>
    /// Fills the candidate list with shapes whose tree boxes meet the box, then packs the accepted
    /// ones to the front in place and cuts off the rest. Callers still need an exact test.
    /// </summary>
    void Candidates(in JBoundingBox box)
    {
        candidates.Clear();
        Tree.Query(candidates, box);
        int write = 0;
        for (int i = 0; i < candidates.Count; i++)
            if (Accepts(candidates[i])) candidates[write++] = candidates[i];
        candidates.RemoveRange(write, candidates.Count - write);
    }

    List<Collider> Overlapping<T>(in T support, in JQuaternion orientation, in JVector position) where T : ISupportMappable
    {
        found.Clear();
        foreach (var proxy in candidates)
        {
            var shape = (ColliderShape)proxy;
            var body = shape.RigidBody;
            // The body's pose is enough, since the shape's SupportMap adds its local pose within
            // the body.
            if (NarrowPhase.Overlap(support, shape, orientation, body.Orientation, position, body.Position))
                found.Add(shape.collider);
        }
        return found;
    }

    static RaycastHit Hit(ColliderShape shape, Vector3 point, Vector3 normal, Vector3 dir, float distance)
    {
        // The reported normal faces against the cast: with dir (0, -1, 0), a normal of (0, -1, 0)
        // becomes (0, 1, 0).
        if (Vector3.Dot(normal, dir) > 0f) normal = -normal;
        return new RaycastHit { point = point, normal = SafeNormalize(normal), distance = distance, collider = shape.collider };
    }

    static Vector3 SafeNormalize(Vector3 v)
    {
        float len = v.Length();
        return len > 1e-12f ? v / len : v;
    }

    /// <summary>
    /// Normalizes the cast direction and refuses one of near-zero, infinite or NaN length; the
    /// casts then report no hit. Unit length is what lets them treat lambda as a distance.
    /// </summary>
    static bool Direction(Vector3 direction, out Vector3 unit)
    {
        float len = direction.Length();
        unit = len > 1e-12f ? direction / len : Vector3.Zero;
        return len > 1e-12f && float.IsFinite(len);
    }
}
