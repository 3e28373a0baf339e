/*
 * Pins down the phases of a frame by letting scripted callbacks, coroutines, engine systems and
 * input routers append to a list while the host is stepped. The expected lists are compared in
 * full, so an extra or missing call fails as surely as a swapped one. Timing cases vary the frame
 * time, time scale and pause flag and read the static Time clock. Callbacks have to be attached
 * before the step that should record them.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Core;

public class FrameOrderTests
{
    [Fact]
    public void One_frame_runs_in_the_documented_order()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var sink = new List<string>();
        host.Runtime.GetOrAddSystem(() => new RecordingSystem { Sink = sink });
        var a = Scripted.On("a");
        a.WhenStarted = () => sink.Add("Start");
        a.EachStep = () => sink.Add("FixedUpdate");
        a.EachFrame = () => sink.Add("Update");
        a.AfterEachFrame = () => sink.Add("LateUpdate");
        // The two coroutines wait on different things, which puts their resumption in different
        // phases: the first follows the physics step, the second, with a null wait, follows
        // Update.
        a.StartCoroutine(Scripted.Repeat(WaitForFixedUpdate.Instance, sink, "physics-step wait", 1));
        a.StartCoroutine(Scripted.Repeat(null, sink, "frame wait", 1));
        a.Invoke(() => sink.Add("delayed call"), 0f);
        var doomed = Scripted.On("doomed");
        doomed.WhenDestroyed = () => sink.Add("OnDestroy");
        EngineObject.Destroy(doomed.gameObject);

        host.Step();

        Assert.Equal(new[]
        {
            "Start", "FixedUpdate", "physics step", "physics-step wait",
            "Update", "frame wait", "delayed call", "frame system", "LateUpdate",
            "OnDestroy", "end-of-frame system",
        }, sink);
    }

    /// <summary>
    /// Physics advances in 0.02 s steps out of accumulated frame time. Frames of 0.01 s need two to
    /// fill a step, giving 0, 1, 0, 1; a 0.04 s frame holds two steps, so the wait resumes twice in
    /// it.
    /// </summary>
    [Theory]
    [InlineData(0.01f, new[] { 0, 1, 0, 1 })]
    [InlineData(0.02f, new[] { 1, 1, 1, 1 })]
    [InlineData(0.04f, new[] { 2, 2, 2, 2 })]
    public void Physics_step_waits_resume_once_per_step_not_per_frame(float frameTime, int[] resumesPerFrame)
    {
        var host = new Sandbox(frameTime: frameTime).WithEmptyMain().Host;
        var sink = new List<string>();
        var a = Scripted.On("a");
        a.StartCoroutine(Scripted.Repeat(WaitForFixedUpdate.Instance, sink, "resumed"));
        var counts = new List<int>();
        for (int frame = 0; frame < resumesPerFrame.Length; frame++)
        {
            sink.Clear();
            host.Step();
            counts.Add(sink.Count);
        }
        Assert.Equal(resumesPerFrame, counts);
    }

    [Fact]
    public void No_physics_step_runs_at_time_scale_zero()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var sink = new List<string>();
        var a = Scripted.On("a");
        a.EachStep = () => sink.Add("FixedUpdate");
        a.StartCoroutine(Scripted.Repeat(WaitForFixedUpdate.Instance, sink, "resumed"));
        Time.timeScale = 0f;
        host.Step(10);
        Assert.Empty(sink);
        // The ten frozen frames must leave no backlog: one step runs once the scale is back at 1,
        // not a burst.
        Time.timeScale = 1f;
        host.Step();
        Assert.Equal(new[] { "FixedUpdate", "resumed" }, sink);
    }

    [Fact]
    public void Delta_time_is_the_step_inside_FixedUpdate_and_the_scaled_frame_time_in_Update()
    {
        var host = new Sandbox(frameTime: 0.04f).WithEmptyMain().Host;
        var seen = new List<float>();
        var a = Scripted.On("a");
        a.EachStep = () => seen.Add(Time.deltaTime);
        a.EachFrame = () => seen.Add(Time.deltaTime);
        Time.timeScale = 0.5f;
        host.Step();
        // The first 0.02 is the fixed step, the second the scaled frame: 0.04 * 0.5 = 0.02, which
        // is also just enough for one step.
        Assert.Equal(new[] { 0.02f, 0.02f }, seen);
        seen.Clear();
        host.FrameTime = 1f;
        host.Step();
        // A 1 s frame is capped at 1/3 s before scaling, so Update sees about 0.1667, while
        // unscaledDeltaTime reports the full second. The last entry is read because that frame's
        // physics steps add theirs first.
        Assert.Equal(1f / 3f * 0.5f, seen[^1], 5);
        Assert.Equal(1f, Time.unscaledDeltaTime);
    }

    sealed class ClockRouter : Hookline.Engine.Hosting.IPointerRouter
    {
        public List<string> Sink;
        public void Route(in Hookline.Engine.Hosting.PointerEvent e) => Sink.Add($"pointer {Time.time:F2} {Time.deltaTime:F2}");
    }

    [Fact]
    public void Start_and_pointer_handlers_at_frame_start_read_that_frame_s_clock()
    {
        var host = new Sandbox(frameTime: 0.02f).WithEmptyMain().Host;
        var sink = new List<string>();
        host.Runtime.PointerRouter = new ClockRouter { Sink = sink };
        // Two frames put the clock at 0.04, so the next must read 0.06; a handler run before the
        // clock advances would print 0.04.
        host.Step(2);
        var a = Scripted.On("a");
        a.WhenStarted = () =>
        {
            sink.Add($"Start {Time.time:F2} {Time.deltaTime:F2}");
            a.StartCoroutine(Scripted.Repeat(new WaitForSeconds(0.1f), sink, "waited", 1));
        };
        host.PointerDown(System.Numerics.Vector2.Zero);
        host.Step();
        int startFrame = Time.frameCount;
        Assert.Equal(new[] { "Start 0.06 0.02", "pointer 0.06 0.02" }, sink);
        host.RunUntil(() => sink.Contains("waited"));
        // The wait begins at 0.06 within startFrame; 0.1 s at 0.02 s a frame ends it 5 frames
        // later.
        Assert.Equal(5, Time.frameCount - startFrame);
    }

    sealed class ButtonRecorder : Hookline.Engine.Hosting.IButtonRouter
    {
        public List<string> Sink;
        public void Route(Hookline.Engine.Hosting.ControlButton button) => Sink.Add(button.ToString());
    }

    [Fact]
    public void Focus_changes_then_pointers_then_buttons_arrive_at_the_frame_start_in_the_order_queued()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var sink = new List<string>();
        host.Runtime.PointerRouter = new ClockRouter { Sink = sink };
        host.Runtime.ButtonRouter = new ButtonRecorder { Sink = sink };
        Action<bool> focus = f => sink.Add(f ? "focused" : "unfocused");
        Application.focusChanged += focus;
        // Queued in the reverse of the expected order of kinds, so the result shows that delivery
        // goes by kind; within the buttons, Cancel stays ahead of Submit as queued.
        host.Press(Hookline.Engine.Hosting.ControlButton.Cancel);
        host.Press(Hookline.Engine.Hosting.ControlButton.Submit);
        host.PointerDown(System.Numerics.Vector2.Zero);
        host.PointerUp(System.Numerics.Vector2.Zero);
        host.Runtime.SetFocused(false);
        var a = Scripted.On("a");
        a.EachFrame = () => sink.Add("Update");
        host.Step();
        // focusChanged belongs to the static Application, so the handler would otherwise outlive
        // this test.
        Application.focusChanged -= focus;
        Assert.Equal(new[] { "unfocused", "pointer 0.02 0.02", "pointer 0.02 0.02", "Cancel", "Submit", "Update" }, sink);
        Assert.False(Application.isFocused);
    }

    [Fact]
    public void A_paused_clock_stands_still_whatever_the_time_scale_while_real_time_goes_on()
    {
        var host = new Sandbox(frameTime: 0.02f).WithEmptyMain().Host;
        var sink = new List<string>();
        var a = Scripted.On("a");
        a.EachStep = () => sink.Add("FixedUpdate");
        a.EachFrame = () => sink.Add($"Update {Time.deltaTime:F2}");
        host.Step();
        sink.Clear();
        Time.paused = true;
        float time = Time.time, real = Time.unscaledTime;
        // A non-zero scale set during the pause must not restart the clock: Update still runs,
        // with a delta of 0, and no physics step does.
        Time.timeScale = 0.5f;
        host.Step(3);
        Assert.Equal(new[] { "Update 0.00", "Update 0.00", "Update 0.00" }, sink);
        Assert.Equal(time, Time.time);
        Assert.Equal(real + 0.06f, Time.unscaledTime, 4);
        Time.paused = false;
        Time.timeScale = 1f;
        sink.Clear();
        host.Step();
        Assert.Equal(new[] { "FixedUpdate", "Update 0.02" }, sink);
    }
}
