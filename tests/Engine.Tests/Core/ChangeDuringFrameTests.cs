/*
 * Checks what happens when behaviours are disabled, made, destroyed or toggled while an update
 * pass is running. The tests hang callbacks on Scripted objects, step the host frame by frame, and
 * compare what the callbacks wrote to sink with the expected order. Objects update in the order
 * they were made, and several tests depend on that.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Core;

public class ChangeDuringFrameTests
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the list starts empty.
    /// </summary>
    readonly List<string> sink = new();

    [Fact]
    public void A_behaviour_disabled_earlier_in_the_pass_misses_its_update()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var first = Scripted.On("first");
        var second = Scripted.On("second");
        second.EachFrame = () => sink.Add("second");
        host.Step();
        sink.Clear();
        // This works because first was made first: it runs before second in the same pass.
        first.EachFrame = () => second.enabled = false;
        host.Step();
        Assert.Empty(sink);
        // Must go before second is enabled, or the next pass would disable it again.
        first.EachFrame = null;
        second.enabled = true;
        host.Step();
        Assert.Equal(new[] { "second" }, sink);
    }

    [Fact]
    public void An_object_made_during_update_starts_before_its_first_update_on_the_next_frame()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var maker = Scripted.On("maker");
        maker.EachFrame = () =>
        {
            // Removes itself so that the second step does not make another object.
            maker.EachFrame = null;
            var made = Scripted.On("made");
            made.WhenStarted = () => sink.Add("Start@" + Time.frameCount);
            made.EachFrame = () => sink.Add("Update@" + Time.frameCount);
        };
        host.Step(2);
        // Made in frame 1, the object gets both Start and its first Update in frame 2.
        Assert.Equal(new[] { "Start@2", "Update@2" }, sink);
    }

    [Fact]
    public void A_behaviour_toggling_itself_in_update_runs_once_per_frame()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var toggler = Scripted.On("toggler");
        toggler.EachFrame = () =>
        {
            sink.Add("Update");
            toggler.enabled = false;
            toggler.enabled = true;
        };
        host.Step(3);
        // Re-enabling must neither queue a second run in the same pass nor lose the place in the
        // next one.
        Assert.Equal(3, sink.Count);
    }

    [Fact]
    public void Behaviours_destroyed_and_added_in_one_pass_keep_the_others_in_order()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var all = new List<Scripted>();
        for (int i = 0; i < 5; i++)
        {
            var s = Scripted.On("s" + i);
            // A local made anew in each turn. The loop variable is shared by the callbacks and
            // would read 5 in them later.
            string label = "s" + i;
            s.EachFrame = () => sink.Add(label);
            all.Add(s);
        }
        host.Step();
        all[0].EachFrame = () =>
        {
            EngineObject.DestroyImmediate(all[1].gameObject);
            all[3].gameObject.SetActive(false);
            Scripted.On("late").EachFrame = () => sink.Add("late");
        };
        sink.Clear();
        host.Step();
        // s0 now makes the changes and writes nothing, s1 is destroyed and s3 inactive, while late
        // waits for the next frame.
        Assert.Equal(new[] { "s2", "s4" }, sink);
        sink.Clear();
        host.Step();
        // The callback of s0 runs again here and makes a second late, but that one waits a frame
        // too, so the name appears once.
        Assert.Equal(new[] { "s2", "s4", "late" }, sink);
    }
}
