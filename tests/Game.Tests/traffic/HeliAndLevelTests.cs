/*
 * Checks the life of spawned helicopters and how a level holds its traffic until the first hook.
 * The helicopter tests read the spawner's live records as time passes. The level tests watch the
 * static flag Vehicle.move and the static hook listeners, which outlive a level and so must be put
 * back when it starts or unloads.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Game.Tests.Race;

namespace Hookline.Game.Tests.Traffic;

public class HeliAndLevelTests
{
    static RaceHost NewFixture(out RaceLevelBuilder b)
    {
        var h = new RaceHost(seed: 5);
        b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        return h;
    }

    /// <summary>
    /// With an interval of 3 there is nothing at 2.9 seconds and one helicopter at 3.1. Flying 20
    /// units at 10 per second takes 2 seconds, so it is gone by 5.2.
    /// </summary>
    [Fact]
    public void Helicopters_spawn_one_interval_after_play_and_die_once_they_have_flown_the_length()
    {
        using var h = NewFixture(out _);
        GenericSpawner spawner = null;
        h.LoadLevel(() =>
        {
            spawner = RaceLevelBuilder.AirLane(new Vector3(0f, 9f, 0f), 20f, 10f);
            spawner.overrideLevelHelis.Add(RaceLevelBuilder.HeliTemplate());
            spawner.spawnInterval = 3f;
        });
        h.Host.RunSeconds(2.9f);
        Assert.Empty(spawner.liveHelis);
        h.Host.RunSeconds(0.2f);
        Assert.Single(spawner.liveHelis);
        var heli = spawner.liveHelis[0].heli;
        Assert.Equal(10f * spawner.transform.forward.Z, heli.speedVec.Z, 3);
        h.Host.RunSeconds(2.1f);
        // The variable still holds a reference; comparing with null is true because the engine
        // object has been destroyed.
        Assert.True(heli == null);
    }

    [Fact]
    public void A_helicopter_destroyed_by_something_else_is_dropped_from_the_records()
    {
        using var h = NewFixture(out _);
        GenericSpawner spawner = null;
        h.LoadLevel(() =>
        {
            spawner = RaceLevelBuilder.AirLane(new Vector3(0f, 9f, 0f), 200f, 10f);
            spawner.overrideLevelHelis.Add(RaceLevelBuilder.HeliTemplate());
        });
        spawner.SpawnNew();
        EngineObject.Destroy(spawner.liveHelis[0].heli.gameObject);
        // Gives the destruction time to take effect and the spawner an update in which to drop its
        // record.
        h.Host.Step(2);
        Assert.Empty(spawner.liveHelis);
        Assert.True(spawner.lastHeli == null);
    }

    [Fact]
    public void Waiting_level_holds_traffic_until_the_first_hook_then_runs_queued_starts_once()
    {
        using var h = NewFixture(out _);
        Level_Control level = null;
        Lane lane = null;
        h.LoadLevel(() =>
        {
            level = RaceLevelBuilder.Level(out _, new Vector3(0f, 0.5f, 0f));
            level.waitForHook = true;
            level.carTemplates.Add(RaceLevelBuilder.CarTemplate());
            lane = RaceLevelBuilder.Lane("lane", 2f, 0f, 100f, 10f);
        });
        h.Host.Step();
        Assert.False(Vehicle.move);
        // One start is queued while the level waits.
        Assert.Single(level.startActions);
        // A missed hook does not release the traffic; only the attached one below does, and it
        // also empties the queue and removes the listener, so a later hook cannot run the starts
        // again.
        Player_Control.NotifyHookListeners(false);
        Assert.False(Vehicle.move);
        Player_Control.NotifyHookListeners(true);
        Assert.True(Vehicle.move);
        Assert.Empty(level.startActions);
        Assert.DoesNotContain((Func<bool, bool>)level.KickStart, Player_Control.hookListeners);
    }

    [Fact]
    public void Unloading_a_waiting_level_before_its_first_hook_releases_the_flag_and_its_listener()
    {
        using var h = NewFixture(out _);
        h.LoadLevel(() =>
        {
            var level = RaceLevelBuilder.Level(out _, new Vector3(0f, 0.5f, 0f));
            level.waitForHook = true;
        });
        Assert.False(Vehicle.move);
        Assert.Single(Player_Control.hookListeners);
        // The level was loaded last, so it is the scene at the highest index. Unloading is
        // asynchronous, hence the steps that follow.
        Scenes.UnloadAsync(Scenes.GetSceneAt(Scenes.sceneCount - 1));
        h.Host.Step(2);
        // Without this reset, the next level would begin with its traffic frozen by one that no
        // longer exists.
        Assert.True(Vehicle.move);
        Assert.Empty(Player_Control.hookListeners);
    }

    [Fact]
    public void A_race_level_ignores_waiting_for_the_hook()
    {
        using var h = NewFixture(out _);
        h.LoadLevel(() =>
        {
            var level = RaceLevelBuilder.Level(out _, new Vector3(0f, 0.5f, 0f));
            level.waitForHook = true;
            // The rival is what makes this a race; waitForHook is still set, yet traffic moves at
            // once and no listener is registered.
            RaceLevelBuilder.Rival("rival", new Vector3(4f, 0.5f, 0f));
        });
        Assert.True(Vehicle.move);
        Assert.Empty(Player_Control.hookListeners);
    }
}
