/*
 * Checks collision response and the data that collision callbacks carry. Scenes are built from
 * PhysicsScene's static helpers, PhysicsProbe records the callbacks, and Drive pushes kinematic
 * bodies along at a fixed speed. After a number of steps the tests compare rest positions,
 * impulses, normals and the names on each side of a contact. Every test makes its PhysicsScene
 * first, because the objects are created inside that scene.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Engine.Tests.Physics;

public class ContactTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Sphere_falls_onto_ground_and_rests(bool groundFirst)
    {
        var scene = new PhysicsScene();
        if (groundFirst) PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        var ball = PhysicsScene.Sphere("ball", new Vector3(0, 2, 0), 0.5f);
        var probe = ball.AddComponent<PhysicsProbe>();
        var rb = PhysicsScene.Body(ball);
        // Creating the ground after the ball covers the other creation order, and the outcome must
        // be the same.
        if (!groundFirst) PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        scene.Steps(150);
        // The ground's top face lies at -0.5 + 0.5 = 0, so a ball of radius 0.5 rests with its
        // centre at 0.5.
        Assert.InRange(ball.transform.position.Y, 0.45f, 0.55f);
        Assert.Contains("collide:ground", probe.Events);
        var c = probe.Contacts[0];
        Assert.True(c.normal.Y > 0.9f, $"normal {c.normal}");
        Assert.True(rb.velocity.Length() < 0.05f);
    }
}

public class ContactImpulseTests
{
    [Fact]
    public void Kinematic_box_driven_into_a_resting_unit_sphere_reports_an_impulse_of_about_ten()
    {
        var scene = new PhysicsScene();
        var ballObject = PhysicsScene.Sphere("ball", new Vector3(0, 0, 0), 0.5f);
        var probe = ballObject.AddComponent<PhysicsProbe>();
        PhysicsScene.Body(ballObject, gravity: false);
        // The box's front face starts at z = -2 and the sphere's back at -0.5. At 10 units a
        // second, or 0.2 a step, the 1.5 gap closes in about 8 of the 30 steps.
        var boxObject = PhysicsScene.Box("car", new Vector3(0, 0, -3), new Vector3(2, 2, 2));
        var boxProbe = boxObject.AddComponent<PhysicsProbe>();
        PhysicsScene.Body(boxObject, kinematic: true);
        // Drive looks up its Rigidbody in Awake, so the body has to be on the object before this
        // component is added.
        boxObject.AddComponent<Drive>().Velocity = new Vector3(0, 0, 10);
        scene.Steps(30);
        Assert.Single(probe.Contacts);
        var hit = probe.Contacts[0];
        // Bringing a mass of 1 from rest to the box's speed of 10 takes an impulse of 1 · 10 = 10;
        // the range leaves room for solver error.
        Assert.InRange(hit.impulse.Length(), 8.5f, 11.5f);
        Assert.True(hit.impulse.Z > 0f, "the sphere is pushed forward");
        Assert.True(hit.normal.Z > 0.9f, $"normal {hit.normal} points toward the sphere");
        Assert.Equal("car", hit.other);
        Assert.Single(boxProbe.Contacts);
        // Each side gets the impulse that acts on itself, so the box sees the opposite sign from
        // the sphere.
        Assert.True(boxProbe.Contacts[0].impulse.Z < 0f);
    }

    [Fact]
    public void A_drop_from_low_height_reports_a_small_impulse()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The ball's lowest point is only 0.1 above the ground, so it lands slowly and the impulse
        // must be small but not zero.
        var ball = PhysicsScene.Sphere("ball", new Vector3(0, 0.6f, 0), 0.5f);
        var probe = ball.AddComponent<PhysicsProbe>();
        PhysicsScene.Body(ball);
        scene.Steps(50);
        Assert.Single(probe.Contacts);
        Assert.InRange(probe.Contacts[0].impulse.Length(), 0.05f, 2f);
    }

    [Fact]
    public void Contact_reaches_the_collider_object_and_the_body_object_with_the_other_body_as_game_object()
    {
        var scene = new PhysicsScene();
        var mover = PhysicsScene.Mover("laneMover", new Vector3(0, 0, -3));
        var moverProbe = mover.gameObject.AddComponent<PhysicsProbe>();
        var car = PhysicsScene.Box("car", new Vector3(0, 0, -3), new Vector3(2, 2, 2), mover.transform);
        var carProbe = car.AddComponent<PhysicsProbe>();
        mover.gameObject.AddComponent<Drive>().Velocity = new Vector3(0, 0, 10);
        var ballObject = PhysicsScene.Sphere("player", Vector3.Zero, 0.5f);
        var playerProbe = ballObject.AddComponent<PhysicsProbe>();
        PhysicsScene.Body(ballObject, gravity: false);
        scene.Steps(30);
        // The car owns the collider and its parent owns the body, and both are told of the hit
        // exactly once.
        Assert.Equal(new[] { "collide:player" }, carProbe.Events);
        Assert.Equal(new[] { "collide:player" }, moverProbe.Events);
        Assert.Equal(new[] { "collide:car" }, playerProbe.Events);
        // The event text names the collider that was hit (car), while the collision's game object
        // is the one with the body (laneMover).
        Assert.Equal("laneMover", playerProbe.Contacts[0].other);
    }
}
