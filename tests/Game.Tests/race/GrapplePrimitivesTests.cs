/*
 * Pins the arithmetic of the rope's wave spring and the default tuning of hook and rope. The
 * spring tests set its fields, advance it with Update and read back Value and velocity.
 */
using Hookline.Engine.Core;
using Pellawick.Grapple;

namespace Hookline.Game.Tests.Race;

public class GrapplePrimitivesTests
{
    [Fact]
    public void Spring_at_rest_on_its_target_stays_still_and_a_zero_step_changes_nothing()
    {
        var s = new Spring { strength = 800, damper = 14, target = 0 };
        s.Update(0.02f);
        Assert.Equal(0f, s.Value);
        s.SetVelocity(15);
        s.Update(0f);
        Assert.Equal(0f, s.Value);
        Assert.Equal(15f, s.velocity);
    }

    [Fact]
    public void Spring_step_is_semi_implicit_euler()
    {
        var s = new Spring { strength = 10, damper = 2, target = 1, velocity = 1 };
        s.Update(0.1f);
        // force = 10 * (1 - 0) - 1 * 2 = 8; v = 1 + 0.8 = 1.8; value = 0.18 (with the new velocity)
        Assert.Equal(1.8f, s.velocity, 5);
        Assert.Equal(0.18f, s.Value, 5);
    }

    [Fact]
    public void Spring_reset_keeps_tuning_and_starts_from_rest()
    {
        // The step leaves velocity 3.8 and value 0.38, so Reset has something to clear.
        var s = new Spring { strength = 5, damper = 3, target = 2, velocity = 4 };
        s.Update(0.1f);
        s.Reset();
        Assert.Equal((0f, 0f), (s.Value, s.velocity));
        Assert.Equal((5f, 3f, 2f), (s.strength, s.damper, s.target));
    }

    [Fact]
    public void Kicked_wave_spring_swings_and_dies_out()
    {
        // Target stays at 0, so the kick alone drives the motion. The first step gives velocity
        // 11.5 and value 0.19, the second value 0.30, already past the required peak; two seconds
        // of damping then bring it to rest.
        var s = new Spring { strength = 800, damper = 14, velocity = 15 };
        float peak = 0;
        for (int i = 0; i < 120; i++) { s.Update(1 / 60f); peak = MathF.Max(peak, MathF.Abs(s.Value)); }
        Assert.True(peak > 0.2f);
        Assert.True(MathF.Abs(s.Value) < 0.01f);
    }

    [Fact]
    public void Record_defaults_match_the_tuning_tables()
    {
        // RaceLevelBuilder sets only the hook point and curves, so the race fixtures run on these
        // defaults too.
        var h = new HookParameters();
        Assert.Equal((4.5f, 7f, 1f, 0f, 2f), (h.spring, h.damper, h.massScale, h.distance, h.holdDrag));
        var r = new RopeParameters();
        Assert.Equal((14f, 800f, 15f, 1f, 10f, 50f, 100, 3), (r.effectDamper, r.strength, r.velocity, r.waveHeight, r.normalDistance, r.throwSpeed, r.quality, r.waveCount));
    }
}
