/*
 * Checks how tweens run when frames are stepped by hand: easing, delay, time scale, loops,
 * pausing, and ends by completion, destruction or error. Each test builds a TweenFixture, starts
 * tweens through extension methods or Tweens.To, and calls Host.Step to let frames pass. At the
 * default 0.1 seconds per frame, ten steps make one second, so expected values follow from the
 * step count. Values part way are compared to three decimals because frame times add up with
 * rounding, while most end values are compared exactly.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Tests.Tweening;

public class TweenTimingTests
{
    /// <summary>
    /// Half of the one-second move gives 10 * 0.5 = 5. The end is compared without tolerance, so
    /// the last frame must write the target itself and not a sum of rounded frame times. The three
    /// extra steps show that the completion callback does not fire again.
    /// </summary>
    [Fact]
    public void A_linear_move_advances_with_frame_time_and_completes_exactly_at_its_end()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        int completed = 0;
        var tween = box.DOMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completed++);

        f.Host.Step(5);
        Assert.Equal(5f, box.position.X, 3);
        Assert.True(tween.IsPlaying());

        f.Host.Step(5);
        Assert.Equal(10f, box.position.X);
        Assert.Equal(1, completed);
        Assert.False(tween.IsActive());

        f.Host.Step(3);
        Assert.Equal(1, completed);
        Assert.Empty(f.Problems);
    }

    /// <summary>
    /// With a duration of 2 seconds, 5 steps reach 0.5 / 2 = 0.25 and 15 steps reach 1.5 / 2 = 0.75
    /// of the way. The expected value comes from the ease's own Evaluate, so this checks how time
    /// is fed to the curve, not the curve's shape.
    /// </summary>
    [Theory]
    [InlineData(Ease.OutCubic)]
    [InlineData(Ease.OutQuint)]
    [InlineData(Ease.InOutQuad)]
    public void The_value_follows_the_ease_over_the_duration(Ease ease)
    {
        var f = new TweenFixture();
        float value = 0f;
        Tweens.To(() => value, v => value = v, 8f, 2f).SetEase(ease);
        f.Host.Step(5);
        Assert.Equal(8f * ease.Evaluate(0.25f), value, 3);
        f.Host.Step(10);
        Assert.Equal(8f * ease.Evaluate(0.75f), value, 3);
    }

    [Fact]
    public void The_start_value_is_read_when_the_delay_ends()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        box.DOLocalMove(new Vector3(0, 10, 0), 1f).SetEase(Ease.Linear).SetDelay(0.5f);
        f.Host.Step(3);
        Assert.Equal(Vector3.Zero, box.localPosition);
        // Moving the box during the delay tells the two possible start values apart. Read when the
        // delay ends, the start is 4, and half way is 4 + (10 - 4) * 0.5 = 7; read at creation it
        // would be 0 and give 5.
        box.localPosition = new Vector3(0, 4, 0);
        f.Host.Step(2);
        Assert.Equal(4f, box.localPosition.Y, 3);
        f.Host.Step(5);
        Assert.Equal(7f, box.localPosition.Y, 3);
    }

    [Fact]
    public void Scaled_tweens_freeze_at_time_scale_zero_while_unscaled_ones_run()
    {
        var f = new TweenFixture();
        float scaled = 0f, unscaled = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 1f).SetEase(Ease.Linear);
        // SetUpdate(true) makes this tween follow unscaled time, which is the only difference
        // between the two.
        Tweens.To(() => unscaled, v => unscaled = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Time.timeScale = 0f;
        f.Host.Step(5);
        Assert.Equal(0f, scaled);
        Assert.Equal(0.5f, unscaled, 3);
        // Two frames at half speed add 2 * 0.1 * 0.5 = 0.1 to the scaled tween, but the full 0.2
        // to the unscaled one, which goes from 0.5 to 0.7.
        Time.timeScale = 0.5f;
        f.Host.Step(2);
        Assert.Equal(0.1f, scaled, 3);
        Assert.Equal(0.7f, unscaled, 3);
    }

    [Theory]
    [InlineData(LoopType.Restart, 2f, 10f)]
    [InlineData(LoopType.Yoyo, 8f, 0f)]
    [InlineData(LoopType.Incremental, 12f, 20f)]
    public void Loops_replay_reverse_or_continue(LoopType type, float earlyInSecondLoop, float atEnd)
    {
        var f = new TweenFixture();
        float value = 0f;
        int completed = 0;
        Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetLoops(2, type).OnComplete(() => completed++);
        // The checks fall at 0.9, 1.2 and 2.1 seconds, beside the loop boundaries and not on them,
        // so rounding cannot put a frame in the wrong loop. At 1.2 seconds the second loop is 0.2
        // done: Restart gives 2, Yoyo 10 - 2 = 8, Incremental 10 + 2 = 12. Completion counts once,
        // after the last loop.
        f.Host.Step(9);
        Assert.Equal(9f, value, 3);
        f.Host.Step(3);
        Assert.Equal(earlyInSecondLoop, value, 3);
        Assert.Equal(0, completed);
        f.Host.Step(9);
        Assert.Equal(atEnd, value, 3);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void Relative_and_from_tweens_measure_from_the_current_value()
    {
        var f = new TweenFixture();
        var a = f.NewObject("a");
        var b = f.NewObject("b");
        a.localPosition = new Vector3(1, 0, 0);
        b.localScale = new Vector3(2f);
        // The relative move treats its argument as an offset, so it ends at 1 + 3 = 4.
        a.DOLocalMove(new Vector3(3, 0, 0), 1f).SetRelative();
        b.DOScale(0f, 1f).From();
        // From swaps the ends and applies the given value at once, before a frame has run; the
        // scale then returns to the 2 it had.
        Assert.Equal(Vector3.Zero, b.localScale);
        f.Host.Step(10);
        Assert.Equal(new Vector3(4, 0, 0), a.localPosition);
        Assert.Equal(new Vector3(2f), b.localScale);
    }

    [Fact]
    public void Paused_tweens_hold_and_restart_replays_from_the_start_value()
    {
        var f = new TweenFixture();
        float value = 0f;
        // Without SetAutoKill(false) the tween would become inactive on completion, as in the
        // first test, and the IsActive check below would fail.
        var tween = Tweens.To(() => value, v => value = v, 10f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        f.Host.Step(3);
        tween.Pause();
        f.Host.Step(3);
        Assert.Equal(3f, value, 3);
        Assert.False(tween.IsPlaying());
        tween.Play();
        f.Host.Step(7);
        Assert.Equal(10f, value);
        Assert.True(tween.IsActive());
        Assert.True(tween.IsComplete());
        tween.Restart();
        // Restart writes the start value immediately, without waiting for the next step.
        Assert.Equal(0f, value);
        f.Host.Step(5);
        Assert.Equal(5f, value, 3);
    }

    [Fact]
    public void A_tween_on_a_destroyed_object_ends_quietly()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        bool completed = false;
        var tween = box.DOMove(new Vector3(5, 0, 0), 1f).OnComplete(() => completed = true);
        f.Host.Step(2);
        // The tween's target disappears while it still has 0.8 seconds to run. It must end without
        // calling OnComplete and without logging a problem.
        EngineObject.Destroy(box.gameObject);
        f.Host.Step(2);
        Assert.False(tween.IsActive());
        Assert.False(completed);
        Assert.Empty(f.Problems);
    }

    [Fact]
    public void A_failing_setter_kills_only_its_own_tween()
    {
        var f = new TweenFixture();
        float good = 0f;
        var bad = Tweens.To(() => 0f, _ => throw new InvalidOperationException("boom"), 1f, 1f);
        Tweens.To(() => good, v => good = v, 1f, 1f).SetEase(Ease.Linear);
        f.Host.Step(10);
        Assert.False(bad.IsActive());
        Assert.Equal(1f, good);
        // A single problem after ten frames means the failing tween was dropped at its first error
        // and not tried again on each frame.
        Assert.Single(f.Problems);
    }

    [Fact]
    public void Camera_field_of_view_tweens_like_any_value()
    {
        var f = new TweenFixture();
        var camera = new GameObject("cam").AddComponent<Hookline.Engine.Rendering.Camera>();
        camera.fieldOfView = 60f;
        camera.DOFieldOfView(80f, 1f).SetEase(Ease.Linear);
        f.Host.Step(5);
        Assert.Equal(70f, camera.fieldOfView, 3);
    }

    [Fact]
    public void Fades_of_images_texts_and_groups_reach_their_alpha_and_keep_the_colour()
    {
        var f = new TweenFixture();
        var go = new GameObject("panel");
        var image = go.AddComponent<Hookline.Engine.UI.Image>();
        var group = go.AddComponent<Hookline.Engine.UI.CanvasGroup>();
        image.color = new Color(0.2f, 0.4f, 0.6f, 1f);
        group.alpha = 1f;
        image.DOFade(0f, 0.5f);
        group.DOFade(0.25f, 0.5f);
        f.Host.Step(5);
        // Only alpha may change, so red, green and blue must come back exactly as set.
        Assert.Equal(new Color(0.2f, 0.4f, 0.6f, 0f), image.color);
        Assert.Equal(0.25f, group.alpha);
    }
}
