using Jitter2.Collision;

namespace Hookline.Engine.Physics;

/// <summary>
/// Trigger enter/exit from per-step overlap tests. Jitter2 has no trigger shapes and skips pairs that
/// have no dynamic body, so every candidate pair with a trigger that the broad phase meets is tested here
/// for real overlap. A pair is inside while it overlaps; a pair the broad phase no longer visits because
/// both bodies sleep (or are static) stays inside, so resting bodies get no false exits. A collider that is
/// disabled or destroyed leaves its pairs without OnTriggerExit, as in the conventional engine.
/// </summary>
internal sealed class TriggerTracker
{
    HashSet<ShapePair> inside = new(ShapePair.Comparer);
    HashSet<ShapePair> touched = new(ShapePair.Comparer);
    readonly List<ShapePair> entered = new();
    readonly List<ShapePair> exited = new();

    /// <summary>Called from the broad phase for a pair with at least one trigger.</summary>
    public void Test(ColliderShape a, ColliderShape b)
    {
        var ba = a.RigidBody;
        var bb = b.RigidBody;
        if (NarrowPhase.Overlap(a, b, ba.Orientation, bb.Orientation, ba.Position, bb.Position))
            touched.Add(new ShapePair(a, b));
    }

    public void Forget(ColliderShape shape)
    {
        Forget(inside, shape);
        Forget(touched, shape);
    }

    void Forget(HashSet<ShapePair> pairs, ColliderShape shape)
    {
        foreach (var pair in pairs)
            if (ReferenceEquals(pair.a, shape) || ReferenceEquals(pair.b, shape)) exited.Add(pair);
        foreach (var pair in exited) pairs.Remove(pair);
        exited.Clear();
    }

    /// <summary>After the solver: works out entries and exits, then calls the behaviours.</summary>
    public void EndStep()
    {
        foreach (var pair in touched)
            if (!inside.Contains(pair)) entered.Add(pair);
        foreach (var pair in inside)
        {
            if (touched.Contains(pair)) continue;
            if (BothAtRest(pair)) touched.Add(pair);
            else exited.Add(pair);
        }
        (inside, touched) = (touched, inside);
        touched.Clear();
        Deliver(entered, TriggerCallback.Enter);
        Deliver(exited, TriggerCallback.Exit);
    }

    static bool BothAtRest(in ShapePair pair) => !pair.a.RigidBody.IsActive && !pair.b.RigidBody.IsActive;

    static void Deliver(List<ShapePair> pairs, TriggerCallback kind)
    {
        for (int i = 0; i < pairs.Count; i++)
        {
            var pair = pairs[i];
            var a = pair.a.collider;
            var b = pair.b.collider;
            CallbackDispatch.Trigger(a, b, kind);
            CallbackDispatch.Trigger(b, a, kind);
        }
        pairs.Clear();
    }

    /// <summary>An unordered pair of shapes, stored with the older shape first.</summary>
    internal readonly struct ShapePair
    {
        public readonly ColliderShape a;
        public readonly ColliderShape b;

        public ShapePair(ColliderShape x, ColliderShape y)
        {
            if (x.serial <= y.serial) { a = x; b = y; }
            else { a = y; b = x; }
        }

        public static readonly IEqualityComparer<ShapePair> Comparer = new PairComparer();

        sealed class PairComparer : IEqualityComparer<ShapePair>
        {
            public bool Equals(ShapePair x, ShapePair y) => ReferenceEquals(x.a, y.a) && ReferenceEquals(x.b, y.b);
            public int GetHashCode(ShapePair p) => HashCode.Combine(p.a.serial, p.b.serial);
        }
    }
}
