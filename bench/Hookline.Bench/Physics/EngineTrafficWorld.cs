/*
 * Builds movers with car colliders as child objects, plus gravity-free sphere racers, in a
 * headless host's empty scene. The host only sets the scene up: Step drives the current
 * PhysicsWorld directly, so no game frames run. Each Step gives the movers their targets, counts
 * box overlaps around every racer, adds one for a sphere cast that hits, and then advances
 * physics.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using PhysicsApi = Hookline.Engine.Physics.Physics;

namespace Hookline.Bench.Physics;

/// <summary>The traffic layout built from engine objects: mover bodies with car colliders as children.</summary>
internal sealed class EngineTrafficWorld : ITrafficWorld
{
    readonly PhysicsWorld physics;
    readonly Rigidbody[] movers = new Rigidbody[TrafficLayout.MoverCount];
    readonly Rigidbody[] racers = new Rigidbody[TrafficLayout.RacerCount];
    /// <summary>
    /// Shared by all the overlap queries and overwritten by each; only the returned counts are
    /// used. One query can report at most 256 colliders.
    /// </summary>
    readonly Collider[] found = new Collider[256];

    public EngineTrafficWorld(TrafficLayout layout)
    {
        var host = new HeadlessHost(seed: 1, frameTime: TrafficLayout.Step);
        host.LoadEmptyMain();
        physics = PhysicsWorld.Current;
        for (int lane = 0; lane < movers.Length; lane++)
        {
            var mover = new GameObject("Movement");
            mover.transform.position = TrafficLayout.MoverStart(lane);
            var body = mover.AddComponent<Rigidbody>();
            body.isKinematic = true;
            movers[lane] = body;
            for (int i = 0; i < layout.CarsPerMover; i++)
            {
                var car = new GameObject("car", mover.transform);
                // The car's origin sits half a height below CarOffset and the collider's centre is
                // raised by the same amount, so the box ends up centred on CarOffset itself.
                car.transform.localPosition = TrafficLayout.CarOffset(i) - new Vector3(0f, TrafficLayout.CarSize.Y * 0.5f, 0f);
                var box = car.AddComponent<BoxCollider>();
                box.size = TrafficLayout.CarSize;
                box.center = new Vector3(0f, TrafficLayout.CarSize.Y * 0.5f, 0f);
            }
        }
        for (int i = 0; i < racers.Length; i++)
        {
            var racer = new GameObject("racer");
            racer.transform.position = TrafficLayout.RacerStart(i);
            racer.AddComponent<SphereCollider>().radius = 0.5f;
            var body = racer.AddComponent<Rigidbody>();
            body.useGravity = false;
            body.freezeRotation = true;
            body.velocity = TrafficLayout.RacerVelocity;
            racers[i] = body;
        }
        Name = $"engine layer, {layout.CarCount} cars";
    }

    public string Name { get; }

    public int Step()
    {
        // MovePosition takes a target, not a velocity, so one step's travel is added to the
        // current position each time.
        foreach (var mover in movers) mover.MovePosition(mover.position + TrafficLayout.MoverVelocity * TrafficLayout.Step);
        int hits = 0;
        // The mask ~0 has every bit set, so no layer is left out, and Collide lets trigger
        // colliders count too.
        foreach (var racer in racers)
            hits += PhysicsApi.OverlapBoxNonAlloc(racer.position + TrafficLayout.SearchOffset, TrafficLayout.SearchHalfExtents, found,
                Quaternion.Identity, ~0, QueryTriggerInteraction.Collide);
        if (PhysicsApi.SphereCast(racers[0].position, TrafficLayout.TouchRadius, new Vector3(0f, -0.5f, 1f), out _, TrafficLayout.TouchDistance)) hits++;
        physics.Step(TrafficLayout.Step);
        return hits;
    }
}
