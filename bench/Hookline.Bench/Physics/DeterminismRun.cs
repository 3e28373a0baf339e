/*
 * Builds a small seeded scene, advances its physics world a fixed number of steps and folds the
 * final body states into one printed hash. The host must be created and its empty scene loaded
 * before Build adds objects and draws random values. Build's list fixes both which bodies the rope
 * joins and the order in which Hash reads them, so reordering it changes the result.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using Hookline.Engine.Timing;

namespace Hookline.Bench.Physics;

/// <summary>
/// A small scene where everything interacts (balls raining onto moving cars and the ground, a rope to a
/// car, triggers), run for a few hundred steps; prints a hash of every body's final position and velocity
/// bits. Two processes must print the same line.
/// </summary>
public static class DeterminismRun
{
    const int Steps = 300;

    public static void Run()
    {
        Log.ToConsole = false;
        var host = new HeadlessHost(seed: 7, frameTime: TrafficLayout.Step);
        host.LoadEmptyMain();
        var bodies = Build();
        var world = PhysicsWorld.Current;
        for (int i = 0; i < Steps; i++)
        {
            // Movers get a new target before every world step: their current position plus one
            // step's travel at MoverVelocity.
            foreach (var mover in bodies.Where(b => b.isKinematic))
                mover.MovePosition(mover.position + TrafficLayout.MoverVelocity * TrafficLayout.Step);
            world.Step(TrafficLayout.Step);
        }
        Console.WriteLine($"physics-hash {Hash(bodies):x16}");
    }

    /// <summary>
    /// Returns the three movers at indices 0 to 2, then the 24 balls at 3 to 26. Ground and trigger
    /// zone have no Rigidbody and so are not hashed.
    /// </summary>
    static List<Rigidbody> Build()
    {
        var bodies = new List<Rigidbody>();
        var ground = new GameObject("ground");
        ground.transform.position = new Vector3(0, -0.5f, 50);
        ground.AddComponent<BoxCollider>().size = new Vector3(60, 1, 200);
        var zone = new GameObject("zone");
        zone.transform.position = new Vector3(0, 1, 40);
        var trigger = zone.AddComponent<BoxCollider>();
        trigger.size = new Vector3(40, 2, 4);
        trigger.isTrigger = true;

        for (int lane = 0; lane < 3; lane++)
        {
            var mover = new GameObject("Movement");
            mover.transform.position = new Vector3(lane * 4f - 4f, 0, 0);
            var body = mover.AddComponent<Rigidbody>();
            body.isKinematic = true;
            bodies.Add(body);
            for (int i = 0; i < 6; i++)
            {
                var car = new GameObject("car", mover.transform);
                // A 1.5 high box centred at 0.75 has its underside at 0, level with the ground's
                // top (-0.5 + 0.5). Cars 4 long at 7 spacing leave gaps of 3.
                car.transform.localPosition = new Vector3(0, 0.75f, i * 7f);
                car.AddComponent<BoxCollider>().size = new Vector3(2, 1.5f, 4);
            }
        }
        for (int i = 0; i < 24; i++)
        {
            var ball = new GameObject("ball");
            // Each ball draws x, y, z, radius and mass in that order; an added, removed or moved
            // draw shifts the values that follow.
            ball.transform.position = new Vector3(GameRandom.Range(-6f, 6f), GameRandom.Range(2f, 8f), GameRandom.Range(0f, 40f));
            ball.AddComponent<SphereCollider>().radius = GameRandom.Range(0.3f, 0.7f);
            var body = ball.AddComponent<Rigidbody>();
            body.mass = GameRandom.Range(0.5f, 2f);
            body.drag = 0.1f;
            bodies.Add(body);
        }
        // Ties the last ball to the first lane's mover.
        var rope = bodies[^1].gameObject.AddComponent<SpringJoint>();
        rope.autoConfigureConnectedAnchor = false;
        rope.connectedBody = bodies[0];
        rope.connectedAnchor = new Vector3(0, 1, 10);
        rope.spring = 30f;
        rope.damper = 1f;
        rope.enableCollision = true;
        return bodies;
    }

    static ulong Hash(List<Rigidbody> bodies)
    {
        ulong hash = 14695981039346656037UL;
        foreach (var body in bodies)
        {
            hash = Mix(hash, body.position);
            hash = Mix(hash, body.velocity);
        }
        return hash;
    }

    /// <summary>
    /// FNV-1a steps taken over whole 32-bit words instead of bytes, relying on wrapping ulong
    /// multiplication. Raw bits are used, so even 0 and -0 hash differently.
    /// </summary>
    static ulong Mix(ulong hash, Vector3 v)
    {
        foreach (float f in new[] { v.X, v.Y, v.Z })
        {
            hash ^= BitConverter.SingleToUInt32Bits(f);
            hash *= 1099511628211UL;
        }
        return hash;
    }
}
