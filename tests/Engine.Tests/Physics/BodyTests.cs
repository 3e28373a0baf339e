/*
 * Checks rigid bodies and colliders against hand-worked numbers, mostly by advancing a small
 * physics scene a fixed number of steps and then reading poses or querying the world. BodyTests
 * covers which body a collider belongs to, how transforms and bodies follow each other, drag,
 * forces and timed moves. ColliderTests covers copies of a template, shape geometry and switching
 * a body to kinematic, and RotationTests covers torque. The expected values rest on a step of 0.02
 * s, so a change to the step length changes many of them.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using PhysicsApi = Hookline.Engine.Physics.Physics;

namespace Hookline.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void Car_moving_between_movers_keeps_its_world_pose_and_rides_the_new_one()
    {
        var scene = new PhysicsScene();
        var lane = PhysicsScene.Mover("lane", Vector3.Zero);
        lane.gameObject.AddComponent<Drive>().Velocity = new Vector3(0, 0, 10);
        var switcher = PhysicsScene.Mover("switcher", new Vector3(4, 0, 0));
        switcher.transform.rotation = Quat.Euler(0, 30, 0);
        switcher.gameObject.AddComponent<Drive>().Velocity = new Vector3(10, 0, 0);
        var car = PhysicsScene.Box("car", new Vector3(0, 0.5f, 2), new Vector3(2, 1, 4), lane.transform);
        var collider = car.GetComponent<BoxCollider>();
        scene.Steps(10);
        Assert.Same(lane, collider.attachedRigidbody);

        var before = car.transform.position;
        car.transform.SetParent(switcher.transform, true);
        // The collider changes body as soon as the parent is set, with no step between, and the
        // query below already finds it at its old place.
        Assert.Same(switcher, collider.attachedRigidbody);
        Assert.True(Vector3.Distance(before, car.transform.position) < 1e-4f);
        Assert.Equal("car", Assert.Single(PhysicsApi.OverlapSphere(before, 0.2f)).name);

        scene.Steps(10);
        // Ten steps of 0.02 s at 10 units per second move the switcher by 2 along X. Its turn of
        // 30 degrees does not bend the path, since the velocity is in world space.
        var expected = before + new Vector3(2, 0, 0);
        Assert.True(Vector3.Distance(expected, car.transform.position) < 1e-3f, $"{car.transform.position}");
        Assert.Equal("car", Assert.Single(PhysicsApi.OverlapSphere(expected, 0.2f)).name);
        // This is where the old lane would have carried the car. The car is 2 wide and now centred
        // 2 further along X, so it no longer reaches this point.
        Assert.Empty(PhysicsApi.OverlapSphere(before + new Vector3(0, 0, 2), 0.2f));
    }

    [Fact]
    public void A_car_given_its_own_body_takes_its_colliders_and_returns_them_when_the_body_goes()
    {
        var scene = new PhysicsScene();
        var lane = PhysicsScene.Mover("lane", Vector3.Zero);
        var car = PhysicsScene.Box("car", new Vector3(0, 0, 2), Vector3.One, lane.transform);
        var bumper = PhysicsScene.Sphere("bumper", new Vector3(0, 0, 3), 0.2f, car.transform);
        scene.Steps(1);
        // The new body sits between the colliders and the lane's body. A collider belongs to the
        // nearest body at or above it, so the car's box and the bumper below it both change owner.
        var own = PhysicsScene.Body(car, kinematic: true);
        Assert.Same(own, car.GetComponent<BoxCollider>().attachedRigidbody);
        Assert.Same(own, bumper.GetComponent<SphereCollider>().attachedRigidbody);
        own.MovePosition(new Vector3(5, 0, 2));
        scene.Steps(1);
        // The bumper keeps its offset of 1 in front of the car, from Z 2 to Z 3. The car's unit
        // box ends at Z 2.5, so the query can hit only the bumper.
        Assert.Equal("bumper", Assert.Single(PhysicsApi.OverlapSphere(new Vector3(5, 0, 3), 0.1f)).name);

        EngineObject.Destroy(own);
        scene.Steps(1);
        // With the car's own body gone, the nearest body above the bumper is the lane's again.
        Assert.Same(lane, bumper.GetComponent<SphereCollider>().attachedRigidbody);
    }

    [Fact]
    public void A_transform_moved_by_code_teleports_its_body_and_a_moved_child_collider_follows()
    {
        var scene = new PhysicsScene();
        var heli = PhysicsScene.Mover("heliMover", Vector3.Zero);
        var chopper = PhysicsScene.Box("heli", new Vector3(0, 5, 0), Vector3.One, heli.transform);
        scene.Steps(1);
        // The transform is written directly, without MovePosition. The next step must take the
        // body to exactly this place, and the child collider at height 5 with it.
        heli.transform.position = new Vector3(0, 0, 50);
        scene.Steps(1);
        Assert.Equal(new Vector3(0, 0, 50), heli.position);
        Assert.Equal("heli", Assert.Single(PhysicsApi.OverlapSphere(new Vector3(0, 5, 50), 0.2f)).name);

        // Only the child moves here. Its new local offset is added to the body's position at Z 50,
        // which gives (3, 5, 50).
        chopper.transform.localPosition = new Vector3(3, 5, 0);
        scene.Steps(1);
        Assert.Equal("heli", Assert.Single(PhysicsApi.OverlapSphere(new Vector3(3, 5, 50), 0.2f)).name);
    }

    [Fact]
    public void A_kinematic_body_under_a_moving_parent_follows_it()
    {
        var scene = new PhysicsScene();
        var rider = new GameObject("Rider");
        var limb = PhysicsScene.Box("Limb", new Vector3(0, 1, 0), Vector3.One, rider.transform);
        var body = limb.AddComponent<Rigidbody>();
        body.isKinematic = true;
        scene.Steps(1);
        // The rider has no body of its own, so the limb's kinematic body has to pick up the move
        // from its parent's transform: (0, 1, 0) plus (3, 0, 10) is (3, 1, 10).
        rider.transform.position = new Vector3(3, 0, 10);
        scene.Steps(2);
        Assert.Equal(new Vector3(3, 1, 10), limb.transform.position);
        Assert.Equal(new Vector3(3, 1, 10), body.position);
        Assert.True(PhysicsApi.CheckBox(new Vector3(3, 1, 10), new Vector3(0.1f), Quaternion.Identity));
    }

    [Fact]
    public void Linear_drag_scales_velocity_each_step()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f), gravity: false);
        rb.drag = 2f;
        rb.velocity = new Vector3(10, 0, 0);
        scene.Steps(5);
        // Each step multiplies the velocity by 1 - 2 x 0.02 = 0.96, so five steps leave about 8.15
        // of the 10.
        Assert.InRange(rb.velocity.X, 10f * MathF.Pow(0.96f, 5) - 1e-3f, 10f * MathF.Pow(0.96f, 5) + 1e-3f);
    }

    /// <summary>
    /// With a force of 4, a mass of 2 and a step of 0.02 s, Force gives 4 / 2 x 0.02 = 0.04 and
    /// Acceleration 4 x 0.02 = 0.08. Impulse gives 4 / 2 = 2, and VelocityChange the full 4.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.04f)]
    [InlineData(ForceMode.Acceleration, 0.08f)]
    [InlineData(ForceMode.Impulse, 2f)]
    [InlineData(ForceMode.VelocityChange, 4f)]
    public void Force_modes_change_velocity_as_the_conventional_engine_does(ForceMode mode, float expected)
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f), mass: 2f, gravity: false);
        scene.Steps(1);
        rb.AddForce(new Vector3(4, 0, 0), mode);
        // The velocity is read straight after the call, so the change must show without waiting
        // for a step.
        Assert.InRange(rb.velocity.X, expected - 1e-4f, expected + 1e-4f);
    }

    [Fact]
    public void Kinematic_velocity_is_recorded_but_moves_nothing()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Mover("mover", Vector3.Zero);
        rb.velocity = new Vector3(0, 0, 7);
        scene.Steps(5);
        Assert.Equal(new Vector3(0, 0, 7), rb.velocity);
        Assert.Equal(Vector3.Zero, rb.position);
    }

    [Fact]
    public void Timed_move_follows_its_ease_in_physics_steps_and_completes_once()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(PhysicsScene.Sphere("player", Vector3.Zero, 0.5f), gravity: false);
        int completed = 0;
        var move = rb.MoveOverTime(new Vector3(0, 0, 10), 0.5f, t => t * t, () => completed++);
        scene.Steps(12);
        // Twelve steps are 0.24 s, or 0.48 of the move's 0.5 s. The ease squares that to 0.2304,
        // so the body should be near Z 2.3.
        Assert.InRange(rb.position.Z, 10f * 0.48f * 0.48f - 0.05f, 10f * 0.48f * 0.48f + 0.05f);
        Assert.True(move.isActive);
        // The move ends after 25 steps and this goes on to 32, so a callback that fired again
        // after the end would be counted.
        scene.Steps(20);
        Assert.False(move.isActive);
        Assert.Equal(1, completed);

        var second = rb.MoveOverTime(new Vector3(0, 0, 20), 1f, null, () => completed++);
        scene.Steps(5);
        second.Kill();
        float z = rb.position.Z;
        // Gravity is off and the body is dynamic, so any velocity left over from the move would
        // carry it on and hide whether Kill stopped the move.
        rb.velocity = Vector3.Zero;
        scene.Steps(20);
        Assert.Equal(z, rb.position.Z, 3);
        // The count is still 1, because killing a move does not run its completion callback.
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Kinematic_mover_carrying_cars_costs_no_per_car_pose_work()
    {
        var scene = new PhysicsScene();
        var mover = PhysicsScene.Mover("mover", Vector3.Zero);
        mover.gameObject.AddComponent<Drive>().Velocity = new Vector3(0, 0, 10);
        var cars = new List<BoxCollider>();
        for (int i = 0; i < 100; i++)
            cars.Add(PhysicsScene.Box("car" + i, new Vector3(0, 0, i * 6), Vector3.One, mover.transform).GetComponent<BoxCollider>());
        scene.Steps(1);
        // The stamps are taken after one step, so work done when the cars are first added is left
        // out.
        var stamps = cars.Select(c => c.poseStamp).ToArray();
        scene.Steps(20);
        // In 20 steps the mover travels 4 units, yet no car's stamp may change. The cost of moving
        // stays with the body and does not grow with the colliders it carries.
        Assert.Equal(stamps, cars.Select(c => c.poseStamp));
    }
}

/// <summary>
/// These tests place shapes at simple positions and sizes, so that bounds, closest points and hits
/// can be worked out by hand.
/// </summary>
public class ColliderTests
{
    [Fact]
    public void Instantiated_copies_of_a_body_template_get_bodies_of_their_own()
    {
        var scene = new PhysicsScene();
        var template = GameObject.CreateTemplate("car");
        var box = template.AddComponent<BoxCollider>();
        box.size = new Vector3(2, 1, 4);
        template.AddComponent<Rigidbody>().isKinematic = true;
        var a = EngineObject.Instantiate(template, new Vector3(0, 0, 0), Quaternion.Identity);
        var b = EngineObject.Instantiate(template, new Vector3(10, 0, 0), Quaternion.Identity);
        scene.Steps(1);
        Assert.NotSame(a.GetComponent<Rigidbody>(), b.GetComponent<Rigidbody>());
        // The copy's collider must point to the body of its own copy, not to the template's or the
        // other copy's.
        Assert.Same(a.GetComponent<Rigidbody>(), a.GetComponent<BoxCollider>().attachedRigidbody);
        Assert.Equal("car", Assert.Single(PhysicsApi.OverlapSphere(new Vector3(10, 0, 0), 0.5f)).gameObject.name);
        // The copies share the template's name, so the name alone does not tell them apart;
        // comparing the object shows that the hit is b.
        Assert.Same(b, PhysicsApi.OverlapSphere(new Vector3(10, 0, 0), 0.5f)[0].gameObject);
    }

    [Fact]
    public void Bounds_and_closest_point_follow_the_turned_shape()
    {
        var scene = new PhysicsScene();
        var go = PhysicsScene.Box("car", new Vector3(0, 0, 10), new Vector3(2, 1, 4));
        go.transform.rotation = Quat.Euler(0, 90, 0);
        var box = go.GetComponent<BoxCollider>();
        var bounds = box.bounds;
        // A quarter turn about Y swaps the 2 along X with the 4 along Z. The bounds are read
        // without a step, so they must follow the transform at once.
        Assert.True(Vector3.Distance(new Vector3(4, 1, 2), bounds.size) < 1e-4f, $"{bounds.size}");
        Assert.True(Vector3.Distance(new Vector3(2, 0, 10), box.ClosestPoint(new Vector3(50, 0, 10))) < 1e-4f);
        // A point inside the box is its own closest point and comes back unchanged.
        Assert.Equal(new Vector3(0.5f, 0.2f, 10.3f), box.ClosestPoint(new Vector3(0.5f, 0.2f, 10.3f)));
        Assert.True(Vector3.Distance(new Vector3(0, 0, 10) + new Vector3(2, 0, 0), bounds.ClosestPoint(new Vector3(100, 0, 10))) < 1e-4f);

        var capsuleObject = new GameObject("pole");
        var capsule = capsuleObject.AddComponent<CapsuleCollider>();
        capsule.radius = 0.5f;
        capsule.height = 4f;
        // The height of 4 includes the round ends, so the top is at Y 2. At Y 1 the side is still
        // straight, and the closest point lies one radius out, at X 0.5.
        Assert.True(Vector3.Distance(new Vector3(0, 2, 0), capsule.ClosestPoint(new Vector3(0, 10, 0))) < 1e-4f);
        Assert.True(Vector3.Distance(new Vector3(0.5f, 1, 0), capsule.ClosestPoint(new Vector3(3, 1, 0))) < 1e-4f);
        scene.Steps(1);
        Assert.True(PhysicsApi.Raycast(new Vector3(5, 1, 0), -Vector3.UnitX, out var hit, 10f));
        // The ray starts at X 5 and meets the capsule's side at X 0.5, a distance of 4.5.
        Assert.InRange(hit.distance, 4.45f, 4.55f);
    }

    [Fact]
    public void A_dynamic_body_made_kinematic_stops_and_stays_put()
    {
        var scene = new PhysicsScene();
        var rb = PhysicsScene.Body(PhysicsScene.Sphere("player", new Vector3(0, 5, 0), 0.5f));
        scene.Steps(10);
        rb.isKinematic = true;
        var at = rb.position;
        scene.Steps(10);
        // The body was falling when it was switched, so exact equality shows that neither its old
        // speed nor gravity moves it any more.
        Assert.Equal(at, rb.position);
        rb.isKinematic = false;
        scene.Steps(10);
        // Gravity must act again once the body is dynamic, with no other call to wake it.
        Assert.True(rb.position.Y < at.Y);
    }
}

/// <summary>
/// One impulse is applied to a free and to a frozen body, to separate its effect on turning from
/// its effect on linear speed.
/// </summary>
public class RotationTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Off_centre_force_turns_a_free_body_and_not_a_frozen_one(bool frozen)
    {
        var scene = new PhysicsScene();
        var go = PhysicsScene.Box("crate", Vector3.Zero, new Vector3(1, 1, 2));
        var rb = PhysicsScene.Body(go, gravity: false);
        rb.freezeRotation = frozen;
        scene.Steps(1);
        // The impulse along X acts 1 unit along Z from the centre, so its torque, (0, 0, 1) x (1,
        // 0, 0), points along Y.
        rb.AddForceAtPosition(new Vector3(1, 0, 0), new Vector3(0, 0, 1), ForceMode.Impulse);
        scene.Steps(1);
        Assert.True(float.IsFinite(rb.angularVelocity.Y));
        if (frozen) Assert.Equal(Vector3.Zero, rb.angularVelocity);
        else Assert.True(MathF.Abs(rb.angularVelocity.Y) > 0.1f, $"{rb.angularVelocity}");
        // Freezing rotation must not change the linear part: in both cases the impulse of 1 gives
        // a speed of about 1.
        Assert.InRange(rb.velocity.X, 0.99f, 1.01f);
    }
}
