/*
 * Builds kinematic movers carrying car boxes, plus gravity-free sphere racers, straight on a
 * Jitter2 world. The constructor creates every body once, and Step reuses them. Each Step sets the
 * mover velocities, runs one box overlap per racer and a single sphere sweep from the first racer,
 * then advances the world, so the queries see the poses left by the previous step.
 */
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Hookline.Bench.Physics;

/// <summary>The same traffic written directly against Jitter2: the baseline the engine layer is held to.</summary>
internal sealed class BareJitterWorld : ITrafficWorld
{
    readonly World world = new();
    readonly RigidBody[] movers = new RigidBody[TrafficLayout.MoverCount];
    readonly RigidBody[] racers = new RigidBody[TrafficLayout.RacerCount];
    readonly List<IDynamicTreeProxy> candidates = new();
    readonly DynamicTree.SweepCastFilterPre acceptAll = _ => true;
    /// <summary>
    /// The sweep starts at the first racer's own centre, where an overlapped shape reports Lambda
    /// 0; without this filter that racer's own sphere would be the hit.
    /// </summary>
    readonly DynamicTree.SweepCastFilterPost notInside = r => r.Lambda > 0f;

    public BareJitterWorld(TrafficLayout layout)
    {
        world.SolveMode = SolveMode.Deterministic;
        world.Gravity = new JVector(0f, -9.81f, 0f);
        for (int lane = 0; lane < movers.Length; lane++)
        {
            var mover = world.CreateRigidBody();
            mover.MotionType = MotionType.Kinematic;
            mover.Position = J(TrafficLayout.MoverStart(lane));
            var size = J(TrafficLayout.CarSize);
            for (int i = 0; i < layout.CarsPerMover; i++)
                mover.AddShape(new TransformedShape(new BoxShape(size), J(TrafficLayout.CarOffset(i))), MassInertiaUpdateMode.Preserve);
            movers[lane] = mover;
        }
        for (int i = 0; i < racers.Length; i++)
        {
            var racer = world.CreateRigidBody();
            racer.AddShape(new SphereShape(0.5f));
            racer.Position = J(TrafficLayout.RacerStart(i));
            racer.AffectedByGravity = false;
            racer.Velocity = J(TrafficLayout.RacerVelocity);
            racers[i] = racer;
        }
        Name = $"bare Jitter2, {layout.CarCount} cars";
    }

    public string Name { get; }

    public int Step()
    {
        var velocity = J(TrafficLayout.MoverVelocity);
        foreach (var mover in movers) mover.Velocity = velocity;
        int hits = 0;
        var half = J(TrafficLayout.SearchHalfExtents);
        var box = SupportPrimitives.CreateBox(half);
        foreach (var racer in racers)
        {
            var center = racer.Position + J(TrafficLayout.SearchOffset);
            candidates.Clear();
            // The tree only compares bounding boxes, so its candidates still need the exact
            // NarrowPhase test below before they count.
            world.DynamicTree.Query(candidates, new JBoundingBox(center - half, center + half));
            foreach (var proxy in candidates)
            {
                var shape = (RigidBodyShape)proxy;
                var body = shape.RigidBody;
                if (NarrowPhase.Overlap(box, shape, JQuaternion.Identity, body.Orientation, center, body.Position)) hits++;
            }
        }
        // Normalised so that TouchDistance is a true length: (0, -0.5, 1) has length 1.118 and
        // becomes about (0, -0.447, 0.894).
        var direction = JVector.Normalize(new JVector(0f, -0.5f, 1f));
        if (world.DynamicTree.SweepCastSphere(TrafficLayout.TouchRadius, racers[0].Position, direction, TrafficLayout.TouchDistance,
                acceptAll, notInside, out _, out _, out _, out _, out _)) hits++;
        // The false argument keeps the solver on the calling thread.
        world.Step(TrafficLayout.Step, false);
        return hits;
    }

    static JVector J(System.Numerics.Vector3 v) => new(v.X, v.Y, v.Z);
}
