/*
 * Checks the pool that parks spawned cars and air vehicles and hands them out again instead of
 * making new copies. A vehicle gets there by ParkAll when a level is left, by reaching the end of
 * its lane while recycleInLevel is on, or by being stocked ahead. The tests spawn through a real
 * lane or spawner, send the vehicle down one of these ways, then spawn from the same template and
 * look at what comes back. ParkedCount and the set of active anchors show whether a vehicle is
 * asleep or in use.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Game.Tests.Race;

namespace Hookline.Game.Tests.Traffic;

/// <summary>Spawned vehicles kept from one level to the next come back as fresh copies.</summary>
public class TrafficPoolTests
{
    /// <summary>A level with a player, a rival and a car lane or an air lane (by the template's kind) that has spawned one vehicle.</summary>
    static Vehicle LevelWithVehicle(RaceHost h, Vehicle template, out Player_Control player, out Racer rival)
    {
        // Out parameters can't be captured by a lambda, so the level builder fills these locals
        // and they are copied out afterwards.
        Player_Control p = null;
        Racer r = null;
        Lane lane = null;
        GenericSpawner spawner = null;
        bool air = template is GenericVehicle;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out p, new Vector3(0f, 0.5f, -4f));
            r = RaceLevelBuilder.Rival("rival", new Vector3(4f, 0.5f, -4f));
            if (air) spawner = RaceLevelBuilder.AirLane(new Vector3(0f, 6f, 0f), 100f, 1f);
            else lane = RaceLevelBuilder.Lane("lane", 2f, 0f, 100f, 1f);
        });
        (player, rival) = (p, r);
        return Spawn(lane, spawner, template);
    }

    static Vehicle Spawn(Lane lane, GenericSpawner spawner, Vehicle template)
    {
        // Exactly one of lane and spawner is set, and it must fit the template's type or the cast
        // fails. A second call on the same lane lists the template twice, which changes nothing as
        // both entries are the same.
        if (spawner != null)
        {
            spawner.overrideLevelHelis.Add((GenericVehicle)template);
            spawner.SpawnNew();
            return spawner.lastHeli;
        }
        lane.overrideLevelCars.Add((Car)template);
        lane.minimumSpawnDistance = 0f;
        lane.CarSpawn();
        // Index 0 is the new car only if no other is live in the lane, so an earlier one must have
        // left the list before this is called again.
        return lane.liveCars[0].car;
    }

    static void LeaveLevel(RaceHost h)
    {
        // Parking comes first because vehicles still in the level's scene would go when it
        // unloads. The last scene in the list is the level, loaded on top of the main scene, and
        // the step lets the unload finish.
        TrafficPool.Current.ParkAll();
        Scenes.UnloadAsync(Scenes.GetSceneAt(Scenes.sceneCount - 1));
        h.Host.Step();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_from_the_last_level_carries_nothing_of_its_life_there(bool air)
    {
        using var h = new RaceHost(seed: 5);
        new RaceLevelBuilder().BuildMain(h, new Vector3(0f, 7f, -12f));
        Vehicle template = air ? RaceLevelBuilder.HeliTemplate() : RaceLevelBuilder.CarTemplate(turnLikelyness: 0f);
        var used = LevelWithVehicle(h, template, out var player, out var rival);
        h.Host.Step();
        // From here the vehicle is marked in as many ways as possible: ropes of both racers, lost
        // hookability and, for a car, a rigidbody, a changed turn chance and a particle under its
        // driver. Each mark has a matching check after the reuse.
        player.grapple.Hook(used.anchors[0]);
        rival.grapple.Hook(used.anchors[0]);
        used.Ungrappleable(true);
        if (used is Car usedCar)
        {
            usedCar.independent = usedCar.gameObject.AddComponent<Rigidbody>();
            usedCar.turnLikelyness = 0.9f;
            usedCar.driverParticle = new GameObject("Driver", usedCar.transform).transform;
            usedCar.NewResponseParticle(GameObject.CreateTemplate("Reaction"));
        }
        LeaveLevel(h);
        Assert.Equal(1, TrafficPool.Current.ParkedCount);

        var reused = LevelWithVehicle(h, template, out var nextPlayer, out var nextRival);

        // The very same object must return; otherwise the checks below would pass trivially on a
        // new copy.
        Assert.Same(used, reused);
        Assert.Equal(0, TrafficPool.Current.ParkedCount);
        Assert.True(reused.gameObject.activeInHierarchy);
        Assert.True(reused.grappleable && !reused.temporarilyUngrappleable && !reused.ungrappleable);
        Assert.All(reused.anchors, a => Assert.True(a.gameObject.activeInHierarchy));
        Assert.Contains(reused.anchors[0], HookAnchor.active);
        Assert.False(nextPlayer.grapple.hooked || nextRival.grapple.hooked);
        if (reused is Car car)
        {
            Assert.Null(car.GetComponent<Rigidbody>());
            Assert.Null(car.turn);
            // The chance goes back to the template's 0, not the 0.9 set in its earlier life.
            Assert.Equal(0f, car.turnLikelyness);
            Assert.Equal(0, car.driverParticle.childCount);
            // The car must hang under the new level's mover, or it would not travel with its new
            // lane.
            Assert.Equal(car.lane.laneMovement.transform, car.transform.parent);
        }
    }

    [Fact]
    public void A_vehicle_destroyed_in_its_level_is_not_parked()
    {
        using var h = new RaceHost(seed: 5);
        new RaceLevelBuilder().BuildMain(h, new Vector3(0f, 7f, -12f));
        var car = LevelWithVehicle(h, RaceLevelBuilder.CarTemplate(), out _, out _);
        // Destroyed before the level is left, so ParkAll must pass over it rather than keep a dead
        // reference that a later spawn would be given.
        EngineObject.Destroy(car.gameObject);
        h.Host.Step();
        LeaveLevel(h);
        Assert.Equal(0, TrafficPool.Current.ParkedCount);
    }

    /// <summary>Makes the vehicle reach the end of its lane or air lane in the next physics step.</summary>
    static void AtTheEnd(Vehicle vehicle)
    {
        // Both branches shorten the first entry of the live list, so the vehicle must be the only
        // one in its lane.
        if (vehicle is Car car) car.lane.liveCars[0].distanceLeftToTurn = 0.001f;
        else ((GenericVehicle)vehicle).spawn.liveHelis[0].distanceLeftToEnd = 0.001f;
    }


    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_vehicle_at_the_end_of_its_lane_parks_letting_go_of_the_rivals_ropes_and_the_next_spawn_takes_it(bool air)
    {
        using var h = new RaceHost(seed: 5);
        new RaceLevelBuilder().BuildMain(h, new Vector3(0f, 7f, -12f));
        Vehicle template = air ? RaceLevelBuilder.HeliTemplate() : RaceLevelBuilder.CarTemplate(turnLikelyness: 0f);
        // Has to be on before the vehicle reaches its end, as this is what makes it park there
        // instead of being destroyed.
        TrafficPool.Current.recycleInLevel = true;
        var used = LevelWithVehicle(h, template, out _, out var rival);
        // Taken while the vehicle is in use, so the second spawn doesn't depend on what parking
        // does to its links. One of the two is null, which is how Spawn tells the kinds apart.
        var (lane, spawner) = (used is Car car ? car.lane : null, used is GenericVehicle h1 ? h1.spawn : null);
        h.Host.Step();
        // Only the rival holds on here; a rope of the player's leads to destruction instead, as
        // the next test shows.
        rival.grapple.Hook(used.anchors[0]);
        AtTheEnd(used);
        h.Host.Step();

        Assert.True(used != null, "parked, not destroyed");
        Assert.False(used.gameObject.activeInHierarchy);
        Assert.DoesNotContain(used.anchors[0], HookAnchor.active);
        Assert.False(rival.grapple.hooked);
        Assert.Equal(1, TrafficPool.Current.ParkedCount);
        if (used is GenericVehicle heli) Assert.True(heli.spawn.lastHeli == null);

        h.Host.Step();
        var next = Spawn(lane, spawner, template);
        Assert.Same(used, next);
        Assert.True(next.gameObject.activeInHierarchy);
        Assert.Equal(0, TrafficPool.Current.ParkedCount);
    }

    /// <summary>
    /// The player's rope overrides recycling: even with recycleInLevel on, the car is destroyed and
    /// the pool stays empty.
    /// </summary>
    [Fact]
    public void A_car_under_the_player_s_rope_at_the_end_of_its_lane_is_destroyed_and_the_rope_lets_go()
    {
        using var h = new RaceHost(seed: 5);
        new RaceLevelBuilder().BuildMain(h, new Vector3(0f, 7f, -12f));
        TrafficPool.Current.recycleInLevel = true;
        var car = LevelWithVehicle(h, RaceLevelBuilder.CarTemplate(turnLikelyness: 0f), out var player, out _);
        h.Host.Step();
        player.grapple.Hook(car.anchors[0]);
        AtTheEnd(car);
        h.Host.Step(2);

        Assert.True(car == null);
        Assert.False(player.grapple.hooked);
        Assert.Equal(0, TrafficPool.Current.ParkedCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Vehicles_stocked_ahead_stay_asleep_until_a_spawn_takes_one_and_are_made_only_as_far_as_missing(bool air)
    {
        using var h = new RaceHost(seed: 5);
        new RaceLevelBuilder().BuildMain(h, new Vector3(0f, 7f, -12f));
        Vehicle template = air ? RaceLevelBuilder.HeliTemplate() : RaceLevelBuilder.CarTemplate(turnLikelyness: 0f);
        var pool = TrafficPool.Current;

        // Stock returns how many copies it made: those missing up to count, but no more than
        // budget. First 3 are missing and the budget allows 1; then 2 are missing and a budget of
        // 5 covers them.
        Assert.Equal(1, pool.Stock(template, count: 3, budget: 1));
        Assert.Equal(2, pool.Stock(template, count: 3, budget: 5));
        Assert.Equal(3, pool.ParkedCount);
        // Counted after stocking and compared after a step, to show that a frame passing doesn't
        // wake the anchors of parked copies.
        int anchorsLive = HookAnchor.active.Count;
        h.Host.Step();
        Assert.Equal(anchorsLive, HookAnchor.active.Count);

        var taken = LevelWithVehicle(h, template, out _, out _);

        Assert.Equal(2, pool.ParkedCount);
        Assert.True(taken.gameObject.activeInHierarchy);
        Assert.Contains(taken.anchors[0], HookAnchor.active);
        // The vehicle in use still counts towards the total: 2 parked and 1 taken make 3, so
        // nothing is missing, and raising count to 4 makes exactly one more.
        Assert.Equal(0, pool.Stock(template, count: 3, budget: 5));
        Assert.Equal(1, pool.Stock(template, count: 4, budget: 5));
    }
}
