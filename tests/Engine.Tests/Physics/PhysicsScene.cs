/*
 * Supplies the scene, object builders and callback recorder that the physics tests share.
 * Constructing a PhysicsScene sets up a headless engine with an empty scene; the static builders
 * then add objects, and Steps moves the simulation on. PhysicsProbe sits on an object under test
 * and stores what the engine reports to it, so that a test can read the lists after stepping.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;

namespace Hookline.Engine.Tests.Physics;

/// <summary>A fresh headless engine with an empty main scene and helpers to build physics objects.</summary>
internal sealed class PhysicsScene
{
    public readonly HeadlessHost Host;

    /// <summary>
    /// At the default 0.02 s a frame, 50 steps make one second, and the tests work out distances
    /// from that: a speed of 10 covers 0.2 a step.
    /// </summary>
    public PhysicsScene(float frameTime = 0.02f)
    {
        Host = new Sandbox(frameTime: frameTime).WithEmptyMain().Host;
    }

    /// <summary>Runs <paramref name="n"/> frames of one physics step each.</summary>
    public void Steps(int n) => Host.Step(n);

    /// <summary>
    /// The size is the full edge length, not half extents: a ground box 1 high at y = -0.5 has its
    /// top face at 0.
    /// </summary>
    public static GameObject Box(string name, Vector3 position, Vector3 size, Transform parent = null, bool trigger = false)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.isTrigger = trigger;
        return go;
    }

    public static GameObject Sphere(string name, Vector3 position, float radius, Transform parent = null, bool trigger = false)
    {
        var go = new GameObject(name, parent);
        go.transform.position = position;
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.isTrigger = trigger;
        return go;
    }

    /// <summary>
    /// Turns an object into a body. Tests call it on an object that already has its collider, or on
    /// one with none, as Mover does; an object never passed here stays static.
    /// </summary>
    public static Rigidbody Body(GameObject go, bool kinematic = false, float mass = 1f, bool gravity = true)
    {
        var rb = go.AddComponent<Rigidbody>();
        rb.isKinematic = kinematic;
        rb.mass = mass;
        rb.useGravity = gravity;
        return rb;
    }

    /// <summary>A kinematic mover object (no collider of its own) that carries children.</summary>
    public static Rigidbody Mover(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        return Body(go, kinematic: true);
    }
}

/// <summary>Records the physics callbacks an object receives.</summary>
internal sealed class PhysicsProbe : Behaviour
{
    /// <summary>
    /// Holds every callback in order of arrival as "kind:name", so one list comparison checks
    /// order, count and partner together. Collisions also add an entry to Contacts, triggers do
    /// not.
    /// </summary>
    public readonly List<string> Events = new();
    public readonly List<(Vector3 impulse, Vector3 normal, Vector3 point, string other)> Contacts = new();

    protected internal override void OnTriggerEnter(Collider other) => Events.Add("enter:" + other.name);
    protected internal override void OnTriggerExit(Collider other) => Events.Add("exit:" + other.name);

    protected internal override void OnCollisionEnter(Collision collision)
    {
        // The event takes the collider's name, but the Contacts entry takes the collision's game
        // object. The two differ when the collider is a child of the body's object.
        Events.Add("collide:" + collision.collider.name);
        // Only the first contact point is kept, while the impulse stored with it belongs to the
        // collision as a whole.
        var first = collision.GetContact(0);
        Contacts.Add((collision.impulse, first.normal, first.point, collision.gameObject.name));
    }
}
