/*
 * Checks that pooled sequences can be started repeatedly without allocating, and that reusing
 * their records never mixes up two sequences. The first test warms the host up, then measures
 * allocated bytes and run counts over a fixed span of frames. The other two stop or end one
 * sequence, start another and read from the sink which of them still ran.
 */
using System.Collections;
using Hookline.Engine.Core;
using Hookline.Engine.Tests.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Timing;

public class PooledSequenceTests
{
    readonly List<string> sink = new();

    /// <summary>A routine object that can be run again once it has ended, so that starting it allocates nothing.</summary>
    sealed class Blink : IEnumerator
    {
        readonly object wait;
        int step;
        public int Ends;

        public Blink(object wait) => this.wait = wait;

        /// <summary>
        /// Rewinds the same object for another run. The previous run must have ended, since both
        /// would share the one step counter.
        /// </summary>
        public Blink Again()
        {
            step = 0;
            return this;
        }

        public object Current => wait;

        /// <summary>
        /// A run takes two calls: the first hands out the wait, the second counts the end and
        /// finishes.
        /// </summary>
        public bool MoveNext()
        {
            if (step++ == 0) return true;
            Ends++;
            return false;
        }

        public void Reset() => step = 0;
    }

    static IEnumerator Forever(object wait, Action each)
    {
        while (true)
        {
            yield return wait;
            each();
        }
    }

    [Fact]
    public void Sequences_started_often_delayed_calls_and_reused_waits_allocate_nothing_once_warm()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        var blink = new Blink(null);
        var wait = new WaitForSeconds(0.04f);
        int ticks = 0, steps = 0, calls = 0;
        Action call = () => calls++;
        // Changing the shared wait after each tick alternates 0.04 s and 0.06 s, that is 2 and 3
        // frames, so two ticks take 5 frames.
        a.StartPooledCoroutine(Forever(wait, () => { ticks++; wait.seconds = ticks % 2 == 0 ? 0.04f : 0.06f; }));
        a.StartPooledCoroutine(Forever(WaitForFixedUpdate.Instance, () => steps++));
        a.EachFrame = () =>
        {
            if (Time.frameCount % 3 == 0) a.StartPooledCoroutine(blink.Again());
            if (Time.frameCount % 4 == 0) a.Invoke(call, 0.05f);
        };
        // Warm-up: one-time allocations, such as growing lists and pools, happen before the byte
        // count is read.
        host.Step(100);

        long before = GC.GetAllocatedBytesForCurrentThread();
        int ends = blink.Ends, ticksBefore = ticks, callsBefore = calls;
        host.Step(300);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Over 300 frames, a start every 3rd frame gives 100 ends, a call every 4th gives 75, and
        // two ticks per 5 frames give 120. The fixed steps are counted from the beginning, one for
        // each of the 400 frames.
        Assert.Equal(100, blink.Ends - ends);
        Assert.Equal(75, calls - callsBefore);
        Assert.Equal(120, ticks - ticksBefore);
        Assert.Equal(400, steps);
    }

    [Fact]
    public void A_stopped_pooled_sequence_never_resumes_when_its_record_is_reused()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        a.StartPooledCoroutine(Scripted.Repeat(new WaitForSeconds(0.1f), sink, "old"));
        host.Step();
        a.StopAllCoroutines();
        host.Step();
        a.StartPooledCoroutine(Scripted.Repeat(null, sink, "new", 3));
        // Ten frames cover 0.2 s, beyond the old sequence's 0.1 s wait, so a stale resume would
        // show up as "old".
        host.Step(10);
        Assert.Equal(new[] { "new", "new", "new" }, sink);
    }

    [Fact]
    public void Pooled_sequences_of_two_owners_end_with_their_own_owner_only()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        var b = Scripted.On("b");
        a.StartPooledCoroutine(Scripted.Repeat(null, sink, "a", 2));
        // Lets a's first sequence finish its two runs, so that b starts only after a record used
        // by a has been given up.
        host.Step(3);
        b.StartPooledCoroutine(Scripted.Repeat(null, sink, "b"));
        a.StartPooledCoroutine(Scripted.Repeat(null, sink, "a2"));
        host.Step();
        a.gameObject.SetActive(false);
        host.Step(2);
        Assert.Equal(new[] { "a", "a", "b", "a2", "b", "b" }, sink);
    }
}
