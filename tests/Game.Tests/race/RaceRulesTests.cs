/*
 * Checks the race's numeric rules at their boundaries: impulse thresholds, booster velocities,
 * rival adaptation, the player's place and the visibility window. The impulse tests call a bare
 * Player_Control, while the others create a RaceHost first because they build scene objects. Apart
 * from those objects there is no level or running loop: values are read straight from properties
 * and methods without stepping a frame.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Race;

public class RaceRulesTests
{
    /// <summary>
    /// The limit is 5 for fail objects and 5 / 0.6 ≈ 8.33 for others, so 8 stays still and 9
    /// shakes. Exactly 5 on a fail object does not shake.
    /// </summary>
    [Theory]
    [InlineData(8f, false, false)]
    [InlineData(9f, false, true)]
    [InlineData(5f, true, false)]
    [InlineData(5.1f, true, true)]
    public void Camera_shakes_above_5_for_fail_objects_and_above_5_over_0_6_otherwise(float impulse, bool failObject, bool shakes)
    {
        var player = new Player_Control();
        Assert.Equal(shakes, player.ShakesCamera(impulse, failObject));
    }

    /// <summary>
    /// Exactly 50 is survivable, and an object that is not a fail object never fails the level
    /// here, even at 500.
    /// </summary>
    [Theory]
    [InlineData(50f, true, false)]
    [InlineData(50.01f, true, true)]
    [InlineData(500f, false, false)]
    public void Only_fail_objects_fail_the_level_strictly_above_50(float impulse, bool failObject, bool fails)
    {
        var player = new Player_Control();
        Assert.Equal(fails, player.FailsLevel(impulse, failObject));
    }

    /// <summary>
    /// The adder gives (0,2,20) + (0,10,0) = (0,12,20), and the multiplier works per axis: (1,2,10)
    /// × (1,1,2) = (1,2,20). Redirect keeps the speed of 10 and takes only the direction of
    /// (0,1,1), so y and z become 10 / √2.
    /// </summary>
    [Theory]
    [InlineData(PlayerBooster.e_Type.velocityAdder, 0f, 10f, 0f, 0f, 2f, 20f, 0f, 12f, 20f)]
    [InlineData(PlayerBooster.e_Type.velocityMultiplyer, 1f, 1f, 2f, 1f, 2f, 10f, 1f, 2f, 20f)]
    [InlineData(PlayerBooster.e_Type.redirect, 0f, 1f, 1f, 0f, 0f, 10f, 0f, 7.0710678f, 7.0710678f)]
    public void Booster_behaviours_change_the_velocity(PlayerBooster.e_Type type, float px, float py, float pz,
        float vx, float vy, float vz, float ex, float ey, float ez)
    {
        using var h = new RaceHost();
        var go = new GameObject("booster");
        go.SetActive(false);
        var booster = go.AddComponent<PlayerBooster>();
        booster.boostBehaviour = type;
        booster.boostPower = new Vector3(px, py, pz);
        go.SetActive(true);
        var v = booster.boostedVelocity(new Vector3(vx, vy, vz));
        Assert.Equal(ex, v.X, 4);
        Assert.Equal(ey, v.Y, 4);
        Assert.Equal(ez, v.Z, 4);
    }

    /// <summary>
    /// Places a rival at the given z with the player left at the origin, so z is the rival's lead;
    /// negative means behind.
    /// </summary>
    static Racer RivalAt(float z, out Player_Control player)
    {
        player = new GameObject("player").AddComponent<Player_Control>();
        var racer = new GameObject("rival").AddComponent<Racer>();
        racer.transform.position = new Vector3(0f, 0f, z);
        racer.ps = player;
        return racer;
    }

    /// <summary>
    /// The amount is the lead beyond 30 in either direction, held at 100: a lead of 500 gives 470,
    /// cut to 100. Intelligence falls by 0.005 per unit, from 0.5 down to 0 at 100, and rises for a
    /// rival that trails.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(31f, 1f)]
    [InlineData(-31f, -1f)]
    [InlineData(500f, 100f)]
    public void Rival_adaptation_starts_beyond_the_normal_distance(float lead, float amount)
    {
        using var h = new RaceHost();
        var racer = RivalAt(lead, out _);
        Assert.Equal(amount, racer.changeAmount, 4);
        Assert.Equal(0.5f - 0.5f * 0.01f * amount, racer.dynamicIntelligence, 5);
    }

    [Fact]
    public void Rival_far_ahead_still_searches_a_quarter_of_its_box_and_far_behind_searches_twice_as_wide()
    {
        using var h = new RaceHost();
        var ahead = RivalAt(40f, out _);
        // A lead of 40 is 10 past the normal distance, where the adapted box has shrunk to
        // nothing. SearchSize then falls back to a quarter of the (6, 20, 40) box, centred half
        // its depth ahead: 40 + 10 / 2 = 45.
        Assert.Equal(Vector3.Zero, ahead.dynamicAreSize);
        Assert.Equal(new Vector3(1.5f, 5f, 10f), ahead.SearchSize);
        Assert.Equal(45f, ahead.areaCenter.Z, 4);
        ahead.transform.position = new Vector3(0f, 0f, 60f);
        // At a lead of 60 the adapted size goes below zero, yet the searched box must keep the
        // same quarter size.
        Assert.True(ahead.dynamicAreSize.X < 0f);
        Assert.Equal(new Vector3(1.5f, 5f, 10f), ahead.SearchSize);

        var behind = RivalAt(-40f, out _);
        // Ten units past the normal distance behind doubles the box. Its depth of 80 puts the
        // centre 40 ahead of z -40, at 0.
        Assert.Equal(new Vector3(12f, 40f, 80f), behind.dynamicAreSize);
        Assert.Equal(0.55f, behind.dynamicIntelligence, 5);
        Assert.Equal(4f, behind.areaCenter.Y, 4);
        Assert.Equal(0f, behind.areaCenter.Z, 4);
    }

    [Fact]
    public void Place_counts_only_rivals_strictly_ahead()
    {
        using var h = new RaceHost();
        var level = new GameObject("Level_Control").AddComponent<Level_Control>();
        Assert.False(level.raceLevel);
        Assert.Equal(0, level.playerPos);
        level.Player_Control = new GameObject("player").AddComponent<Player_Control>();
        var ahead = new GameObject("a").AddComponent<Racer>();
        ahead.transform.position = new Vector3(0, 0, 5);
        // This rival is never moved, so it is level with the player at z 0. Only the one at z 5
        // counts, giving 1 + 1 = 2.
        var behind = new GameObject("b").AddComponent<Racer>();
        level.opponents.Add(ahead);
        level.opponents.Add(behind);
        Assert.True(level.raceLevel);
        Assert.Equal(2, level.playerPos);
    }

    [Fact]
    public void Visibility_window_is_strict_and_moving_switches_get_a_margin()
    {
        using var h = new RaceHost();
        var level = new GameObject("Level_Control").AddComponent<Level_Control>();
        Assert.False(level.inBetween(-30f, 180f, -30f));
        Assert.False(level.inBetween(-30f, 180f, 180f));
        // A margin of 20 widens the window to -50..200, so -40 falls inside although the plain
        // window starts at -30.
        Assert.True(level.inBetween(-30f - 20f, 180f + 20f, -40f));
    }
}
