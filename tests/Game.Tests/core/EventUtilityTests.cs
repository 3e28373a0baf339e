/*
 * Exercises the event hub, the delayed-action and self-destroy components, and the static helpers
 * for tags, rotation, coloured text and logging. Tests that create game objects call NewHost
 * first, because objects and Time are reached through static engine state and not through a host
 * argument. The timing tests then move the clock with RunSeconds or Step and judge the result by
 * what the callbacks recorded.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Core;

public class EventUtilityTests
{
    enum Door { Open, Close }
    /// <summary>
    /// Has the same member name and underlying value 0 as Door.Open, so just the enum type can tell
    /// the two events apart.
    /// </summary>
    enum Light { Open }

    static HeadlessHost NewHost() => new Sandbox().WithEmptyMain().Host;

    [Fact]
    public void Named_events_keep_payload_and_plain_listeners_and_enumerations_apart()
    {
        NewHost();
        var hub = new GameObject("Hub").AddComponent<Event_Target>();
        var calls = new List<string>();
        // These two emits come before any listener exists: they must not throw, and the payload 3
        // must not be replayed to listeners added later.
        hub.Emit_Event(Door.Open);
        hub.Emit_Event(Door.Open, new Event_Payload(3));
        hub.On_Event(Door.Open, p => calls.Add("payload " + p.i1 + p.s1));
        hub.On_Event(Door.Open, () => calls.Add("plain"));
        // Held in a variable so that Off_Event receives the same delegate that On_Event
        // registered.
        Action close = () => calls.Add("close");
        hub.On_Event(Door.Close, close);
        hub.Off_Event(Door.Close, close);

        hub.Emit_Event(Door.Open, new Event_Payload(7));
        hub.Emit_Event(Door.Open);
        hub.Emit_Event(Light.Open);
        hub.Emit_Event(Door.Close);

        Assert.Equal(new[] { "payload 7", "plain" }, calls);
    }

    [Fact]
    public void A_delayed_action_rearmed_while_counting_replaces_the_callback_and_keeps_the_running_delay()
    {
        var host = NewHost();
        var delayed = new GameObject("Delayed").AddComponent<DelayedAction>();
        var calls = new List<(string, float)>();
        delayed.Action(() => calls.Add(("a", Time.unscaledTime)));
        host.RunSeconds(0.5f);
        // Arrives 0.5 s into the running countdown: the callback becomes "b" and actionDelay
        // becomes 5, but the wait already started still ends at about 1 s.
        delayed.Action(() => calls.Add(("b", Time.unscaledTime)), 5f);
        host.RunSeconds(0.6f);

        var (name, at) = Assert.Single(calls);
        Assert.Equal("b", name);
        Assert.InRange(at, 1f, 1.05f);
        Assert.Equal(5f, delayed.actionDelay);
    }

    [Fact]
    public void StopCountdown_reports_a_running_countdown_and_a_deactivated_one_stays_flagged_until_stopped()
    {
        var host = NewHost();
        var delayed = new GameObject("Delayed").AddComponent<DelayedAction>();
        int runs = 0;
        delayed.Action(() => runs++);
        Assert.True(delayed.StopCountdown());
        Assert.False(delayed.StopCountdown());

        delayed.Action(() => runs++);
        delayed.gameObject.SetActive(false);
        delayed.gameObject.SetActive(true);
        // Deactivation killed the countdown but left onCountdown true, so this call does not start
        // a new one and nothing runs in the next 2 s. StopCountdown clears the flag, after which
        // Action counts again.
        delayed.Action(() => runs++);
        host.RunSeconds(2f);
        Assert.Equal(0, runs);
        Assert.True(delayed.onCountdown);

        delayed.StopCountdown();
        delayed.Action(() => runs++);
        host.RunSeconds(1.1f);
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_self_destroy_counts_in_real_time_and_calls_back_on_any_destruction()
    {
        var host = NewHost();
        var timed = new GameObject("Timed").AddComponent<SelfDestroy>();
        bool timedGone = false;
        // Stops scaled time, so a destruction within 0.6 s proves that the 0.5 s delay is counted
        // in unscaled time.
        Time.timeScale = 0f;
        timed.Action(() => timedGone = true, 0.5f);
        host.RunSeconds(0.6f);
        Assert.True(timedGone);
        // The variable still holds its reference; the engine's overloaded == reports a destroyed
        // object as null, which a plain reference check would not.
        Assert.True(timed == null);

        var other = new GameObject("Other").AddComponent<SelfDestroy>();
        bool otherGone = false;
        other.onDestroyCallback = () => otherGone = true;
        EngineObject.Destroy(other.gameObject);
        host.Step();
        Assert.True(otherGone);
    }

    [Fact]
    public void Tagged_descendants_come_in_pre_order_without_the_parent()
    {
        NewHost();
        var root = new GameObject("Root") { tag = "T" };
        var a = new GameObject("A", root.transform) { tag = "T" };
        var a1 = new GameObject("A1", a.transform) { tag = "T" };
        new GameObject("B", root.transform);
        var c = new GameObject("C", root.transform) { tag = "T" };

        // A comes before its child A1, and C follows; B has no tag, and Root is left out although
        // it is tagged.
        Assert.Equal(new[] { a, a1, c }, Tamsel_Utils.FindObjectsWithTag(root.transform, "T"));
    }

    [Fact]
    public void Rotation_is_counter_clockwise_and_colour_texts_carry_their_hex_digits()
    {
        var r = Tamsel_Utils.Rotate(new Vector2(1, 0), 90);
        // Compared to five decimals because the cosine of 90 degrees is not exactly zero in
        // floating point.
        Assert.Equal(0f, r.X, 5);
        Assert.Equal(1f, r.Y, 5);
        Assert.Equal(new Vector3(0, 1, 7).Z, Tamsel_Utils.Rotate_Z(new Vector3(1, 0, 7), 90).Z);
        Assert.Equal("<color=#FF0000FF>hi</color>", Tamsel_Utils.WithColor("hi", Color.red));

        using var log = new LogCapture();
        LogUtility.Log("note", new Color(0, 1, 0));
        // The log form uses six digits without alpha, while WithColor writes eight.
        Assert.Equal("<color=#00FF00><b> note </b></color>", Assert.Single(log.Lines));
    }

    [Fact]
    public void Payloads_default_their_other_half()
    {
        Assert.Equal(new Event_Payload(4, ""), new Event_Payload(4));
        Assert.Equal(new Event_Payload(0, "x"), new Event_Payload("x"));
    }
}
