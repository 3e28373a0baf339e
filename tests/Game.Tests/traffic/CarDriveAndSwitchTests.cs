/*
 * Drives single cars through a turn and through a lane change at a fixed step, and checks their
 * progress, their lane and the ropes attached to them. NewFixture prepares the host; SwitchLevel
 * adds two parallel lanes, a switch point and a car, optionally with a blocker. During a change
 * the car is handed from its start lane to the switcher's mover and then to the end lane, and the
 * rope tests follow the joint through both hand-overs.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Game.Tests.Race;

namespace Hookline.Game.Tests.Traffic;

/// <summary>A car's own drive into an exit, and lane changes: the clearance boxes and the hand-over of the car with the ropes on it.</summary>
public class CarDriveAndSwitchTests
{
    const float LaneSpeed = 10f;
    /// <summary>
    /// At LaneSpeed 10 a car covers 0.2 units in one step, the unit behind the distances checked
    /// below.
    /// </summary>
    const float Step = 0.02f;
    const float SwitchZ = 20f;

    static RaceHost NewFixture(out RaceLevelBuilder b)
    {
        var h = new RaceHost(seed: 13, frameTime: Step);
        b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        return h;
    }

    [Fact]
    public void The_step_that_ends_the_arc_drives_one_street_step_and_the_next_listener_keeps_its_step()
    {
        using var h = NewFixture(out var b);
        var turn = new Lane.Turn { rightTurn = true, radius = 5f, streetLength = 10f, grappleable = true };
        Car car = null;
        h.LoadLevel(() =>
        {
            var lane = RaceLevelBuilder.Lane("lane", 0f, 0f, 44f, LaneSpeed, turn);
            car = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate("Car", 5f), 1f);
        });
        Assert.True(h.Host.RunUntil(() => car.independent != null, 500));
        int calls = 0, frames = 0;
        // Registered once the car is already driving itself, so it comes after the car's listener.
        // If the car's change of path disturbed the list, this one would miss a step and calls
        // would fall behind frames.
        b.Game.Add_Fixed_Update_Listener(() => calls++);

        // The path length turning into the street length marks the step on which the arc ended;
        // the cap of 500 keeps a stuck car from looping forever.
        while (car.pathlenght != turn.streetLength && frames < 500)
        {
            h.Host.Step();
            frames++;
        }

        Assert.Equal(frames, calls);
        // This is 0.2, so the progress must lie between 0.2 and 0.4. A second street step in the
        // same frame would push it past that range unless the leftover were zero.
        float streetStep = LaneSpeed * Step;
        // What the arc's last step left over, plus exactly one step down the street.
        Assert.InRange(car.pathProggress, streetStep, 2f * streetStep);
    }

    /// <summary>A start lane (centre x = 0) and an end lane (centre x = 4), both at one speed, a switch point at z = 20 and one car that always changes lane.</summary>
    static (Lane start, Lane end, LaneSwitcher sw, Car car, Player_Control player) SwitchLevel(RaceHost h, float carAlong, Action<Car> addBlocker = null)
    {
        Lane start = null, end = null;
        LaneSwitcher sw = null;
        Car car = null;
        Player_Control player = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out player, new Vector3(-6f, 0.5f, 0f));
            // The x passed here lies 2 to the right of the lane's centre: 2 gives centre 0, and 6
            // gives centre 4.
            start = RaceLevelBuilder.Lane("start", 2f, 0f, 200f, LaneSpeed);
            end = RaceLevelBuilder.Lane("end", 6f, 0f, 200f, LaneSpeed);
            var template = RaceLevelBuilder.CarTemplate("Car", 5f);
            car = RaceLevelBuilder.PlaceCar(start, template, carAlong);
            sw = RaceLevelBuilder.Switcher(start, end, SwitchZ, 20f);
            // Placed while the level is loading, so the blocker is there before the car reaches
            // the switch point.
            addBlocker?.Invoke(template);
        });
        // Kinematic, so neither gravity nor the pull of a rope moves the player during the test.
        player.playerBody.isKinematic = true;
        h.Host.Step();
        return (start, end, sw, car, player);
    }

    /// <summary>
    /// Both lanes run at 10, so there is no speed to make up, and the 20 units of the change take 2
    /// seconds.
    /// </summary>
    [Fact]
    public void With_equal_speeds_the_change_takes_length_over_speed_and_the_end_box_stands_beside_the_switch_point()
    {
        using var h = NewFixture(out _);
        var (_, _, sw, car, _) = SwitchLevel(h, 5.1f);
        Assert.Equal(0f, sw.speedDelta);
        Assert.Equal(20f / LaneSpeed, sw.transitionTime, 4);

        // Must be set before the box is read, because its half length is the tolerance plus half
        // of this car's length.
        sw.endLaneBox.transitionCar = car;
        Assert.Equal(new Vector3(4f, 1.5f, SwitchZ), sw.endLaneBox.center);
        Assert.Equal(new Vector3(2f, 1.5f, sw.tolerance + car.lenght / 2f), sw.endLaneBox.halfExtends);
        Assert.Equal(new Vector3(0f, 1.5f, SwitchZ), sw.startLaneBox.center);
    }

    public enum Blocker { None, CarInEndLane, CarInStartLane, ColliderWithoutCar }

    /// <summary>
    /// Places the blocker just past the switch point, 3 units on in the start lane or 1 unit on in
    /// the end lane, where a clearance box covers it.
    /// </summary>
    static void PlaceBlocker(Blocker kind, Car template)
    {
        if (kind == Blocker.None) return;
        var at = kind == Blocker.CarInStartLane ? new Vector3(0f, 0f, SwitchZ + 3f) : new Vector3(4f, 0f, SwitchZ + 1f);
        if (kind == Blocker.ColliderWithoutCar)
        {
            // On the traffic layer but without a Car component, so a check by layer alone would
            // wrongly treat it as traffic.
            var wall = new GameObject("cone") { layer = RaceLayers.Traffic };
            wall.transform.position = at;
            wall.AddComponent<BoxCollider>().size = new Vector3(1f, 1f, 1f);
            return;
        }
        var parked = EngineObject.Instantiate(template);
        parked.transform.position = at;
    }

    /// <summary>
    /// A car in either lane's box blocks the change; the bare collider does not. The car must be
    /// listed in exactly one lane afterwards, matching its lane field.
    /// </summary>
    [Theory]
    [InlineData(Blocker.None, true)]
    [InlineData(Blocker.CarInEndLane, false)]
    [InlineData(Blocker.CarInStartLane, false)]
    [InlineData(Blocker.ColliderWithoutCar, true)]
    public void Only_another_car_in_a_clearance_box_keeps_the_chosen_car_in_its_lane(Blocker blocker, bool changes)
    {
        using var h = NewFixture(out _);
        var (start, end, _, car, _) = SwitchLevel(h, 5.1f, t => PlaceBlocker(blocker, t));

        h.Host.RunSeconds(5f);

        Assert.Same(changes ? end : start, car.lane);
        Assert.Contains((changes ? end : start).liveCars, i => i.car == car);
        Assert.DoesNotContain((changes ? start : end).liveCars, i => i.car == car);
    }

    /// <summary>
    /// Checks both halves of a hand-over: the joint hangs on the expected body, and its world point
    /// is still at the anchor. Changing the body without recomputing the point would fail the
    /// second part.
    /// </summary>
    static void AssertRopeOnAnchor(Player_Hook hook, Rigidbody carrier, HookAnchor anchor)
    {
        Assert.Same(carrier, hook.joint.connectedBody);
        Assert.True(hook.joint.ConnectedWorldPoint(out var point));
        Assert.True(Vector3.Distance(point, anchor.transform.position) < 0.01f,
            $"rope point {point} is off the anchor {anchor.transform.position}");
    }

    [Fact]
    public void Ropes_follow_the_car_onto_the_switcher_and_on_to_the_end_lane_at_the_anchor()
    {
        using var h = NewFixture(out _);
        // 5.1 keeps the car off the exact switch point at every step, so it snaps onto the switcher's mover.
        var (_, end, sw, car, player) = SwitchLevel(h, 5.1f);
        var anchor = car.anchors[0];
        player.grapple.Hook(anchor);

        Assert.True(h.Host.RunUntil(() => sw.inTransition, 200));
        AssertRopeOnAnchor(player.grapple, sw.movement, anchor);
        // Checked again midway, since a point that is right at the moment of hand-over could drift
        // as the mover travels.
        h.Host.RunUntil(() => sw.progress > 0.5f, 200);
        AssertRopeOnAnchor(player.grapple, sw.movement, anchor);

        Assert.True(h.Host.RunUntil(() => !sw.inTransition, 300));
        Assert.Same(end, car.lane);
        AssertRopeOnAnchor(player.grapple, end.laneMovement, anchor);
        // Five steps carry the car about 1 unit, far more than the 0.01 allowed, so a rope left
        // behind would show.
        h.Host.Step(5);
        AssertRopeOnAnchor(player.grapple, end.laneMovement, anchor);
    }
}
