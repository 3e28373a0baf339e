/*
 * Checks what killing tweens does to their values, callbacks and active state. Each test makes
 * tweens through a fixture whose frames last 0.1 s, steps part of the way or to the end, and then
 * inspects the tween references it kept. Kills go by target, which is either the animated object
 * or one set explicitly on a sequence.
 */
using System.Numerics;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Tests.Tweening;

public class KillTests
{
    /// <summary>
    /// Five frames are half of the one-second linear move. A plain kill leaves x at 5 with no
    /// completion; a completing kill jumps to 10 and fires OnComplete once.
    /// </summary>
    [Theory]
    [InlineData(false, 5f, 0)]
    [InlineData(true, 10f, 1)]
    public void Killing_by_target_stops_or_completes_every_tween_of_the_target(bool complete, float expectedX, int expectedCompletions)
    {
        var f = new TweenFixture();
        var box = f.NewObject("box");
        var other = f.NewObject("other");
        int completions = 0;
        box.DOMoveX(10f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);
        var scale = box.DOScale(3f, 1f);
        var untouched = other.DOMoveX(10f, 1f);
        f.Host.Step(5);

        // The count covers the move and the scale of this box, not the other object's tween.
        Assert.Equal(2, box.DOKill(complete));

        Assert.Equal(expectedX, box.position.X, 3);
        Assert.Equal(expectedCompletions, completions);
        Assert.False(scale.IsActive());
        Assert.True(untouched.IsActive());
        // Five more frames would have finished the move, so unchanged values show that the killed
        // tween neither moves on nor completes again.
        f.Host.Step(5);
        Assert.Equal(expectedX, box.position.X, 3);
        Assert.Equal(expectedCompletions, completions);
    }

    [Fact]
    public void Killing_a_sequence_by_its_target_with_completion_runs_its_remaining_steps_and_callbacks()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        var owner = new object();
        var events = new List<string>();
        Tweens.Sequence()
            .Append(box.DOLocalMoveX(2f, 1f))
            .AppendCallback(() => events.Add("end"))
            .SetTarget(owner);
        f.Host.Step(2);
        // Killed at 0.2 s of 1 s. The count is 1 because the sequence is what carries this target;
        // completing it plays the rest of the move and then the callback.
        Assert.Equal(1, Tweens.Kill(owner, complete: true));
        Assert.Equal(new[] { "end" }, events);
        Assert.Equal(2f, box.localPosition.X);
        Assert.False(Tweens.IsTweening(owner));
    }

    [Fact]
    public void A_kept_reference_to_a_finished_tween_stays_inactive_when_new_tweens_are_made()
    {
        var f = new TweenFixture();
        var box = f.NewObject();
        var first = box.DOMoveX(1f, 0.2f);
        f.Host.Step(3);
        var second = box.DOMoveX(2f, 0.2f);
        // The first tween ended after 0.2 s. Code may still hold it, so a new tween must not bring
        // that same object back to life.
        Assert.False(first.IsActive());
        Assert.True(second.IsActive());
        Assert.NotSame(first, second);
    }
}
