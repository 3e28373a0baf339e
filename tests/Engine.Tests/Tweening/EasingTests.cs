/*
 * Checks the easing curves as pure functions of progress from 0 to 1. Single points are compared
 * with closed forms or known values, and every member of the enum is tested for its end points.
 * Back and elastic curves are also shown to leave the range between 0 and 1 on the way.
 */
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Tests.Tweening;

public class EasingTests
{
    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(0.75f)]
    public void Out_quint_and_out_cubic_match_their_closed_forms(float t)
    {
        Assert.Equal(1f - MathF.Pow(1f - t, 5), Easing.Evaluate(Ease.OutQuint, t), 5);
        Assert.Equal(1f - MathF.Pow(1f - t, 3), Easing.Evaluate(Ease.OutCubic, t), 5);
    }

    /// <summary>
    /// Worked values: InOutQuad at 0.25 is 2 × 0.25² = 0.125, InOutCubic at 0.75 is 1 − 4 × 0.25³ =
    /// 0.9375, and OutSine at 1/3 is sin 30° = 0.5.
    /// </summary>
    [Theory]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InOutQuint, 0.5f, 0.5f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutSine, 1f / 3f, 0.5f)]
    public void Curves_take_their_textbook_values(Ease ease, float t, float expected) =>
        Assert.Equal(expected, ease.Evaluate(t), 5);

    /// <summary>
    /// Built from the enum, so a newly added curve is tested without a change here.
    /// </summary>
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        foreach (var e in Enum.GetValues<Ease>()) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_curve_runs_from_zero_to_one_and_is_continuous_at_its_ends(Ease ease)
    {
        Assert.Equal(0f, ease.Evaluate(0f));
        Assert.Equal(1f, ease.Evaluate(1f));
        // The ends themselves must be exact. A millionth away from them two decimals suffice,
        // which allows a steep slope but catches a jump.
        Assert.Equal(0f, ease.Evaluate(1e-6f), 2);
        Assert.Equal(1f, ease.Evaluate(1f - 1e-6f), 2);
        Assert.Equal(ease.Evaluate(0.3f), Easing.Get(ease)(0.3f));
    }

    [Fact]
    public void Back_and_elastic_curves_overshoot()
    {
        Assert.True(Ease.OutBack.Evaluate(0.6f) > 1f);
        Assert.True(Ease.InBack.Evaluate(0.2f) < 0f);
        Assert.True(Ease.OutElastic.Evaluate(0.1f) > 1f);
    }
}
