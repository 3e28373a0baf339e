/*
 * Tests the spring joint as a rope and as a plain spring: its force, its stability when stiff, its
 * slack range, and how its anchor behaves when the connected body changes or goes away. Rope
 * builds the ball-and-car setup whose stiffness RopeRetune rewrites in each FixedUpdate; the other
 * tests wire a joint by hand. Most switch gravity off, so that any change in the ball's velocity
 * comes from the joint or a contact. Drive, at the end, moves kinematic bodies for the other
 * physics tests as well.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Engine.Tests.Physics;

public class SpringJointTests
{
    /// <summary>The game's rope retuning: stiffness = base / distance every step, damping in a fixed ratio.</summary>
    sealed class RopeRetune : Behaviour
    {
        public SpringJoint Joint;
        public Rigidbody Body;
        public Transform Target;
        public float BaseSpring;
        public float DampingRatio;

        protected internal override void FixedUpdate()
        {
            // The distance runs between the two centres and must stay above zero, because both
            // settings below divide by it.
            float d = Vector3.Distance(Target.position, Body.position);
            // Spring force is stiffness times stretch, so with a rest length of 0 this gives base
            // / d · d = base at any distance.
            Joint.spring = BaseSpring / d;
            // Damping follows the stiffness: base 400 at distance 20 with ratio 0.1 gives a spring
            // of 20 and a damper of 2.
            Joint.damper = BaseSpring / d * DampingRatio;
        }
    }

    static (Rigidbody ball, Rigidbody mover, SpringJoint joint) Rope(float ropeLength, float baseSpring, float dampingRatio)
    {
        var mover = PhysicsScene.Body(PhysicsScene.Box("car", new Vector3(0, 0, 20), new Vector3(2, 1, 4)), kinematic: true);
        var ballObject = PhysicsScene.Sphere("ball", new Vector3(0, 0, 0), 0.5f);
        var ball = PhysicsScene.Body(ballObject, gravity: false);
        var joint = ballObject.AddComponent<SpringJoint>();
        // With automatic anchoring off, the zero anchor set below stands, and the rope ends at the
        // car's centre rather than where the ball started.
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedBody = mover;
        joint.connectedAnchor = Vector3.Zero;
        // Equal limits leave no slack range, so the spring has a single rest length.
        joint.minDistance = joint.maxDistance = ropeLength;
        // Lets the ball still collide with the car it is tied to. Coming from behind, it is
        // stopped about 2 + 0.5 = 2.5 from the car's centre, which also keeps RopeRetune's divisor
        // away from zero.
        joint.enableCollision = true;
        var retune = ballObject.AddComponent<RopeRetune>();
        retune.Joint = joint;
        retune.Body = ball;
        retune.Target = mover.transform;
        retune.BaseSpring = baseSpring;
        retune.DampingRatio = dampingRatio;
        return (ball, mover, joint);
    }

    [Theory]
    [InlineData(0f, 20f)]
    [InlineData(5f, 15f)]
    public void Retuned_rope_pulls_with_base_times_one_minus_rest_over_distance(float rest, float expectedForce)
    {
        var scene = new PhysicsScene();
        var (ball, _, _) = Rope(rest, baseSpring: 20f, dampingRatio: 0f);
        scene.Steps(1);
        // One step from rest, 20 units away: Δv = F·dt/m with F = base·(1 − rest/d).
        float dv = ball.velocity.Z;
        // For a rest length of 5 the force is 20 · (1 - 5/20) = 15, so one step adds 15 · 0.02 =
        // 0.3 to the speed; 2% either way is allowed.
        Assert.InRange(dv, expectedForce * 0.02f * 0.98f, expectedForce * 0.02f * 1.02f);
        // Ball and car both lie on the Z axis, so any sideways speed would mean that the force
        // points the wrong way.
        Assert.InRange(MathF.Abs(ball.velocity.X) + MathF.Abs(ball.velocity.Y), 0f, 1e-5f);
    }

    [Fact]
    public void Zero_rest_length_pull_stays_constant_as_the_rope_shortens()
    {
        var scene = new PhysicsScene();
        var (ball, mover, _) = Rope(0f, baseSpring: 20f, dampingRatio: 0f);
        var accelerations = new List<float>();
        float last = 0f;
        for (int i = 0; i < 50; i++)
        {
            scene.Steps(1);
            // The speed gained in one step divided by the step time gives that step's
            // acceleration, which equals the force because the mass is 1.
            accelerations.Add((ball.velocity.Z - last) / 0.02f);
            last = ball.velocity.Z;
        }
        // A steady pull of 20 for one second covers about ½ · 20 · 1² = 10 of the 20 units. The
        // check confirms that the rope really shortened, without which a constant pull would prove
        // little.
        Assert.True(Vector3.Distance(ball.position, mover.position) < 11f);
        // The step is solved implicitly (the spring is evaluated where the step ends), so the closing
        // speed takes off a few percent; the pull does not grow or fade with the rope's length.
        Assert.All(accelerations, a => Assert.InRange(a, 19f, 20.05f));
    }

    [Fact]
    public void Rope_to_a_moving_kinematic_car_follows_it_and_never_explodes()
    {
        var scene = new PhysicsScene();
        var (ball, mover, _) = Rope(0f, baseSpring: 400f, dampingRatio: 0.1f);
        var drive = mover.gameObject.AddComponent<Drive>();
        drive.Velocity = new Vector3(0, 0, 10);
        float maxGap = 0f;
        for (int i = 0; i < 500; i++)
        {
            scene.Steps(1);
            // Checked inside the loop so that a blow-up fails at the step where it happens, before
            // NaN can slip through the MathF.Max below.
            Assert.True(float.IsFinite(ball.position.Z) && float.IsFinite(ball.velocity.Z));
            maxGap = MathF.Max(maxGap, Vector3.Distance(ball.position, mover.position));
        }
        // The car starts at 20 and drives 10 units a second for 500 · 0.02 = 10 seconds, so it
        // should be near 120.
        Assert.True(mover.position.Z > 95f, $"mover at {mover.position}");
        // The gap starts at 20, so the bound lets the ball fall back by only 5 more while it gets
        // up to speed.
        Assert.InRange(maxGap, 0f, 25f);
        Assert.InRange(ball.velocity.Length(), 0f, 60f);
    }

    [Theory]
    [InlineData(1e3f)]
    [InlineData(1e6f)]
    public void Stiff_spring_to_a_world_point_settles_without_blowing_up(float stiffness)
    {
        var scene = new PhysicsScene();
        var ballObject = PhysicsScene.Sphere("ball", new Vector3(3, 0, 0), 0.5f);
        var ball = PhysicsScene.Body(ballObject, gravity: false);
        var joint = ballObject.AddComponent<SpringJoint>();
        joint.autoConfigureConnectedAnchor = false;
        // With no connected body the anchor is a point in the world, here the origin, 3 units from
        // the ball.
        joint.connectedAnchor = Vector3.Zero;
        // At 1e6 with mass 1 the spring's natural frequency is 1000 rad/s, or 20 radians a step.
        // An explicit integrator diverges beyond about 2, so this case needs the implicit solve.
        joint.spring = stiffness;
        joint.damper = 0f;
        scene.Steps(200);
        Assert.True(float.IsFinite(ball.position.X));
        // The ball starts at rest 3 units out, so ending farther away would mean that the solver
        // had added energy.
        Assert.InRange(ball.position.Length(), 0f, 3.01f);
    }

    [Fact]
    public void No_force_while_the_distance_lies_between_min_and_max()
    {
        var scene = new PhysicsScene();
        var ballObject = PhysicsScene.Sphere("ball", new Vector3(3, 0, 0), 0.5f);
        var ball = PhysicsScene.Body(ballObject, gravity: false);
        var joint = ballObject.AddComponent<SpringJoint>();
        joint.autoConfigureConnectedAnchor = false;
        joint.spring = 100f;
        joint.minDistance = 2f;
        joint.maxDistance = 4f;
        scene.Steps(5);
        // Exact equality is meant: at distance 3, inside 2 to 4, the joint must apply no force at
        // all, not merely a small one.
        Assert.Equal(Vector3.Zero, ball.velocity);
        // Shortening the limit on a live joint leaves the ball 0.5 too far out, and the next step
        // must already pull it towards -X.
        joint.maxDistance = 2.5f;
        scene.Steps(1);
        Assert.True(ball.velocity.X < 0f);
    }

    [Fact]
    public void Auto_configured_anchor_holds_the_body_where_the_joint_started()
    {
        var scene = new PhysicsScene();
        var car = PhysicsScene.Body(PhysicsScene.Box("car", new Vector3(0, 0, 5), Vector3.One), kinematic: true);
        var ballObject = PhysicsScene.Sphere("ball", new Vector3(1, 0, 0), 0.5f);
        var ball = PhysicsScene.Body(ballObject, gravity: false);
        var joint = ballObject.AddComponent<SpringJoint>();
        joint.connectedBody = car;
        joint.spring = 50f;
        scene.Steps(1);
        // The ball's starting point (1, 0, 0) seen from the car at (0, 0, 5) is (1, 0, -5), so the
        // anchor is stored in the connected body's space.
        Assert.Equal(new Vector3(1, 0, -5), joint.connectedAnchor);
        // VelocityChange sets the ball off at 3 units a second. With stiffness 50 and mass 1 the
        // swing is at most 3 / √50 ≈ 0.42, well inside the limit of 1 below.
        ball.AddForce(new Vector3(0, 0, 3), ForceMode.VelocityChange);
        scene.Steps(300);
        Assert.True(Vector3.Distance(ball.position, new Vector3(1, 0, 0)) < 1f, $"ball at {ball.position}");
    }

    [Fact]
    public void Re_pointing_the_connected_body_keeps_the_anchor_world_point()
    {
        var scene = new PhysicsScene();
        var laneMover = PhysicsScene.Mover("lane", new Vector3(0, 0, 10));
        var switcherMover = PhysicsScene.Mover("switcher", new Vector3(4, 1, 30));
        switcherMover.transform.rotation = Quat.Euler(0, 90, 0);
        var ballObject = PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f);
        PhysicsScene.Body(ballObject, gravity: false);
        var joint = ballObject.AddComponent<SpringJoint>();
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedBody = laneMover;
        joint.connectedAnchor = new Vector3(1, 2, 3);
        scene.Steps(2);
        // The lane body is unturned, so the anchor's world point is (0, 0, 10) + (1, 2, 3) = (1,
        // 2, 13).
        Assert.True(joint.ConnectedWorldPoint(out var before));

        // The new body has another position and a 90° turn, so the world point can only stay put
        // if the joint converts its local anchor.
        joint.connectedBody = switcherMover;
        Assert.True(joint.ConnectedWorldPoint(out var after));
        Assert.True(Vector3.Distance(before, after) < 1e-4f, $"{before} vs {after}");

        // Letting go of the body must turn the anchor into world coordinates, and the point stays
        // valid.
        joint.connectedBody = null;
        Assert.True(joint.ConnectedWorldPoint(out var world));
        Assert.True(Vector3.Distance(before, world) < 1e-4f);
    }

    [Fact]
    public void A_destroyed_connected_body_holds_the_joint_instead_of_pulling_to_its_local_anchor_as_a_world_point()
    {
        var scene = new PhysicsScene();
        var car = PhysicsScene.Mover("car", new Vector3(0, 0, 20));
        var ballObject = PhysicsScene.Sphere("ball", new Vector3(3, 0, 0), 0.5f);
        var ball = PhysicsScene.Body(ballObject, gravity: false);
        var joint = ballObject.AddComponent<SpringJoint>();
        joint.autoConfigureConnectedAnchor = false;
        joint.connectedBody = car;
        joint.connectedAnchor = new Vector3(1, 2, 3);
        joint.spring = 10f;
        scene.Steps(1);
        EngineObject.Destroy(car.gameObject);
        scene.Steps(1);
        Assert.True(joint.connectedBody == null);
        // A destroyed body also compares equal to null, yet it must not count as a joint tied to
        // the world: the local (1, 2, 3) would then be taken as a world point and drag the ball
        // there.
        Assert.False(joint.ConnectedWorldPoint(out _));
        // Taken after the step that follows the destruction. With no gravity and no pull the ball
        // coasts, so its velocity must stay exactly the same.
        var v = ball.velocity;
        scene.Steps(3);
        Assert.Equal(v, ball.velocity);
    }

    [Fact]
    public void Destroyed_joint_stops_pulling()
    {
        var scene = new PhysicsScene();
        var ballObject = PhysicsScene.Sphere("ball", new Vector3(3, 0, 0), 0.5f);
        var ball = PhysicsScene.Body(ballObject, gravity: false);
        var joint = ballObject.AddComponent<SpringJoint>();
        joint.autoConfigureConnectedAnchor = false;
        joint.spring = 10f;
        scene.Steps(1);
        EngineObject.Destroy(joint);
        scene.Steps(1);
        // A step is run between destroying the joint and this reading, so a last pull around the
        // destruction does not spoil the comparison.
        var v = ball.velocity;
        scene.Steps(3);
        Assert.Equal(v, ball.velocity);
    }
}

/// <summary>Moves a kinematic body at a constant velocity with MovePosition.</summary>
internal sealed class Drive : Behaviour
{
    public Vector3 Velocity;
    Rigidbody body;

    /// <summary>
    /// Needs the Rigidbody to be on the same object already, so tests add Drive after the body.
    /// </summary>
    protected internal override void Awake() => body = GetComponent<Rigidbody>();

    protected internal override void FixedUpdate()
    {
        // Moves by one step's share of the speed, 10 · 0.02 = 0.2 for most tests, starting from
        // the body's current position.
        body.MovePosition(body.position + Velocity * Hookline.Engine.Timing.Time.deltaTime);
        body.velocity = Velocity;
    }
}
