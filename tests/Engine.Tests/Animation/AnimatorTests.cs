/*
 * Checks how an Animator plays states, follows transitions, reacts to parameters and blends poses.
 * Each test makes its own AnimatorFixture, sets parameters or calls Play, steps the host by frames
 * of 0.1 s, and compares the state info or the arm's transform with values worked out from the
 * step count. States and transitions that a test adds to the controller go in before the first
 * step.
 */
using System.Numerics;
using Hookline.Engine.Animation;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Tests.Animation;

public class AnimatorTests
{
    [Fact]
    public void The_default_state_plays_first_and_a_played_state_starts_from_its_start()
    {
        var f = new AnimatorFixture();
        f.Host.Step(3);
        Assert.Equal("Idle", f.Current());
        f.Animator.Play("Dance");
        // Read before any step: Play itself must apply the first pose.
        Assert.Equal(Vector3.Zero, f.Arm.localPosition);
        var info = f.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Dance"));
        Assert.Equal(0f, info.normalizedTime);
        Assert.Equal(1f, info.length);
        f.Host.Step(5);
        Assert.Equal(0.5f, f.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
        // Keys are eased with InOutSine, which gives 0.5 at the midpoint, so the arm is at 4 * 0.5
        // = 2.
        Assert.Equal(2f, f.Arm.localPosition.X, 3);
    }

    [Fact]
    public void A_held_state_keeps_its_last_pose_while_its_normalized_time_grows()
    {
        var f = new AnimatorFixture();
        f.Animator.Play("Dance");
        f.Host.Step(15);
        Assert.Equal(new Vector3(4, 0, 0), f.Arm.localPosition);
        // Fifteen steps are 1.5 s of a 1 s clip: the pose stops at the last key, but the
        // normalized time is not clamped to 1.
        Assert.Equal(1.5f, f.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void A_looping_state_wraps_its_clip_time()
    {
        var f = new AnimatorFixture();
        // Needed before playing Rope: while the bool is false, the transition from Rope back to
        // Idle would fire on a step.
        f.Animator.SetBool("Rope", true);
        f.Animator.Play("Rope", 0, 0.5f);
        // The third argument of Play is a normalized start time, and half way up the rise of 2 is
        // 1.
        Assert.Equal(1f, f.Arm.localPosition.Y, 3);
        f.Animator.Play("Rope");
        f.Host.Step(12);
        // After 1.2 s the clip time wraps to 0.2, where the eased share is about 0.095, so the arm
        // is near 0.19. The normalized time below keeps the whole 1.2.
        Assert.Equal(2f * Ease.InOutSine.Evaluate(0.2f), f.Arm.localPosition.Y, 3);
        Assert.Equal(1.2f, f.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void A_bool_parameter_moves_between_states_both_ways()
    {
        var f = new AnimatorFixture();
        f.Host.Step();
        f.Animator.SetBool("Rope", true);
        Assert.True(f.Animator.GetBool("Rope"));
        // One step is enough to evaluate the condition and enter the new state.
        f.Host.Step();
        Assert.Equal("Rope", f.Current());
        f.Animator.SetBool("Rope", false);
        f.Host.Step();
        Assert.Equal("Idle", f.Current());
    }

    [Fact]
    public void A_trigger_fires_one_any_state_transition_and_is_consumed()
    {
        var f = new AnimatorFixture();
        f.Animator.SetBool("Rope", true);
        f.Host.Step(2);
        f.Animator.SetTrigger("Dance");
        f.Host.Step();
        Assert.Equal("Dance", f.Current());
        // Firing the trigger leaves other parameters alone. The bool stays true but cannot pull
        // the figure out of Dance, which has no transition leading out.
        Assert.True(f.Animator.GetBool("Rope"));
        f.Host.Step(3);
        Assert.Equal("Dance", f.Current());
        // Dance is entered at 0 in the step that fires, and three more steps make 0.3. An
        // unconsumed trigger would start Dance again and lower this value.
        Assert.Equal(0.3f, f.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void A_transition_without_conditions_waits_for_the_end_of_its_state()
    {
        var f = new AnimatorFixture();
        f.Animator.Play("Shop_Enter");
        // Four steps reach 0.4 s of the 0.5 s clip; the fifth reaches the end and moves on.
        f.Host.Step(4);
        Assert.Equal("Shop_Enter", f.Current());
        f.Host.Step(1);
        Assert.Equal("Shop_Idle", f.Current());
    }

    [Theory]
    [InlineData(ConditionMode.Greater, 0.5f, 0.6f, true)]
    [InlineData(ConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(ConditionMode.Less, 0.5f, 0.4f, true)]
    [InlineData(ConditionMode.Equals, 2f, 2f, true)]
    [InlineData(ConditionMode.NotEqual, 2f, 2f, false)]
    public void Number_conditions_compare_strictly(ConditionMode mode, float threshold, float value, bool fires)
    {
        var f = new AnimatorFixture();
        // A state may have no clip; here it serves just as a target whose name shows that the
        // transition fired.
        var walk = f.Controller.AddState("Walk", null);
        var from = f.Controller.FindState("Idle")!;
        var t = f.Controller.AddTransition(from, walk);
        // Equality is tested on the int parameter Mood and ordering on the float Speed, so the
        // value must be set through the matching setter.
        bool isInt = mode is ConditionMode.Equals or ConditionMode.NotEqual;
        _ = mode switch
        {
            ConditionMode.Greater => t.WhenGreater("Speed", threshold),
            ConditionMode.Less => t.WhenLess("Speed", threshold),
            ConditionMode.Equals => t.WhenEquals("Mood", (int)threshold),
            _ => t.WhenNotEqual("Mood", (int)threshold),
        };
        if (isInt) f.Animator.SetInteger("Mood", (int)value); else f.Animator.SetFloat("Speed", value);
        f.Host.Step();
        // The rows with value equal to threshold separate strict from loose comparison: 0.5 is not
        // greater than 0.5, so Idle stays.
        Assert.Equal(fires ? "Walk" : "Idle", f.Current());
    }

    [Fact]
    public void A_disabled_animator_stops_driving_and_starts_over_when_enabled_again()
    {
        var f = new AnimatorFixture();
        f.Animator.Play("Dance");
        f.Host.Step(3);
        f.Animator.enabled = false;
        // Taken at 0.3 s, in mid-movement, so any further driving would show as a changed
        // position.
        var frozen = f.Arm.localPosition;
        f.Host.Step(3);
        Assert.Equal(frozen, f.Arm.localPosition);
        f.Animator.enabled = true;
        f.Host.Step();
        // Enabling goes back to the default state and does not resume Dance.
        Assert.Equal("Idle", f.Current());
    }

    [Fact]
    public void Animators_on_real_time_play_at_time_scale_zero_and_others_freeze()
    {
        var f = new AnimatorFixture();
        f.Animator.Play("Dance");
        Time.timeScale = 0f;
        f.Host.Step(3);
        Assert.Equal(0f, f.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // Switched while Dance is playing and the time scale is still 0: the next three steps
        // count in real time and give 0.3.
        f.Animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        f.Host.Step(3);
        Assert.Equal(0.3f, f.Animator.GetCurrentAnimatorStateInfo(0).normalizedTime, 3);
    }

    [Fact]
    public void A_copy_of_an_animated_object_keeps_its_own_state()
    {
        var f = new AnimatorFixture();
        f.Host.Step();
        var copy = EngineObject.Instantiate(f.Animator.gameObject).GetComponent<Animator>()!;
        f.Animator.Play("Dance");
        f.Host.Step(2);
        Assert.Equal("Idle", copy.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal("Dance", f.Current());
        // The original's arm has moved by now. A copy still bound to the original's transforms, or
        // sharing its state, would fail one of these checks.
        Assert.Equal(Vector3.Zero, copy.transform.Find("Body/Arm")!.localPosition);
    }

    [Fact]
    public void Procedural_tracks_receive_the_clip_time_and_layers_play_independently()
    {
        var f = new AnimatorFixture();
        // The callback gets seconds, not normalized time: five steps give 0.5 s and 5 degrees,
        // where the normalized 0.25 would give 2.5.
        var sway = new AnimationClip("Sway", 2f).Procedural("Body", (t, time) => t.localEulerAngles = new Vector3(0, 0, 10f * time));
        f.Controller.AddState("Sway", sway, layer: 1);
        f.Host.Step(5);
        Assert.Equal(5f, f.Animator.transform.Find("Body")!.localEulerAngles.Z, 2);
        Assert.Equal("Idle", f.Current(0));
        Assert.Equal("Sway", f.Current(1));
    }

    [Fact]
    public void Unknown_states_and_parameters_write_warnings_and_change_nothing()
    {
        var f = new AnimatorFixture();
        f.Host.Step();
        f.Animator.Play("Nope");
        f.Animator.SetBool("Missing", true);
        Assert.False(f.Animator.GetBool("Missing"));
        f.Host.Step();
        Assert.Equal("Idle", f.Current());
        // Play, SetBool and GetBool each report the unknown name once; the read counts too.
        Assert.Equal(3, f.Problems.Count);
    }

    [Fact]
    public void A_cross_fade_blends_the_driven_pose_from_the_old_state_to_the_new_one()
    {
        var f = new AnimatorFixture();
        // First state of layer 2 and so its default, which makes it the pose to blend from. Idle
        // on layer 0 leaves the arm's position alone, so the values below come from this layer.
        var low = f.Controller.AddState("Low", new AnimationClip("Low", 1f).Position("Body/Arm", (0f, Vector3.Zero)), layer: 2);
        var high = f.Controller.AddState("High", new AnimationClip("High", 1f).Position("Body/Arm", (0f, new Vector3(0, 10, 0))), layer: 2);
        f.Controller.AddBool("Up");
        f.Controller.AddTransition(high, low).When("Up", false).WithDuration(0.5f);
        // Set before High is entered, since the transition back to Low fires as soon as Up is
        // false.
        f.Animator.SetBool("Up", true);
        f.Host.Step();

        f.Animator.CrossFadeInFixedTime("High", 1f, 2);
        f.Host.Step(5);
        // The fade was started before the steps, so all five count: half of the 1 s fade, and half
        // way from 0 to 10.
        Assert.Equal(5f, f.Arm.localPosition.Y, 3);
        f.Host.Step(6);
        // Past the end of the fade High must have full weight, so the value is compared exactly.
        Assert.Equal(10f, f.Arm.localPosition.Y);

        f.Animator.SetBool("Up", false);
        f.Host.Step(3);
        Assert.Equal("Low", f.Current(2));
        // The first step starts the transition and the next two advance it by 0.2 of 0.5 s, a
        // weight of 0.4 for Low: 10 * 0.6 = 6. Low is already reported as the current state during
        // the blend.
        Assert.Equal(6f, f.Arm.localPosition.Y, 3);
    }
}
