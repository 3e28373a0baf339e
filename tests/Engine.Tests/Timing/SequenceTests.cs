/*
 * Checks how coroutines wait, nest, stop and fail when a sandbox host drives them frame by frame.
 * Most tests start Scripted.Repeat, which waits, adds its text to the sink and repeats, up to a
 * count if one is given. They then step the host and look at both the sink and the coroutine's
 * isDone flag. Unless a test sets another frame time, a frame lasts 0.02 s, so one second is 50
 * frames.
 */
using System.Collections;
using Hookline.Engine.Core;
using Hookline.Engine.Tests.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Timing;

public class SequenceTests
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so the list starts empty every
    /// time.
    /// </summary>
    readonly List<string> sink = new();

    [Theory]
    [InlineData(1f, 50)]
    [InlineData(0.5f, 50)]
    [InlineData(0f, 50)]
    public void A_real_time_wait_ignores_the_time_scale(float scale, int frames)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        Time.timeScale = scale;
        var co = a.StartCoroutine(Scripted.Repeat(new WaitForSecondsRealtime(1f), sink, "done", 1));
        // Stops one frame short, at 0.98 s, so the test fails if the wait ends early as well as if
        // it ends late.
        host.Step(frames - 1);
        Assert.False(co.isDone);
        host.Step();
        Assert.True(co.isDone);
    }

    [Fact]
    public void A_long_frame_is_capped_for_scaled_waits_but_not_for_real_time_waits()
    {
        // With one-second frames the real-time wait ends in the first frame. The scaled wait is
        // credited with less than a second per frame, yet must be over after three, so the cap has
        // to let through at least about a third of a second.
        var host = new Sandbox(frameTime: 1f).WithEmptyMain().Host;
        var a = Scripted.On("a");
        var scaled = a.StartCoroutine(Scripted.Repeat(new WaitForSeconds(1f), sink, "scaled", 1));
        var real = a.StartCoroutine(Scripted.Repeat(new WaitForSecondsRealtime(1f), sink, "real", 1));
        host.Step();
        Assert.True(real.isDone);
        Assert.False(scaled.isDone);
        host.Step(2);
        Assert.True(scaled.isDone);
    }

    [Fact]
    public void A_sequence_ends_with_its_object_and_sequences_waiting_on_it_go_on()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var owner = Scripted.On("owner");
        var inner = owner.StartCoroutine(Scripted.Repeat(null, sink, "inner"));
        var watcher = Scripted.On("watcher");
        // The outer sequence yields the inner coroutine itself, so it resumes only when that one
        // is done. The inner one has no count and would never finish by itself; only the
        // destruction of its owner can release the outer one.
        var outer = watcher.StartCoroutine(Scripted.Repeat(inner, sink, "outer", 1));
        host.Step(2);
        EngineObject.Destroy(owner.gameObject);
        host.Step();
        // The baseline is taken one frame after the destroy; the three frames that follow must not
        // add another "inner".
        int innerRuns = sink.Count(s => s == "inner");
        host.Step(3);
        Assert.True(inner.isDone);
        Assert.True(outer.isDone);
        Assert.Equal(innerRuns, sink.Count(s => s == "inner"));
        Assert.Equal("outer", sink[^1]);
    }

    [Fact]
    public void Disabling_the_behaviour_keeps_its_sequences_running()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        var co = a.StartCoroutine(Scripted.Repeat(null, sink, "tick"));
        // Only the behaviour is switched off here and its game object stays active. Deactivating
        // the object is what ends sequences.
        a.enabled = false;
        host.Step(3);
        Assert.False(co.isDone);
        Assert.Equal(3, sink.Count);
    }

    IEnumerator Nested()
    {
        sink.Add("outer begins");
        // Yields the bare enumerator, without StartCoroutine. The host has to run it to its end
        // before this routine goes on, which puts "inner" between the two outer entries.
        yield return Inner();
        sink.Add("outer ends");
    }

    IEnumerator Inner()
    {
        yield return null;
        sink.Add("inner");
    }

    [Fact]
    public void A_nested_routine_runs_inside_its_parent()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        Scripted.On("a").StartCoroutine(Nested());
        host.Step(2);
        Assert.Equal(new[] { "outer begins", "inner", "outer ends" }, sink);
    }

    [Fact]
    public void Condition_waits_resume_on_the_first_frame_the_condition_allows()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        bool open = false;
        var a = Scripted.On("a");
        // The two waits are given opposite conditions, so both hold while open is false and both
        // let go in the first frame after it turns true.
        var until = a.StartCoroutine(Scripted.Repeat(new WaitUntil(() => open), sink, "until", 1));
        var whileClosed = a.StartCoroutine(Scripted.Repeat(new WaitWhile(() => !open), sink, "while", 1));
        host.Step(5);
        Assert.Empty(sink);
        open = true;
        host.Step();
        Assert.Equal(new[] { "until", "while" }, sink);
        Assert.True(until.isDone && whileClosed.isDone);
    }

    [Fact]
    public void Stopping_one_sequence_or_all_of_them()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        var first = a.StartCoroutine(Scripted.Repeat(null, sink, "first"));
        // Waits on the fixed step while the others wait on the next frame, so StopAllCoroutines
        // has to reach sequences parked on different kinds of wait.
        var second = a.StartCoroutine(Scripted.Repeat(WaitForFixedUpdate.Instance, sink, "second"));
        var third = a.StartCoroutine(Scripted.Repeat(null, sink, "third"));
        // Stopped before any frame has run, so "first" never gets into the sink.
        a.StopCoroutine(first);
        host.Step();
        Assert.Equal(new[] { "second", "third" }, sink);
        a.StopAllCoroutines();
        host.Step();
        Assert.Equal(2, sink.Count);
        Assert.True(second.isDone && third.isDone);
    }

    IEnumerator Faulty()
    {
        // Yielding first moves the throw into a later host step, so the exception surfaces there
        // and not in the StartCoroutine call.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void A_faulty_sequence_is_logged_and_the_others_go_on()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        using var log = new LogCapture();
        var a = Scripted.On("a");
        var faulty = a.StartCoroutine(Faulty());
        // Started after the faulty one. Three ticks in three frames show that the exception cost
        // this sequence no frame, not even the one it was thrown in.
        a.StartCoroutine(Scripted.Repeat(null, sink, "tick"));
        host.Step(3);
        Assert.True(faulty.isDone);
        Assert.Single(log.Errors);
        Assert.Equal(3, sink.Count);
    }

    [Fact]
    public void A_sequence_started_on_an_inactive_object_does_not_run()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        a.gameObject.SetActive(false);
        // A coroutine object is still returned, already done, so a caller can read isDone or wait
        // on it.
        var co = a.StartCoroutine(Scripted.Repeat(null, sink, "tick"));
        host.Step();
        Assert.True(co.isDone);
        Assert.Empty(sink);
    }

    IEnumerator StopsItsOwner(Scripted owner, bool byDeactivating)
    {
        sink.Add("before");
        if (byDeactivating)
        {
            // Reactivating at once means the object is active again when the routine yields. The
            // sequence therefore has to be ended by the deactivation itself; looking at the active
            // state afterwards would miss it.
            owner.gameObject.SetActive(false);
            owner.gameObject.SetActive(true);
        }
        else owner.StopAllCoroutines();
        // Stopping cannot interrupt the body midway: it runs on to this yield, and only the resume
        // is withheld, so "after" is never added.
        yield return null;
        sink.Add("after");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sequence_that_stops_its_owner_s_sequences_while_running_ends_too(bool byDeactivating)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        var co = a.StartCoroutine(StopsItsOwner(a, byDeactivating));
        host.Step(3);
        Assert.True(co.isDone);
        Assert.Equal(new[] { "before" }, sink);
    }
}
