/*
 * Runs rivals through their hook, hold and release cycle, and checks how they restart after a
 * revive. The first two tests build a level with one hookable post ahead, start the racers through
 * Level_Control and watch grapple.hooked change from frame to frame. One turns those changes into
 * durations, the other counts hooks while measuring allocated memory. The revive test needs no
 * running loop: it puts rivals into an ended state by hand and calls Revive directly.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Game.Tests.Race;

/// <summary>A rival's loop of hooking, holding and letting go, and its restart after the player's revive.</summary>
public class RivalLoopTests
{
    /// <summary>
    /// Passed to the host as its frame time, so a frame count times Step is simulated seconds.
    /// </summary>
    const float Step = 0.02f;

    [Fact]
    public void A_hold_ends_within_the_hold_time_and_the_rival_hooks_again_after_a_short_random_wait()
    {
        using var h = new RaceHost(seed: 21, frameTime: Step);
        var b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        Racer rival = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Ground(200f);
            RaceLevelBuilder.Level(out _, new Vector3(-6f, 0.5f, 0f));
            rival = RaceLevelBuilder.Rival("rival", new Vector3(0f, 0.5f, 0f));
            var post = new GameObject("post") { layer = RaceLayers.Traffic };
            post.transform.position = new Vector3(0f, 4f, 30f);
            post.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
            var hookable = post.AddComponent<Grappleable>();
            hookable.anchors.Add(new GameObject("Anchor", post.transform).AddComponent<HookAnchor>());
        });
        // Set before the racers start, so that the first hold already uses the short limit.
        rival.choosing.maxHoldTime = 0.5f;
        Tamsel.Level_Control.RacersStart();

        var events = new List<(int frame, bool hooked)>();
        bool was = false;
        // Stops at the third change, or after 200 frames (4 s), so a rival that never hooks fails
        // the comparison below instead of looping forever.
        for (int frame = 0; frame < 200 && events.Count < 3; frame++)
        {
            h.Host.Step();
            // Only changes are recorded, so the list alternates between hooking and letting go,
            // beginning with a hook.
            if (rival.grapple.hooked == was) continue;
            was = rival.grapple.hooked;
            events.Add((frame, was));
        }

        Assert.Equal(new[] { true, false, true }, events.Select(e => e.hooked));
        Assert.True(events[0].frame * Step <= 1f + 2f * Step, "the first hook comes within a second");
        float held = (events[1].frame - events[0].frame) * Step;
        // Two extra frames are allowed because changes are seen only at frame ends: a 0.5 s limit
        // may read as up to 0.54 s.
        Assert.InRange(held, Step, 0.5f + 2f * Step);
        float waited = (events[2].frame - events[1].frame) * Step;
        Assert.InRange(waited, 0.1f, 1f + 2f * Step);
    }

    [Fact]
    public void Shot_after_shot_a_rival_allocates_nothing_once_warm()
    {
        using var h = new RaceHost(seed: 21, frameTime: Step);
        new RaceLevelBuilder().BuildMain(h, new Vector3(0f, 7f, -12f));
        Racer rival = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Ground(200f);
            RaceLevelBuilder.Level(out _, new Vector3(-6f, 0.5f, 0f));
            rival = RaceLevelBuilder.Rival("rival", new Vector3(0f, 0.5f, 0f));
            // A frozen rival is never pulled toward or past the post, so it can go on hooking the
            // same anchor for the whole run.
            rival.rBody.isKinematic = true;
            var post = new GameObject("post") { layer = RaceLayers.Traffic };
            post.transform.position = new Vector3(0f, 4f, 30f);
            post.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
            var hookable = post.AddComponent<Grappleable>();
            hookable.anchors.Add(new GameObject("Anchor", post.transform).AddComponent<HookAnchor>());
        });
        rival.choosing.maxHoldTime = 0.2f;
        Tamsel.Level_Control.RacersStart();
        int hooks = 0;
        bool was = false;
        void Frames(int count)
        {
            for (int i = 0; i < count; i++)
            {
                h.Host.Step();
                if (rival.grapple.hooked && !was) hooks++;
                was = rival.grapple.hooked;
            }
        }
        // These 3 s let one-time allocations, such as first-use buffers and compiled code, happen
        // before measuring.
        Frames(150);

        int before = hooks;
        // The counter is a running total for this thread that garbage collection does not lower,
        // so the difference is everything allocated during the 300 frames. The hook count is read
        // outside that span.
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        Frames(300);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;

        // At least three new hooks are required; otherwise an idle rival would pass by allocating
        // nothing.
        Assert.True(hooks - before >= 3, $"only {hooks - before} hooks");
        Assert.Equal(0, bytes);
    }

    [Fact]
    public void A_revive_restarts_only_the_rivals_ahead_of_the_revive_point_that_have_not_crashed()
    {
        using var h = new RaceHost();
        // Brings a rival to the state a revive finds it in. Init comes before the sideways shift
        // of 3, so the rival's starting x is the unshifted one, and the crash flag is set before
        // Ended.
        Racer At(string name, float x, float z, bool crashed)
        {
            var r = RaceLevelBuilder.Rival(name, new Vector3(x, 0.5f, z));
            r.rBody.isKinematic = true;
            r.Init(null);
            r.isDisabled = crashed;
            r.Ended(false);
            r.transform.position = new Vector3(x + 3f, 0.5f, z);
            return r;
        }
        var ahead = At("ahead", 4f, 50f, crashed: false);
        var crashed = At("crashed", 8f, 60f, crashed: true);
        var behind = At("behind", -4f, 10f, crashed: false);

        foreach (var r in new[] { ahead, crashed, behind }) r.Revive(20f);

        // The revived rival returns to its starting x of 4, not the shifted 7, and to the revive
        // point's z of 20 instead of its own 50.
        Assert.Equal(new Vector3(4f, 0.5f, 20f), ahead.transform.position);
        Assert.Equal((false, Racer.e_State.idle), (ahead.ended, ahead.state));
        // Z 60 is ahead of the revive point, so only the crash keeps this rival out; the next one
        // is left because its z of 10 is behind 20.
        Assert.Equal((true, Racer.e_State.disabled, 60f), (crashed.ended, crashed.state, crashed.transform.position.Z));
        Assert.Equal((true, Racer.e_State.disabled, 10f), (behind.ended, behind.state, behind.transform.position.Z));
    }
}
