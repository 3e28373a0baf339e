/*
 * Checks a traffic lane's turn geometry, its spawn rules, and how its cars travel, turn off, lose
 * their hookability and vanish. Tests of plain rules build a lane on a bare fixture and call its
 * methods directly, while those that need a level create their objects inside LoadLevel and then
 * mostly let the host run. Cars hang under the lane's moving transform, so shifting laneMovement
 * carries them along. Each test takes ownership of the host that NewFixture returns and disposes
 * it.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Game.Tests.Race;

namespace Hookline.Game.Tests.Traffic;

public class LaneTests
{
    /// <summary>
    /// Hands over a live host with its main scene built; the caller must dispose it, which the
    /// tests do through a using variable because the tuple itself can't. The fixed seed keeps the
    /// lane's random choices the same from run to run.
    /// </summary>
    static (RaceHost host, RaceLevelBuilder builder) NewFixture()
    {
        var h = new RaceHost(seed: 11);
        var b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        return (h, b);
    }

    /// <summary>
    /// The lane runs along +Z with its centre line at x = -2. A pivot lies one radius to the side
    /// of that line and one radius before the exit: the right turn exits at 20, so its pivot is at
    /// x = 3, z = 15, and the left one exits at 60, so its pivot is at x = -7, z = 55.
    /// </summary>
    [Fact]
    public void Turn_geometry_places_pivot_exit_and_turn_vector()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        var right = new Lane.Turn { rightTurn = true, position = 0.5f, radius = 5f, streetLength = 80f };
        var left = new Lane.Turn { rightTurn = false, position = 0.5f, radius = 5f };
        var lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 84f, 5f, right, left);
        // seg = (84 - 4) / 2 = 40; turn 0 exits at a = 20, turn 1 at a = 60.
        Assert.Equal(new Vector3(-2f + 5f, 0f, 15f), lane.GetPivotPoint(right));
        Assert.Equal(new Vector3(-2f - 5f, 0f, 55f), lane.GetPivotPoint(left));
        // The turn vector points from the pivot back to the centre line, hence -5 in x for a right
        // turn. The exit starts one radius ahead of the pivot, at z = 20, and its end lies
        // streetLength further along +X, at x = 83.
        lane.GetTurnValues(right, out var turnVector, out var exitEnd, out var pivot);
        Assert.Equal(new Vector3(-5f, 0f, 0f), turnVector);
        Assert.Equal(pivot + new Vector3(0f, 0f, 5f) + new Vector3(80f, 0f, 0f), exitEnd);
    }

    [Fact]
    public void Turns_ahead_skip_a_passed_turn_and_none_beyond_the_last_segment()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        var t0 = new Lane.Turn();
        var t1 = new Lane.Turn();
        var lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 84f, 5f, t0, t1);
        var car = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate(), 10f);
        Assert.Equal(new[] { t0, t1 }, lane.GetTurnsAhead(car));
        car.transform.position = new Vector3(-2f, 0f, 16f);
        Assert.Equal(new[] { t1 }, lane.GetTurnsAhead(car));
        // With two turns the segments are 40 long and cover 0 to 80, so a car at 82 is past both
        // although the lane goes on to 84.
        car.transform.position = new Vector3(-2f, 0f, 82f);
        Assert.Empty(lane.GetTurnsAhead(car));
    }

    /// <summary>
    /// Only the extremes 0 and 1 are tried, since they give a certain result whatever the random
    /// numbers are: no car or one for each of the three attempts.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f, 3)]
    public void Spawn_reliability_decides_every_attempt(float reliability, int expected)
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        var lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 200f, 10f);
        lane.overrideLevelCars.Add(RaceLevelBuilder.CarTemplate());
        lane.spawnReliability = reliability;
        lane.minimumSpawnDistance = 0.5f;
        for (int i = 0; i < 3; i++)
        {
            lane.CarSpawn();
            // Carries the cars already spawned 5 units on, well past the minimum distance of 0.5,
            // so that spacing can't refuse an attempt and reliability alone decides.
            lane.laneMovement.position += new Vector3(0f, 0f, 5f);
        }
        Assert.Equal(expected, lane.liveCars.Count);
    }

    /// <summary>
    /// A touch between a spawn and the next physics step must meet the new car's anchor where it is drawn, not a
    /// ghost of it at the moving lane's origin (where a copy lands before it is placed).
    /// </summary>
    [Fact]
    public void A_spawned_cars_anchor_is_found_where_it_stands_before_the_next_physics_step()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        var lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 200f, 10f);
        lane.overrideLevelCars.Add(RaceLevelBuilder.CarTemplate());
        // The steps before and after the move let physics take up the lane's new place. None
        // follows the spawn, so the queries below see only what the spawn itself made known to
        // physics.
        h.Host.Step();
        lane.laneMovement.position += new Vector3(0f, 0f, 40f);
        h.Host.Step();

        lane.CarSpawn();
        var anchor = lane.liveCars[0].car.GetComponentInChildren<HookAnchor>().transform.position;
        int anchors = 1 << RaceLayers.Anchors;
        var moverOrigin = lane.laneMovement.transform.position + new Vector3(0f, 1.2f, 0f);
        Assert.Empty(Physics.OverlapSphere(moverOrigin, 0.5f, anchors, QueryTriggerInteraction.Collide));
        Assert.Single(Physics.OverlapSphere(anchor, 0.5f, anchors, QueryTriggerInteraction.Collide));
    }

    [Fact]
    public void A_rearmost_car_exactly_at_the_minimum_distance_blocks_the_spawn()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        var lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 200f, 10f);
        lane.overrideLevelCars.Add(RaceLevelBuilder.CarTemplate());
        lane.CarSpawn();
        // O is the lane's right edge; the car spawns on the centre line 2 units from it.
        lane.minimumSpawnDistance = 2f;
        lane.CarSpawn();
        Assert.Single(lane.liveCars);
        // The same distance of 2 now exceeds the minimum, so the spawn goes through. Together the
        // two attempts pin the comparison as strict: equal blocks, greater passes.
        lane.minimumSpawnDistance = 1.99f;
        lane.CarSpawn();
        Assert.Equal(2, lane.liveCars.Count);
    }

    [Fact]
    public void Playing_lane_spawns_after_a_random_delay_then_every_interval_and_ends_cars_at_its_end()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        Lane lane = null;
        h.LoadLevel(() =>
        {
            lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 40f, 20f);
            lane.overrideLevelCars.Add(RaceLevelBuilder.CarTemplate("Car", 0f));
            lane.spawnInterval = 1f;
        });
        h.Host.RunSeconds(1f);
        Assert.Single(lane.liveCars);
        var first = lane.liveCars[0].car;
        // At speed 20 a car that spawned t seconds ago has 40 - 20t left. The random delay puts t
        // between 0 and 1, which gives the range 20 to 40.
        Assert.InRange(lane.liveCars[0].distanceLeftToTurn, 20f, 40f);
        // In 2.1 seconds a car covers 42 units, more than the whole lane of 40, so the first one
        // must be gone whatever its delay was.
        h.Host.RunSeconds(2.1f);
        // The variable still holds its reference; the comparison is true because the engine's
        // equality treats a destroyed object as null. Later waits on a car rely on the same rule.
        Assert.True(first == null, "the first car reached the lane's end and was destroyed");
    }

    [Fact]
    public void A_turning_car_ends_its_arc_at_the_exit_start_and_vanishes_down_the_street()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        var turn = new Lane.Turn { rightTurn = true, radius = 5f, streetLength = 10f, grappleable = true };
        Lane lane = null;
        Car car = null;
        h.LoadLevel(() =>
        {
            lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 44f, 10f, turn);
            car = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate("Car", 5f), 1f);
        });
        Assert.NotNull(car.turn);
        lane.GetExitsValues(turn, out var exitStart, out _);
        // The path length becomes the street's once the arc is done, which marks the switch to the
        // exit street. Accepting a destroyed car as well ends the wait early instead of running
        // out the limit.
        Assert.True(h.Host.RunUntil(() => car == null || car.pathlenght == turn.streetLength, 500));
        Assert.True(car.independent != null);
        // The tolerance of 2 allows for the car having moved on a little by the time the condition
        // is polled.
        Assert.True(Vector3.Distance(car.transform.position, exitStart) < 2f);
        Assert.Equal(0f, Vector3.Distance(Vector3.Normalize(car.transform.forward), Vector3.UnitX), 2);
        Assert.True(h.Host.RunUntil(() => car == null, 500));
    }

    [Fact]
    public void Unhookable_turn_ends_hookability_for_good()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        var turn = new Lane.Turn { rightTurn = false, grappleable = false };
        Lane lane = null;
        Car car = null;
        h.LoadLevel(() =>
        {
            lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 44f, 10f, turn);
            car = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate("Car", 5f), 1f);
        });
        Assert.True(h.Host.RunUntil(() => car.ungrappleable, 300));
        Assert.False(car.anchors[0].gameObject.activeSelf);
        // Activating the car afterwards must not bring hookability back: the ungrappleable flag
        // outranks it.
        car.Activate();
        Assert.False(car.grappleable);
    }

    [Fact]
    public void Mover_reset_keeps_cars_in_the_world_and_logs_once()
    {
        var (h, _) = NewFixture();
        using var disposeHost = h;
        Lane lane = null;
        Car car = null;
        h.LoadLevel(() =>
        {
            lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 30000f, 10f);
            car = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate("Car", 0f), 5f);
        });
        // Puts the mover so far out that the next update resets it. The car's place is read after
        // this shift, and Fixed_Update is called directly so that nothing else runs between the
        // two readings.
        lane.laneMovement.position = new Vector3(-2f, 0f, 9999.95f);
        var before = car.transform.position;
        lane.Fixed_Update();
        Assert.Single(h.Logs, l => l.EndsWith(" lane mover reseted position"));
        Assert.True(lane.laneMovement.position.Z < 1f);
        // The mover drops by nearly 10000 units while its child stays put in the world, so the
        // reset has to make up for the shift in each car's local position.
        Assert.Equal(before.Z, car.transform.position.Z, 2);
        Assert.Same(lane.laneMovement.transform, car.transform.parent);
    }
}
