/*
 * Checks that the rope pull is independent of frame rate by playing the same seeded two-second
 * chase in a fresh host at 60 fps and at 30 or 144, then comparing end positions.
 */
using System.Numerics;

namespace Hookline.Game.Tests.Race;

public class FrameRateTests
{
    /// <summary>Hooks the car ahead at the start and plays <paramref name="seconds"/> of game time at <paramref name="fps"/>.</summary>
    static Vector3 Pull(float fps, float seconds)
    {
        using var h = new RaceHost(seed: 9, frameTime: 1f / fps);
        var b = new RaceLevelBuilder();
        var car = b.One_Car_Level(h, out var player, carZ: 16f, laneSpeed: 8f);
        b.TouchAt(car.anchors[0].transform.position);
        Assert.True(player.grapple.hooked);
        h.Host.RunSeconds(seconds);
        return player.transform.position;
    }

    [Theory]
    [InlineData(30f)]
    [InlineData(144f)]
    public void A_rope_pulls_the_rider_the_same_way_at_any_frame_rate(float fps)
    {
        var atSixty = Pull(60f, 2f);
        var other = Pull(fps, 2f);
        // Without this check, two riders that never moved would also agree with each other.
        Assert.True(atSixty.Z > 15f, $"the rope pulled the rider to {atSixty}");
        Assert.True(Vector3.Distance(atSixty, other) < 0.3f, $"{atSixty} at 60 fps, {other} at {fps}");
    }
}
