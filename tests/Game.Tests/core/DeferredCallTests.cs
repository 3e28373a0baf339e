/*
 * Checks when delayed calls run, measured against scaled time, real time and physics steps. Each
 * test makes a Main_Game_Control in a bare main scene, schedules a callback that records its
 * moment, and then advances the host by frames or seconds.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Core;

public class DeferredCallTests
{
    static (MainSceneFixture fixture, Main_Game_Control main) NewMain()
    {
        var f = new MainSceneFixture();
        f.Host.LoadEmptyMain("Bare");
        return (f, new GameObject("Main_Game_Control").AddComponent<Main_Game_Control>());
    }

    [Fact]
    public void Call_Delay_waits_while_time_is_frozen()
    {
        var (f, main) = NewMain();
        bool called = false;
        Time.timeScale = 0f;
        main.Call_Delay(() => called = true, 1f);

        f.Host.RunSeconds(5f);
        Assert.False(called);

        Time.timeScale = 1f;
        // Slightly more than the delay of 1, to leave room for frame rounding. The 5 seconds spent
        // frozen must not have counted.
        f.Host.RunSeconds(1.1f);
        Assert.True(called);
    }

    [Fact]
    public void Call_Delay_at_half_speed_takes_twice_the_real_time()
    {
        var (f, main) = NewMain();
        float calledAt = -1f;
        Time.timeScale = 0.5f;
        // Records unscaled time: a delay of 1 at half speed is 1 / 0.5 = 2 real seconds, and the
        // range below allows a few frames around that.
        main.Call_Delay(() => calledAt = Time.unscaledTime, 1f);

        f.Host.RunSeconds(3f);

        Assert.InRange(calledAt, 1.98f, 2.06f);
    }

    [Fact]
    public void Call_Delay_of_zero_never_runs_within_the_call()
    {
        var (f, main) = NewMain();
        bool called = false;
        main.Call_Delay(() => called = true, 0f);
        // Even with no delay the callback must wait for a frame, so callers can finish their own
        // work first.
        Assert.False(called);

        f.Host.Step();
        Assert.True(called);
    }

    [Fact]
    public void Call_Next_Frame_runs_after_the_next_physics_step()
    {
        var (f, main) = NewMain();
        int stepsSeen = -1;
        int steps = 0;
        f.Game = null;
        new GameObject("Counter").AddComponent<StepCounter>().OnStep = () => steps++;
        // Copies the step count at the moment of the call. A result of -1 would mean it never ran,
        // and 0 that it ran before physics.
        main.Call_Next_Frame(() => stepsSeen = steps);

        f.Host.Step();

        Assert.Equal(1, stepsSeen);
    }

    sealed class StepCounter : Behaviour
    {
        public Action OnStep;
        protected override void FixedUpdate() => OnStep();
    }
}
