/*
 * Tests the camera controller, which moves one rendering camera between anchor cameras and steers
 * a follow rig behind a moving target. Rig builds the cameras around a dormant controller, lets
 * the test change its tuning and then wakes it. From there the tests select an anchor or a target,
 * step the fixture's host and compare poses and fields of view. Others confirm a cohort, before or
 * after waking, to see which tuning entry replaces the authored values.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Presentation;

public class CameraControlTests
{
    /// <summary>A camera controller with a rendering camera at the origin, a follow rig and one game anchor.</summary>
    sealed class Rig
    {
        public Camera_Control Control;
        public Camera Anchor;
        public Camera Follow;

        /// <summary>
        /// The callback runs after the cameras are assigned but before waking, so tuning, configs
        /// and followers set in it are in place when the controller starts.
        /// </summary>
        public Rig(Action<Camera_Control> configure = null)
        {
            Control = PresentationFixture.Dormant<Camera_Control>("Camera_Control");
            var renderCam = new GameObject("Main Camera").AddComponent<Camera>();
            renderCam.fieldOfView = 60f;
            Anchor = new GameObject("Game_Camera").AddComponent<Camera>();
            // With the rendering camera at the origin and this anchor at x 10, the rendering
            // camera's X divided by 10 is the share of a blend already covered.
            Anchor.transform.SetPositionAndRotation(new Vector3(10f, 0f, 0f), Quat.Euler(0f, 90f, 0f));
            Anchor.fieldOfView = 40f;
            var rig = new GameObject("Follow_Rig");
            Follow = new GameObject("followCam", rig.transform).AddComponent<Camera>();
            Follow.fieldOfView = 50f;
            Control.Camera = renderCam;
            Control.Game_Camera = Anchor;
            Control.followCam = Follow;
            configure?.Invoke(Control);
            PresentationFixture.Wake(Control);
            Tamsel.Camera_Control = Control;
        }
    }

    [Fact]
    public void One_second_blend_covers_nine_tenths_in_half_a_second_and_locks_only_at_ratio_one()
    {
        // At 0.01 seconds a frame, fifty steps make half a second.
        using var f = new PresentationFixture(frameTime: 0.01f);
        var rig = new Rig();
        rig.Control.Set_Camera(rig.Anchor, 1f);
        f.Host.Step(50);
        float covered = rig.Control.Camera.transform.position.X / 10f;
        Assert.InRange(covered, 0.88f, 0.93f);
        // The view goes from 60 to 40 degrees, so nine tenths covered gives 60 - 18 = 42. The
        // bounds match shares of 0.93 and 0.88.
        Assert.InRange(rig.Control.Camera.fieldOfView, 41.4f, 42.4f);
        f.Host.Step(50);
        Assert.InRange(rig.Control.Transition_Ratio, 0.99f, 1f);
        // The ratio may still be just short of 1 after the full second. Exact equality holds only
        // once it gets there, with one more frame to apply the lock.
        f.Host.RunUntil(() => rig.Control.Transition_Ratio >= 1f, 2000);
        f.Host.Step();
        Assert.Equal(rig.Anchor.transform.position, rig.Control.Camera.transform.position);
        Assert.Equal(rig.Anchor.transform.rotation, rig.Control.Camera.transform.rotation);
        Assert.Equal(40f, rig.Control.Camera.fieldOfView);
    }

    [Fact]
    public void Under_reduced_motion_the_rendering_camera_keeps_a_steady_field_of_view_while_moving_as_usual()
    {
        using var f = new PresentationFixture(frameTime: 0.01f);
        PlayerSettings.Current.ReducedMotion = true;
        var rig = new Rig();
        rig.Control.Set_Camera(rig.Anchor, 1f);
        f.Host.Step(50);
        // The same range as in the ordinary blend, which shows that reduced motion alters the
        // field of view and not the path.
        Assert.InRange(rig.Control.Camera.transform.position.X / 10f, 0.88f, 0.93f);
        Assert.Equal(Camera_Control.SteadyFov, rig.Control.Camera.fieldOfView, 3);

        // Switched off in mid-blend to show that the setting is read while running: the view must
        // still end at the anchor's 40 degrees.
        PlayerSettings.Current.ReducedMotion = false;
        f.Host.RunUntil(() => rig.Control.Transition_Ratio >= 1f, 2000);
        f.Host.Step();
        Assert.Equal(40f, rig.Control.Camera.fieldOfView);
    }

    [Fact]
    public void Under_reduced_motion_the_follow_rig_turns_at_half_its_rate()
    {
        // Builds a whole scene per call and sets the option explicitly both times, so that the two
        // measured turns differ in nothing else.
        float Turned(bool reduced)
        {
            using var f = new PresentationFixture();
            PlayerSettings.Current.ReducedMotion = reduced;
            var rig = new Rig(c => c.turnSpeed = 0.5f);
            var target = new GameObject("Player").transform;
            rig.Control.StartFollowCam(target);
            f.Host.Step();
            var before = rig.Control.parentTransform.forward;
            // A jump far to the side gives the rig a large turn to make, of which a single frame
            // is measured.
            target.position = new Vector3(30f, 0f, 0f);
            f.Host.Step();
            // Rounding can push the dot product of two unit vectors slightly past 1, where Acos
            // would return NaN, hence the clamp.
            return MathF.Acos(Math.Clamp(Vector3.Dot(before, rig.Control.parentTransform.forward), -1f, 1f));
        }
        float full = Turned(false), reduced = Turned(true);
        // Guards the ratio below, which would mean nothing if the rig had not turned at all.
        Assert.True(full > 0.01f, $"turned {full}");
        Assert.InRange(reduced / full, 0.45f, 0.55f);
    }

    [Fact]
    public void Zero_length_blend_reaches_the_anchor_within_two_frames_and_tracks_it_when_it_moves()
    {
        using var f = new PresentationFixture();
        var rig = new Rig();
        rig.Control.Set_Camera(rig.Anchor, 0f);
        f.Host.Step(2);
        Assert.Equal(rig.Anchor.transform.position, rig.Control.Camera.transform.position);
        // Moving the anchor after arrival shows that the lock follows it frame by frame and is not
        // a single copy of its pose.
        rig.Anchor.transform.position = new Vector3(0f, 5f, 3f);
        f.Host.Step();
        Assert.Equal(new Vector3(0f, 5f, 3f), rig.Control.Camera.transform.position);
    }

    [Fact]
    public void Anchor_cameras_never_render_and_the_rig_is_the_follow_anchors_parent()
    {
        using var f = new PresentationFixture();
        var rig = new Rig();
        // Anchors lend their pose and field of view but are switched off on waking, leaving the
        // rendering camera as the one that draws.
        Assert.False(rig.Anchor.enabled);
        Assert.False(rig.Follow.enabled);
        Assert.True(rig.Control.Camera.enabled);
        Assert.Same(rig.Follow.transform.parent, rig.Control.parentTransform);
        // The base field of view is taken from the follow camera, which Rig sets to 50.
        Assert.Equal(50f, rig.Control.baseFov);
    }

    /// <summary>
    /// The numeric settings all differ from one another, so a value copied into the wrong field
    /// shows up. The speeds 2 and 3 also differ from the authored 1 and 0.2.
    /// </summary>
    static CohortCamera Tuning(e_Remote_Config cohort, float baseFov) => new()
    {
        cohort = cohort, followLeadSpeed = 0.3f, followSpeed = 2f, turnSpeed = 3f, fovChangeSpeed = 0.1f, lookLead = 4f,
        followLead = 5f, getCloserBySpeed = 6f, speedFovChange = 7f, velocityMultiplier = 0.5f, baseFov = baseFov,
        followOffset = new Vector3(0f, 4f, -8f), lookOffset = new Vector3(0f, 1f, 0f),
    };

    /// <summary>
    /// 70 is taken over. 5 is not above the limit and 0 counts as unset, so both leave the follow
    /// camera's 50, though the rest of the entry still applies.
    /// </summary>
    [Theory]
    [InlineData(1, 70f, 70f)]
    [InlineData(1, 5f, 50f)]
    [InlineData(1, 0f, 50f)]
    public void One_matching_cohort_entry_replaces_the_tuning_and_its_field_of_view_only_above_five(int entries, float cohortFov, float expectedFov)
    {
        using var f = new PresentationFixture();
        var rig = new Rig(c => { for (int i = 0; i < entries; i++) c.configs.Add(Tuning(e_Remote_Config.Default, cohortFov)); });
        // The controller is already awake here, so the entry is applied in response to the
        // confirmation.
        PresentationFixture.ConfirmCohort();
        var c = rig.Control;
        Assert.Equal((2f, 3f, 5f, 7f, 0.5f), (c.followSpeed, c.turnSpeed, c.followLead, c.speedFovChange, c.velocityMultiplier));
        Assert.Equal(new Vector3(0f, 4f, -8f), c.followOffset);
        Assert.Equal(expectedFov, c.baseFov);
        Assert.Contains("camera setup changed to Default", f.Logs);
    }

    [Fact]
    public void Duplicate_cohort_entries_log_an_error_and_keep_the_authored_tuning()
    {
        using var f = new PresentationFixture();
        var rig = new Rig(c => { c.configs.Add(Tuning(e_Remote_Config.Default, 70f)); c.configs.Add(Tuning(e_Remote_Config.Default, 70f)); });
        PresentationFixture.ConfirmCohort();
        // With two candidates neither is used: speeds 1 and 0.2 and the view of 50 are the
        // authored values.
        Assert.Equal((1f, 0.2f, 50f), (rig.Control.followSpeed, rig.Control.turnSpeed, rig.Control.baseFov));
        Assert.Contains(f.Logs, l => l.EndsWith("configs have multiple elements with same cohort"));
    }

    [Fact]
    public void Entries_for_other_cohorts_change_nothing_even_when_the_cohort_was_confirmed_earlier()
    {
        using var f = new PresentationFixture();
        // Confirmed before the controller exists, so it has to pick up the known cohort on waking
        // rather than wait for a notice.
        PresentationFixture.ConfirmCohort();
        var rig = new Rig(c => { c.configs.Add(Tuning((e_Remote_Config)1, 70f)); c.configs.Add(Tuning(e_Remote_Config.Default, 80f)); });
        // The entry for the other cohort comes first in the list, yet 80 and not 70 is applied:
        // the match goes by cohort, not by position.
        Assert.Equal(80f, rig.Control.baseFov);
        Assert.Equal(2f, rig.Control.followSpeed);
    }

    [Fact]
    public void FollowCamNormal_after_a_cohort_set_up_restores_the_authored_speeds()
    {
        using var f = new PresentationFixture();
        var rig = new Rig(c => c.configs.Add(Tuning(e_Remote_Config.Default, 70f)));
        PresentationFixture.ConfirmCohort();
        rig.Control.FollowCamFast();
        Assert.Equal((1f, 1f), (rig.Control.followSpeed, rig.Control.turnSpeed));
        // Going back to normal gives the authored 1 and 0.2, not the cohort's 2 and 3, so a fast
        // and normal round trip drops the cohort's speeds.
        rig.Control.FollowCamNormal();
        Assert.Equal((1f, 0.2f), (rig.Control.followSpeed, rig.Control.turnSpeed));
    }

    [Fact]
    public void At_rest_the_field_of_view_settles_at_base_and_the_lead_decays_at_the_lead_rate()
    {
        using var f = new PresentationFixture();
        // A lead speed of 0.5 makes the decay easy to check, as the lead halves in each frame at
        // rest.
        var rig = new Rig(c => { c.followLead = 1f; c.followLeadSpeed = 0.5f; c.followOffset = new Vector3(0f, 3f, -6f); });
        var target = new GameObject("Player").transform;
        rig.Control.StartFollowCam(target);
        // Twenty frames at one unit each build up the lead and widen the view beyond its base of
        // 50.
        for (int i = 0; i < 20; i++)
        {
            target.position += new Vector3(0f, 0f, 1f);
            f.Host.Step();
        }
        var c = rig.Control;
        Assert.True(c.lead.Z > 0.5f, $"lead while moving {c.lead}");
        Assert.True(rig.Follow.fieldOfView > 52f, $"fov while moving {rig.Follow.fieldOfView}");
        float before = c.lead.Z;
        // The target now stands still, so this single frame must leave exactly half of the lead.
        f.Host.Step();
        Assert.Equal(before * 0.5f, c.lead.Z, 4);
        f.Host.Step(60);
        Assert.Equal(0f, c.lead.Length(), 4);
        Assert.Equal(50f, rig.Follow.fieldOfView, 3);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(2f, false)]
    public void The_follow_offset_shrinks_with_speed_only_when_getCloserBySpeed_is_set(float getCloserBySpeed, bool fullOffset)
    {
        using var f = new PresentationFixture();
        // The offset lies along Z while the target moves along X, so the Z distance shows the
        // offset alone, free of any lag in following.
        var rig = new Rig(c => { c.getCloserBySpeed = getCloserBySpeed; c.followSpeed = 10f; c.followOffset = new Vector3(0f, 0f, -10f); });
        var target = new GameObject("Player").transform;
        rig.Control.StartFollowCam(target);
        for (int i = 0; i < 100; i++)
        {
            target.position += new Vector3(1f, 0f, 0f);
            f.Host.Step();
        }
        float offsetZ = rig.Control.parentTransform.position.Z - target.position.Z;
        // With 0 the full 10 units remain; with 2 the rig must have come more than one unit
        // closer.
        if (fullOffset) Assert.Equal(-10f, offsetZ, 3);
        else Assert.True(offsetZ > -9f, $"offset {offsetZ}");
    }

    [Fact]
    public void StopFollowCam_leaves_the_rig_where_it_is_and_a_missing_target_warns()
    {
        using var f = new PresentationFixture();
        var rig = new Rig();
        // The cast chooses the overload, since a bare null would fit both Transform and Rigidbody.
        // A missing target is logged and does not throw.
        rig.Control.StartFollowCam((Transform)null);
        Assert.Contains("follow transform reference is null", f.Logs);
        var target = new GameObject("Player").transform;
        rig.Control.StartFollowCam(target);
        rig.Control.StopFollowCam();
        var parked = rig.Control.parentTransform.position;
        // The jump comes after the stop, so any movement of the rig would mean that it is still
        // following.
        target.position = new Vector3(0f, 0f, 50f);
        f.Host.Step(10);
        Assert.Equal(parked, rig.Control.parentTransform.position);
    }

    [Fact]
    public void Followers_are_given_the_followed_target()
    {
        using var f = new PresentationFixture();
        var follower = new GameObject("Shadow").AddComponent<Object_Follower>();
        // The null entry checks that an empty slot in the array is skipped when the target is
        // handed out.
        var rig = new Rig(c => c.followers = new[] { follower, null });
        var target = new GameObject("Player").transform;
        rig.Control.StartFollowCam(target);
        Assert.Same(target, follower.Target);
    }

    [Fact]
    public void Body_follow_places_the_rig_locks_the_camera_on_it_and_widens_the_view_with_speed()
    {
        using var f = new PresentationFixture();
        var rig = new Rig(c => c.followOffset = new Vector3(0f, 3f, -6f));
        rig.Control.StartFollowCam((Rigidbody)null);
        Assert.Contains("follow reference is null", f.Logs);
        var body = new GameObject("Player").AddComponent<Rigidbody>();
        body.gameObject.AddComponent<SphereCollider>();
        // Without gravity the body keeps to a straight line at the velocity given below.
        body.useGravity = false;
        body.transform.position = new Vector3(0f, 1f, 0f);
        rig.Control.StartFollowCam(body);
        // The rig is placed at once, before any frame runs: (0, 1, 0) plus the offset (0, 3, -6)
        // is (0, 4, -6).
        Assert.Equal(new Vector3(0f, 4f, -6f), rig.Control.parentTransform.position);
        body.velocity = new Vector3(0f, 0f, 50f);
        f.Host.Step(30);
        // No Set_Camera call was made, so following a body also has to lock the rendering camera
        // to the follow camera.
        Assert.Equal(rig.Follow.transform.position, rig.Control.Camera.transform.position);
        Assert.True(rig.Follow.fieldOfView > 52f, $"fov {rig.Follow.fieldOfView}");
        Assert.True(rig.Control.parentTransform.position.Z > 5f);
        // Losing the body while it is followed must not break the update; the rig simply stays
        // where it was.
        EngineObject.Destroy(body.gameObject);
        f.Host.Step();
        var parked = rig.Control.parentTransform.position;
        f.Host.Step(5);
        Assert.Equal(parked, rig.Control.parentTransform.position);
    }
}
