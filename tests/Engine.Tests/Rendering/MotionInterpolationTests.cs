/*
 * Compares where a transform is drawn with where the simulation has it. GlideFixture sets up a
 * gliding body with a child, and its DrawnZ applies the shift from MotionInterpolation to the
 * simulated position, either at a given share of the step or at the share the host has reached.
 * The tests choose the frame time so that a known number of steps has run and a known share of the
 * next has elapsed, then check bodies, scripted movers, teleports, new objects and cameras. The
 * last test checks that none of this alters the simulation.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;
using Hookline.Engine.Tests.Core;

namespace Hookline.Engine.Tests.Rendering;

/// <summary>
/// Drawing between physics steps: a body gliding at 10 m/s (0.2 m per 0.02 s step), drawn at the share of the
/// next step elapsed, in frames shorter than a step as on a fast display.
/// </summary>
public class MotionInterpolationTests
{
    const float Speed = 10f;
    const float StepLength = Speed * 0.02f;

    /// <summary>
    /// Builds the sandbox first, since the objects and the interpolation system belong to the
    /// runtime that is current when they are made.
    /// </summary>
    sealed class GlideFixture
    {
        public readonly Sandbox Sandbox;
        public readonly MotionInterpolation Motion;
        public readonly Rigidbody Body;
        public readonly Transform Child;

        public GlideFixture(float frameTime, bool keepPoses = true)
        {
            Sandbox = new Sandbox(frameTime: frameTime).WithEmptyMain();
            // Reading Current is what brings the system into the runtime, so a fixture without
            // poses must not touch it. Motion is then null, and DrawnZ cannot be used on such a
            // fixture.
            Motion = keepPoses ? MotionInterpolation.Current : null;
            var go = new GameObject("glider");
            Body = go.AddComponent<Rigidbody>();
            Body.useGravity = false;
            Body.velocity = new Vector3(0f, 0f, Speed);
            Child = new GameObject("board", go.transform).transform;
            // The child stands 1 m to the side, so a shift that leaked out of the Z axis would
            // show in its X.
            Child.localPosition = new Vector3(1f, 0f, 0f);
        }

        /// <summary>
        /// The shift maps the simulated pose to the drawn one, so it is applied to the position and
        /// not used as a position itself.
        /// </summary>
        public float DrawnZ(Transform t, float alpha) => Motion.ShiftOf(t, alpha).Point(t.position).Z;
        public float DrawnZ(Transform t) => Motion.ShiftOf(t).Point(t.position).Z;
        public void Frames(int n) => Sandbox.Host.Step(n);
    }

    [Theory]
    [InlineData(0f, -StepLength)]
    [InlineData(0.5f, -StepLength / 2f)]
    [InlineData(1f, 0f)]
    public void A_moving_body_is_drawn_between_its_poses_before_and_after_the_last_step(float alpha, float behind)
    {
        // One frame is exactly one step here. Share 0 draws the pose before the last step, 0.2 m
        // behind; share 0.5 is 0.1 m behind; share 1 is the simulated pose itself.
        var glide = new GlideFixture(0.02f);
        glide.Frames(5);
        float z = glide.Body.transform.position.Z;
        Assert.Equal(z + behind, glide.DrawnZ(glide.Body.transform, alpha), 4);
        Assert.Equal(z + behind, glide.DrawnZ(glide.Child, alpha), 4);
        Assert.Equal(1f, glide.Motion.ShiftOf(glide.Child, alpha).Point(glide.Child.position).X, 4);
    }

    [Theory]
    [InlineData(144)]
    [InlineData(60)]
    [InlineData(75)]
    public void Successive_frames_advance_evenly_at_any_frame_rate_while_the_simulation_steps(int fps)
    {
        var glide = new GlideFixture(1f / fps);
        // Runs about 0.2 s first, so that there are two poses to blend before anything is
        // measured: 28 frames at 144 fps, 12 at 60 and 15 at 75.
        glide.Frames(fps / 5);
        var t = glide.Body.transform;
        float drawn = glide.DrawnZ(t), simulated = t.position.Z;
        int still = 0;
        for (int i = 0; i < fps / 5; i++)
        {
            glide.Frames(1);
            float nextDrawn = glide.DrawnZ(t);
            // At 144 fps the drawn body must move 10 / 144, about 0.069 m, in each frame, although
            // the simulated one moves 0.2 m in some frames and not at all in others.
            Assert.Equal(Speed / fps, nextDrawn - drawn, 3);
            // An exact comparison is right here: without a step nothing writes the position.
            if (t.position.Z == simulated) still++;
            drawn = nextDrawn;
            simulated = t.position.Z;
        }
        Assert.True(fps <= 50 || still > 0, "the simulation itself holds still in some frames");
    }

    [Fact]
    public void A_body_put_somewhere_outside_the_steps_is_drawn_there_and_glides_on_from_there()
    {
        var glide = new GlideFixture(0.01f);
        // Nine frames are 0.09 s, which is four steps and half of the fifth, so the drawn body
        // trails the simulated one by about 0.1 m.
        glide.Frames(9);
        var t = glide.Body.transform;
        Assert.NotEqual(t.position.Z, glide.DrawnZ(t), 3);

        // Set between steps, so the pose kept from before is out of date. Blending from it would
        // draw the body somewhere on the way to 100 instead of at 100.
        glide.Body.position = new Vector3(0f, 0f, 100f);
        Assert.Equal(100f, glide.DrawnZ(t), 4);
        Assert.Equal(100f, glide.DrawnZ(glide.Child), 4);

        // The tenth frame completes the fifth step. The blend must now start at 100, the place it
        // was put, and end at 100.2.
        glide.Frames(1);
        Assert.Equal(100f + StepLength, t.position.Z, 3);
        Assert.Equal(100f, glide.DrawnZ(t, 0f), 3);
        Assert.Equal(100f, glide.DrawnZ(glide.Child, 0f), 3);
    }

    [Fact]
    public void What_step_code_moves_is_blended_too_and_what_it_makes_is_drawn_as_a_cut()
    {
        var glide = new GlideFixture(0.01f);
        var rig = Scripted.On("rig");
        GameObject made = null;
        // The rig has no rigidbody and is moved by hand within the step, which shows that blending
        // covers transforms in general.
        rig.EachStep = () =>
        {
            rig.transform.position += new Vector3(0f, 0f, StepLength);
            // Created once, in the first step, and placed in that same step, so it has no earlier
            // pose worth blending from.
            if (made != null) return;
            made = new GameObject("made");
            made.transform.position = new Vector3(0f, 0f, 50f);
        };
        glide.Frames(2);
        // Share 0 asks for the pose before the step. The object did not exist then, so it must
        // appear at 50 and not slide in from the origin.
        Assert.Equal(50f, glide.DrawnZ(made.transform, 0f), 4);
        glide.Frames(2);
        Assert.Equal(rig.transform.position.Z - StepLength / 2f, glide.DrawnZ(rig.transform, 0.5f), 4);
        Assert.Equal(50f, glide.DrawnZ(made.transform, 0f), 4);
    }

    [Fact]
    public void A_mover_shifted_back_under_its_cars_draws_them_gliding_on()
    {
        var glide = new GlideFixture(0.01f);
        var mover = Scripted.On("mover");
        var car = new GameObject("car", mover.transform).transform;
        car.localPosition = new Vector3(0f, 0f, 5f);
        int steps = 0;
        mover.EachStep = () =>
        {
            mover.transform.position += new Vector3(0f, 0f, StepLength);
            // In the fourth step the mover jumps back 100 m and the car forward 100 m under it.
            // The jumps cancel in the car's world position, which only gains the usual 0.2 m.
            if (++steps != 4) return;
            mover.transform.position -= new Vector3(0f, 0f, 100f);
            car.localPosition += new Vector3(0f, 0f, 100f);
        };
        // Seven frames of 0.01 s hold three whole steps, so the jump is still ahead; two more
        // frames bring the fourth.
        glide.Frames(7);
        Assert.Equal(3, steps);
        float before = glide.DrawnZ(car, 0.5f);
        glide.Frames(2);
        Assert.Equal(before + StepLength, glide.DrawnZ(car, 0.5f), 3);
        Assert.Equal(car.position.Z - StepLength / 2f, glide.DrawnZ(car, 0.5f), 3);
    }

    [Fact]
    public void A_camera_placed_from_an_anchor_on_the_glider_keeps_it_still_in_the_drawn_frame()
    {
        var glide = new GlideFixture(1f / 144f);
        var anchor = new GameObject("anchor", glide.Body.transform).transform;
        // The anchor sits 8 m to the side and looks along X at the glider, so movement along Z
        // shows up as sideways movement on screen.
        anchor.localPosition = new Vector3(-8f, 0f, 0f);
        anchor.localRotation = Quat.LookRotation(Vector3.UnitX, Vector3.UnitY);
        var camera = new GameObject("camera").AddComponent<Camera>();
        // The camera is drawn with the anchor's shift, which is also the glider's, so the two keep
        // their distance in the drawn frame.
        camera.motionSource = anchor;
        var placer = camera.gameObject.AddComponent<Scripted>();
        // Copies the simulated pose, not the drawn one. The shift is added through motionSource,
        // and copying a drawn pose would apply it twice.
        placer.AfterEachFrame = () => camera.transform.SetPositionAndRotation(anchor.position, anchor.rotation);
        glide.Frames(10);
        var first = camera.WorldToDrawnScreenPoint(glide.Body.transform.position, glide.Body.transform);
        for (int i = 0; i < 10; i++)
        {
            glide.Frames(1);
            var drawn = camera.WorldToDrawnScreenPoint(glide.Body.transform.position, glide.Body.transform);
            Assert.True(Vector3.Distance(first, drawn) < 0.01f, $"{first} then {drawn}");
        }
        // Without a motion source the camera is drawn at its simulated pose while the glider is
        // still shifted, so the point moves on screen.
        camera.motionSource = null;
        var underSimulatedCamera = camera.WorldToDrawnScreenPoint(glide.Body.transform.position, glide.Body.transform);
        Assert.True(Vector3.Distance(first, underSimulatedCamera) > 1f, $"{first} and {underSimulatedCamera}");
    }

    [Fact]
    public void Keeping_poses_changes_nothing_simulated_and_headless_runs_keep_none()
    {
        var without = new GlideFixture(1f / 144f, keepPoses: false);
        Assert.Null(without.Sandbox.Runtime.GetSystem<MotionInterpolation>());
        // 100 frames at 144 fps are about 0.69 s, or 34 steps and a part of the next, so the run
        // ends between steps and a kept pose must differ from the simulated one.
        without.Frames(100);
        var z = without.Body.transform.position;
        Assert.Equal(z, MotionInterpolation.DrawnPosition(without.Body.transform));

        var with = new GlideFixture(1f / 144f);
        with.Frames(100);
        // Exact equality on purpose: both runs must give the very same position.
        Assert.Equal(z, with.Body.transform.position);
        Assert.NotEqual(z, MotionInterpolation.DrawnPosition(with.Body.transform));
    }
}
