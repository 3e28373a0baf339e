/*
 * Checks in which frame delayed calls and a delayed destroy take effect. A test builds a sandbox
 * host, schedules work on a scripted behaviour, advances whole frames with Step and compares what
 * the calls wrote to the sink. The expected frame numbers rest on a frame time of 0.02 s.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Tests.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Timing;

public class DelayedCallTests
{
    readonly List<string> sink = new();

    /// <summary>
    /// Zero delay still waits for frame 1. A delay of 0.1 s takes 5 frames, or 10 at half speed,
    /// where a frame adds only 0.01 s. Running 20 frames would also expose a call that fired twice.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1)]
    [InlineData(0.1f, 1f, 5)]
    [InlineData(0.1f, 0.5f, 10)]
    public void A_delayed_call_runs_after_its_scaled_delay_never_in_the_frame_it_was_made(float delay, float scale, int frame)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        Time.timeScale = scale;
        a.Invoke(() => sink.Add("called@" + Time.frameCount), delay);
        host.Step(20);
        Assert.Equal(new[] { "called@" + frame }, sink);
    }

    [Fact]
    public void A_delayed_call_waits_while_time_is_frozen()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        Time.timeScale = 0f;
        Scripted.On("a").Invoke(() => sink.Add("called"), 0.1f);
        // 50 frames are a full second of real time, ten times the delay.
        host.Step(50);
        Assert.Empty(sink);
    }

    [Fact]
    public void Delayed_calls_survive_deactivation_but_not_destruction_or_cancelling()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var inactive = Scripted.On("inactive");
        var destroyed = Scripted.On("destroyed");
        var cancelled = Scripted.On("cancelled");
        inactive.Invoke(() => sink.Add("inactive"), 0.05f);
        destroyed.Invoke(() => sink.Add("destroyed"), 0.05f);
        cancelled.Invoke(() => sink.Add("cancelled"), 0.05f);
        inactive.gameObject.SetActive(false);
        EngineObject.Destroy(destroyed.gameObject);
        cancelled.CancelInvoke();
        host.Step(10);
        Assert.Equal(new[] { "inactive" }, sink);
    }

    [Fact]
    public void A_delayed_call_made_by_a_delayed_call_runs_on_a_later_frame()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        a.Invoke(() =>
        {
            sink.Add("first@" + Time.frameCount);
            a.Invoke(() => sink.Add("second@" + Time.frameCount), 0f);
        }, 0f);
        host.Step(3);
        Assert.Equal(new[] { "first@1", "second@2" }, sink);
    }

    [Fact]
    public void Destroy_with_a_delay_follows_scaled_time()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var go = new GameObject("x");
        EngineObject.Destroy(go, 0.1f);
        host.Step(4);
        // Four frames make 0.08 s, the fifth 0.1 s. The variable keeps its reference, so the later
        // comparison with null is true because the object is destroyed.
        Assert.True(go != null);
        host.Step();
        Assert.True(go == null);
    }

    [Fact]
    public void Delayed_calls_made_from_delayed_calls_run_once_each_in_order()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        int runs = 0;
        void Again()
        {
            sink.Add("run" + ++runs + "@" + Time.frameCount);
            if (runs < 3) a.Invoke(Again, 0f);
        }
        a.Invoke(Again, 0f);
        a.Invoke(() => sink.Add("other@" + Time.frameCount), 0.05f);
        host.Step(5);
        // The 0.05 s delay is first passed in frame 3, at 0.06 s, where run3 is due too; the call
        // made earlier goes first.
        Assert.Equal(new[] { "run1@1", "run2@2", "other@3", "run3@3" }, sink);
    }
}
