/*
 * Checks that SmoothDamp with a zero time step returns the current value and keeps the velocity as
 * it was, so the next ordinary step still works with finite numbers.
 */
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

public class MathfTests
{
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 1f, 2f)]
    public void SmoothDamp_over_no_time_changes_nothing_and_keeps_the_velocity_finite(float current, float target, float velocity)
    {
        float v = velocity;
        Assert.Equal(current, Mathf.SmoothDamp(current, target, ref v, 0.3f, 0f));
        Assert.Equal(velocity, v);
        float next = Mathf.SmoothDamp(current, target, ref v, 0.3f, 1f / 60f);
        Assert.True(float.IsFinite(next) && float.IsFinite(v));
    }
}
