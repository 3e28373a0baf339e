/*
 * Checks how SlowMo_Control ramps, freezes and restores the global time scale and the fixed
 * physics step. Most tests take a host and controller from NewSlowMo, start a ramp, and run real
 * time in frames of 0.01 s to look just before and just after its expected end. The level-load
 * test uses the whole main scene instead. The scale lives in the static Time class, so the
 * controller and the assertions read the same value.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Presentation;

public class SlowMoControlTests
{
    const float Frame = 0.01f;

    static (HeadlessHost host, SlowMo_Control slowMo) NewSlowMo()
    {
        var host = new Sandbox(frameTime: Frame).WithEmptyMain().Host;
        var slowMo = new GameObject("SlowMo_Control").AddComponent<SlowMo_Control>();
        // One frame passes before the controller is handed out, so tests do not drive it in the
        // frame it was created.
        host.Step();
        return (host, slowMo);
    }

    [Fact]
    public void Engaging_reaches_a_tenth_in_about_five_hundredths_of_real_time_with_the_step_scaled()
    {
        var (host, slowMo) = NewSlowMo();
        slowMo.SetMotion(true, null, false);

        host.RunSeconds(0.03f);
        Assert.InRange(Time.timeScale, 0.11f, 0.99f);
        host.RunSeconds(0.03f);

        Assert.Equal(0.1f, Time.timeScale);
        // The fixed step shrinks with the scale, so slow motion keeps the number of physics steps
        // per real second.
        Assert.Equal(0.1f * Time.DefaultFixedDeltaTime, Time.fixedDeltaTime, 6);
        Assert.True(slowMo.engaged);
    }

    [Fact]
    public void Disengaging_while_the_slow_down_runs_is_ignored_not_queued()
    {
        var (host, slowMo) = NewSlowMo();
        slowMo.SetMotion(true, null, false);
        host.Step();
        slowMo.SetMotion(false, null, false);
        host.RunSeconds(1f);

        Assert.Equal(0.1f, Time.timeScale);
        Assert.True(slowMo.engaged);
    }

    [Fact]
    public void A_ramp_out_from_part_way_is_shortened_and_ends_exactly_at_normal()
    {
        var (host, slowMo) = NewSlowMo();
        slowMo.SetMotion(true, null, false);
        host.RunSeconds(0.1f);
        // 0.55 lies halfway between 0.1 and 1: (0.55 - 0.1) / 0.9 = 0.5. The way out therefore
        // starts at progress 0.5 with a duration of 0.25 s.
        slowMo.SetTimeScale(0.55f);

        slowMo.SetMotion(false, null, false);
        Assert.Equal(0.5f, slowMo.progress, 4);
        Assert.Equal(0.25f, slowMo.transitionDuration, 4);

        // Half of the 0.25 s is left, 0.125 s, so the ramp is still running after 0.11 s and done
        // after 0.13 s.
        host.RunSeconds(0.11f);
        Assert.True(Time.timeScale < 1f);
        host.RunSeconds(0.02f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Pause_freezes_and_its_callback_jumps_to_a_tenth_then_normal_after_half_a_real_second()
    {
        var (host, slowMo) = NewSlowMo();
        var resume = slowMo.Pause();
        Assert.Equal(0f, Time.timeScale);
        // The fixed step goes back to its default while frozen; scaling it by 0 would give a step
        // of no length.
        Assert.Equal(Time.DefaultFixedDeltaTime, Time.fixedDeltaTime);

        resume();
        Assert.Equal(0.1f, Time.timeScale);
        host.RunSeconds(0.45f);
        Assert.True(Time.timeScale < 1f);
        host.RunSeconds(0.06f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void Resume_at_normal_speed_does_nothing()
    {
        var (_, slowMo) = NewSlowMo();
        slowMo.Resume(0.5f, true);
        Assert.Equal(1f, Time.timeScale);
        // Progress above 1 marks a controller with no ramp running.
        Assert.True(slowMo.progress > 1f);
    }

    [Fact]
    public void The_end_callback_runs_before_the_final_scale_is_applied()
    {
        var (host, slowMo) = NewSlowMo();
        // A start value of -1 fails the range check if the callback never runs.
        float scaleSeenByCallback = -1f;
        slowMo.MakeTimeScaleTransition(0.5f, 0.1f, () => scaleSeenByCallback = Time.timeScale, true);
        host.RunSeconds(0.2f);

        Assert.InRange(scaleSeenByCallback, 0.5f, 0.6f);
        Assert.NotEqual(0.5f, scaleSeenByCallback);
        Assert.Equal(0.5f, Time.timeScale);
        Assert.Null(slowMo.callback);
    }

    [Fact]
    public void Ramps_run_on_real_time_while_the_game_is_frozen()
    {
        var (host, slowMo) = NewSlowMo();
        // Scaled time stands still at 0, so a ramp counted in it could never finish.
        slowMo.SetTimeScale(0f);
        slowMo.MakeTimeScaleTransition(1f, 0.2f, null, false);
        host.RunSeconds(0.25f);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_next_level_load_restores_normal_speed_after_a_finish_engaged_slow_motion()
    {
        var f = new Core.MainSceneFixture("A", "B").Start();
        f.Run_Until_Level_Linked();
        f.SlowMo.SetMotion(true, null, false);
        f.Host.RunSeconds(0.1f);
        Assert.Equal(0.1f, Time.timeScale);

        f.Complete_Level();
        f.Sections.Level_Complete_Section.Next_Clicked();

        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(Time.DefaultFixedDeltaTime, Time.fixedDeltaTime, 6);
        Assert.False(f.SlowMo.engaged);
        // Engaging again straight away shows that the reset leaves no ramp behind that would block
        // the next slow motion.
        f.SlowMo.SetMotion(true, null, false);
        Assert.True(f.SlowMo.engaged);
    }

    /// <summary>
    /// With frames of 0.01 s these are a ramp of two whole frames, one ending between frames, and
    /// one without length.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.025f)]
    [InlineData(0f)]
    public void A_ramp_runs_its_end_action_once_and_then_leaves_the_time_scale_alone(float duration)
    {
        var (host, slowMo) = NewSlowMo();
        int ends = 0;
        slowMo.MakeTimeScaleTransition(0.5f, duration, () => ends++, false);
        host.RunSeconds(0.1f);
        Assert.Equal((1, 0.5f), (ends, Time.timeScale));
        Assert.True(slowMo.progress > 1f);

        // A ramp still writing its target would lift the scale from 0 back to 0.5.
        slowMo.Pause();
        host.RunSeconds(0.1f);

        Assert.Equal((1, 0f), (ends, Time.timeScale));
    }
}
