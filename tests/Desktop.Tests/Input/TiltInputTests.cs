/*
 * Checks that TiltInput.Update turns held directions or a stick into a device lean, read back as
 * acceleration. The lean carries over between calls, so the number of updates and their frame time
 * decide how far it gets.
 */
using Hookline.Desktop.Input;

namespace Hookline.Desktop.Tests.Input;

public class TiltInputTests
{
    readonly TiltInput tilt = new();

    [Fact]
    public void Holding_right_leans_the_device_right_gradually()
    {
        tilt.Update(1, 0, 0f, 0f, 0.1f);
        float early = tilt.Accelerometer.Acceleration.X;
        for (int i = 0; i < 10; i++) tilt.Update(1, 0, 0f, 0f, 0.1f);
        float late = tilt.Accelerometer.Acceleration.X;
        Assert.True(early > 0f && late > early);
        // After 1.1 seconds the lean has stopped at its limit of 30 degrees, whose sine is 0.5.
        Assert.Equal(MathF.Sin(30f * MathF.PI / 180f), late, 4);
    }

    [Fact]
    public void Letting_go_returns_the_device_upright()
    {
        for (int i = 0; i < 10; i++) tilt.Update(-1, 0, 0f, 0f, 0.1f);
        for (int i = 0; i < 10; i++) tilt.Update(0, 0, 0f, 0f, 0.1f);
        Assert.Equal(0f, tilt.Accelerometer.Acceleration.X, 4);
        Assert.Equal(-1f, tilt.Accelerometer.Acceleration.Y, 4);
    }

    [Fact]
    public void A_stick_off_centre_sets_the_lean_at_once_and_a_resting_one_is_ignored()
    {
        tilt.Update(0, 0, 1f, 0f, 0.016f);
        Assert.Equal(MathF.Sin(30f * MathF.PI / 180f), tilt.Accelerometer.Acceleration.X, 4);
        // 0.05 counts as a resting stick, and ten seconds leave time for the lean to return to
        // zero.
        tilt.Update(0, 0, 0.05f, 0f, 10f);
        Assert.Equal(0f, tilt.Accelerometer.Acceleration.X, 4);
    }
}
