/*
 * Checks how a tween sequence places its steps in time and plays them, including loops, late
 * additions and long frames. A test builds the sequence with Append, Join, Insert and callbacks,
 * steps the fixture's host, and compares positions and recorded events at chosen moments. Frames
 * last 0.1 s unless the fixture is told otherwise, so ten frames play one second. Most moves are
 * linear, which lets the expected values be worked out by hand.
 */
using System.Numerics;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Tests.Tweening;

public class SequenceTests
{
    [Fact]
    public void Steps_start_at_their_insert_times_and_end_callbacks_run_on_completion()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        var events = new List<string>();
        float scale = 1f;
        var seq = Tweens.Sequence()
            .Append(box.DOLocalMoveY(10f, 1f).SetEase(Ease.Linear))
            .Insert(0.5f, Tweens.To(() => scale, v => scale = v, 3f, 1f).SetEase(Ease.Linear).OnStart(() => events.Add("scale starts")))
            .InsertCallback(0.3f, () => events.Add("at 0.3"))
            .AppendCallback(() => events.Add("end"))
            .OnComplete(() => events.Add("complete"));

        // The inserted tween starts at 0.5 s and lasts 1 s, so it outlasts the appended move and
        // sets the length.
        Assert.Equal(1.5f, seq.Duration());
        // Now at 0.3 s: a callback fires in the frame that reaches its time, while the tween
        // inserted at 0.5 s has not touched its value.
        f.Host.Step(3);
        Assert.Equal(new[] { "at 0.3" }, events);
        Assert.Equal(1f, scale);
        f.Host.Step(4);
        Assert.Equal(new[] { "at 0.3", "scale starts" }, events);
        Assert.Equal(7f, box.localPosition.Y, 3);
        // At 0.7 s the inserted tween has played 0.2 s of its way from 1 to 3, which gives 1.4.
        Assert.Equal(1f + 2f * 0.2f, scale, 3);
        f.Host.Step(8);
        Assert.Equal(new[] { "at 0.3", "scale starts", "end", "complete" }, events);
        Assert.Equal(10f, box.localPosition.Y);
        Assert.Equal(3f, scale);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void An_appended_step_starts_from_where_the_previous_step_left_the_value()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        Tweens.Sequence()
            .Append(box.DOLocalMoveX(4f, 1f).SetEase(Ease.Linear))
            .AppendInterval(0.5f)
            .Append(box.DOLocalMoveX(0f, 1f).SetEase(Ease.Linear));
        // At 1.3 s the sequence is inside the interval between 1.0 s and 1.5 s, so x rests at 4.
        f.Host.Step(13);
        Assert.Equal(4f, box.localPosition.X, 3);
        f.Host.Step(4);
        // At 1.7 s the second move is 0.2 s in: 4 − 0.2 × 4 = 3.2. Had it taken its start value
        // when it was built, with x at 0, it would not move at all.
        Assert.Equal(3.2f, box.localPosition.X, 3);
        f.Host.Step(9);
        Assert.Equal(0f, box.localPosition.X, 3);
    }

    [Fact]
    public void Joined_steps_play_together_and_a_frame_that_jumps_past_several_steps_plays_them_in_order()
    {
        // One frame of 0.25 s is longer than the whole 0.2 s sequence, so everything has to play
        // within a single update. The second x move still has to come last, or the box would not
        // end at 5.
        var f = new TweenFixture(frameTime: 0.25f);
        var box = f.NewObject();
        var order = new List<string>();
        Tweens.Sequence()
            .Append(box.DOLocalMoveX(1f, 0.1f).OnComplete(() => order.Add("x")))
            .Join(box.DOScale(2f, 0.1f).OnComplete(() => order.Add("scale")))
            .AppendCallback(() => order.Add("callback"))
            .Append(box.DOLocalMoveX(5f, 0.1f).OnComplete(() => order.Add("x again")));
        f.Host.Step();
        Assert.Equal(new[] { "x", "scale", "callback", "x again" }, order);
        Assert.Equal(new Vector3(5, 0, 0), box.localPosition);
        Assert.Equal(new Vector3(2f), box.localScale);
    }

    [Fact]
    public void Steps_appended_to_a_running_sequence_queue_up_behind_the_playing_ones()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        var seq = Tweens.Sequence().Append(box.DOLocalMoveY(-1f, 0.5f).SetEase(Ease.Linear));
        f.Host.Step(3);
        // Added at 0.3 s, while the first move runs until 0.5 s. The new step starts at that end,
        // not at the moment of the call, so y is −1 at 0.5 s and −2 at 1.0 s.
        seq.Append(box.DOLocalMoveY(-2f, 0.5f).SetEase(Ease.Linear));
        f.Host.Step(2);
        Assert.Equal(-1f, box.localPosition.Y, 3);
        f.Host.Step(5);
        Assert.Equal(-2f, box.localPosition.Y, 3);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_looping_sequence_rewinds_its_steps_and_fires_its_callbacks_each_loop()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        int starts = 0;
        Tweens.Sequence()
            .AppendCallback(() => starts++)
            .Append(box.DOLocalMoveX(10f, 1f).SetEase(Ease.Linear))
            .SetLoops(3);
        // At 1.2 s the second loop is 0.2 s old: the callback at its start has fired again, and x
        // has gone back to 0 and up to 2.
        f.Host.Step(12);
        Assert.Equal(2, starts);
        Assert.Equal(2f, box.localPosition.X, 3);
        // 3.1 s is past the third loop, the last one; x stays at its end value and no fourth start
        // is counted.
        f.Host.Step(19);
        Assert.Equal(3, starts);
        Assert.Equal(10f, box.localPosition.X);
    }

    [Fact]
    public void An_unscaled_delayed_call_runs_while_time_is_frozen()
    {
        var f = new TweenFixture();
        bool called = false;
        Tweens.DelayedCall(0.5f, () => called = true, ignoreTimeScale: true);
        Hookline.Engine.Timing.Time.timeScale = 0f;
        // Four frames are 0.4 s of real time, and the fifth reaches the 0.5 s delay although
        // scaled time stands still.
        f.Host.Step(4);
        Assert.False(called);
        f.Host.Step(1);
        Assert.True(called);
    }

    [Fact]
    public void A_tween_already_playing_on_its_own_is_refused_with_a_warning()
    {
        var f = new TweenFixture();
        float value = 0f;
        var loose = Tweens.To(() => value, v => value = v, 1f, 1f).SetEase(Ease.Linear);
        f.Host.Step(1);
        // The tween has already played a frame by itself. The refusal leaves it running, so it
        // still reaches 1 after ten frames in all, while the sequence is left without a step and
        // ends.
        var seq = Tweens.Sequence().Append(loose);
        Assert.Single(f.Problems);
        f.Host.Step(9);
        Assert.Equal(1f, value);
        Assert.False(seq.IsActive());
    }

    [Fact]
    public void A_yoyo_sequence_plays_its_steps_backwards_in_reverse_order_on_odd_loops()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        Tweens.Sequence()
            .Append(box.DOLocalMoveX(2f, 1f).SetEase(Ease.Linear))
            .Append(box.DOLocalMoveY(3f, 1f).SetEase(Ease.Linear))
            .SetLoops(2, LoopType.Yoyo);
        // At 2.5 s the second loop has run 0.5 s backwards from 2 s, which is sequence time 1.5 s:
        // y is half undone and x still at its end.
        f.Host.Step(25);
        Assert.Equal(2f, box.localPosition.X, 3);
        Assert.Equal(1.5f, box.localPosition.Y, 3);
        // At 3.5 s the sequence time is 0.5 s: y is fully undone and x is halfway back.
        f.Host.Step(10);
        Assert.Equal(1f, box.localPosition.X, 3);
        Assert.Equal(0f, box.localPosition.Y, 3);
        // Past 4 s both loops are over, and a yoyo with an even count rests at its starting
        // values.
        f.Host.Step(6);
        Assert.Equal(Vector3.Zero, box.localPosition);
    }
}
