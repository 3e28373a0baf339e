/*
 * Checks what happens when bodies enter trigger volumes on the course: fail zones, deadly car
 * lanes, the area that suspends grappling, and the general TriggerArea. NewFixture prepares the
 * main scene objects, and each test then builds its level inside LoadLevel and lets physics run
 * for a set time. The distances in each layout decide who is inside a volume when the assertions
 * run, so positions, sizes and run times have to be changed together.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Game.Tests.Race;

/// <summary>Fail zones, the ungrappleable area around the player and the general trigger volume.</summary>
public class CourseTriggerTests
{
    static RaceHost NewFixture(out RaceLevelBuilder b, Vector3 cameraPosition)
    {
        var h = new RaceHost(seed: 8);
        b = new RaceLevelBuilder();
        b.BuildMain(h, cameraPosition);
        return h;
    }

    /// <summary>A trigger slab under the start, as a level puts one below the road.</summary>
    static PlayerFail FailZone(bool active)
    {
        var go = new GameObject("Abyss");
        // The slab is 2 high around y -4, so its top lies at y -3, and it reaches 20 units each
        // way in x and z.
        go.transform.position = new Vector3(0f, -4f, 0f);
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(40f, 2f, 40f);
        box.isTrigger = true;
        var fail = go.AddComponent<PlayerFail>();
        fail.active = active;
        return fail;
    }

    /// <summary>
    /// The rows are the player falling into an active zone, the player falling into an inactive
    /// one, and the rival falling into an active one. The first alone ends the level.
    /// </summary>
    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    [InlineData(true, true, false)]
    public void Falling_into_a_fail_zone_fails_the_level_only_for_the_tagged_player_and_while_active(bool rivalFalls, bool active, bool fails)
    {
        using var h = NewFixture(out var b, new Vector3(0f, 7f, -12f));
        Player_Control player = null;
        Racer rival = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out player, new Vector3(0f, 0.5f, 0f));
            FailZone(active);
            var floor = new GameObject("Floor");
            floor.transform.position = new Vector3(0f, -0.5f, 0f);
            // The floor reaches only 2 units each way from the origin, with its top at y 0.
            floor.AddComponent<BoxCollider>().size = new Vector3(4f, 1f, 4f);
            rival = RaceLevelBuilder.Rival("rival", new Vector3(10f, 0.5f, 0f));
        });
        b.Play_And_Start();
        var faller = rivalFalls ? rival.rBody : player.playerBody;
        // At x 10, z 5 there is no floor below, so the body drops from 0.5 to the slab's top at
        // -3.
        faller.position = new Vector3(10f, 0.5f, 5f);
        // The player must stay out of the slab when the rival is the one to fall, or its own fall
        // would end the level.
        if (rivalFalls) player.playerBody.isKinematic = true;

        h.Host.RunSeconds(1.5f);

        Assert.Equal(fails, player.ended);
        // The message carries the name of the zone's object, and failInfo stays null when nothing
        // failed.
        Assert.Equal(fails ? "out of level boundaries (fail object name: Abyss)" : null, player.failInfo);
    }

    [Fact]
    public void Reaching_the_anchor_of_a_car_on_a_deadly_lane_is_no_boundary_fail()
    {
        using var h = NewFixture(out var b, new Vector3(0f, 7f, -12f));
        Player_Control player = null;
        Car car = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out player, new Vector3(0f, 0.5f, 0f));
            RaceLevelBuilder.Ground(200f);
            var lane = RaceLevelBuilder.Lane("Police_Lane", 2f, 0f, 200f, 0f);
            lane.deadlyForPlayer = true;
            car = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate(), 10f);
        });
        b.Play_And_Start();
        var fail = car.GetComponentInParent<PlayerFail>();
        // Proves that the car does carry a fail zone named after its lane; without that, the
        // missing failure below would show nothing.
        Assert.Equal("collided with one of the cars on lane: Police_Lane", fail.info);

        // Resting in the roof anchor's catch sphere, above the car's body.
        player.playerBody.isKinematic = true;
        player.playerBody.position = car.anchors[0].transform.position + new Vector3(0f, 0.6f, 0f);
        h.Host.RunSeconds(0.5f);
        Assert.False(player.ended, player.failInfo);
    }

    /// <summary>
    /// A player at z 20 with the camera 12 behind; its area faces the camera (turned half round), so the box
    /// reaches from the player back toward the camera. One car drives along x 4 from z 0.
    /// </summary>
    static RaceHost AreaLevel(out Player_Control player, out Car car)
    {
        var h = NewFixture(out var b, new Vector3(0f, 7f, 8f));
        Player_Control p = null;
        Car c = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out p, new Vector3(0f, 0.5f, 20f));
            var area = new GameObject("Ungrappleable_Area", p.transform) { layer = RaceLayers.Triggers };
            // Half a turn points the area's local forward axis at the camera, so a positive box
            // centre moves the box toward it.
            area.transform.localRotation = Quat.Euler(0f, 180f, 0f);
            var box = area.AddComponent<BoxCollider>();
            box.size = new Vector3(20f, 10f, 1f);
            box.isTrigger = true;
            area.AddComponent<Rigidbody>().isKinematic = true;
            area.AddComponent<PlayerUngrappleableArea>();
            var lane = RaceLevelBuilder.Lane("lane", 6f, 0f, 200f, 10f);
            c = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate("Car", 0f), 0f);
        });
        // Holds the player at z 20, so the distance to the camera stays 12 and only the car moves
        // through the area.
        p.playerBody.isKinematic = true;
        b.Game.Play_Level();
        (player, car) = (p, c);
        return h;
    }

    [Fact]
    public void The_area_follows_the_camera_distance_and_suspends_what_is_inside_until_it_leaves()
    {
        using var h = AreaLevel(out var player, out var car);
        h.Host.Step();
        var box = player.holdableDisableArea.triggerArea;
        // The depth is the distance from player to camera, 20 - 8 = 12, replacing the 1 set at
        // build time. The centre sits at half of it, 6, which keeps one face at the player and the
        // other at the camera: z 8 to 20.
        Assert.Equal(new Vector3(20f, 10f, 12f), box.size);
        Assert.Equal(new Vector3(0f, 0f, 6f), box.center);

        // After 1.2 s the car is inside that span and its anchor is switched off; after 3 s in all
        // it has passed the player and can be grappled again.
        h.Host.RunSeconds(1.2f);
        Assert.True(car.temporarilyUngrappleable);
        Assert.False(car.anchors[0].gameObject.activeSelf);

        h.Host.RunSeconds(1.8f);
        Assert.True(car.grappleable);
        Assert.True(car.anchors[0].gameObject.activeSelf);
    }

    [Fact]
    public void A_hooked_car_entering_the_area_stays_hooked()
    {
        using var h = AreaLevel(out var player, out var car);
        h.Host.Step();
        // The car comes closer; the automatic release would let go at half the rope's length.
        player.autoLetgo = false;
        player.grapple.Hook(car.anchors[0]);
        h.Host.RunSeconds(1.2f);
        // The flag shows that the area did take the car in, so the hook outlived the entry rather
        // than never meeting it.
        Assert.True(car.temporarilyUngrappleable);
        Assert.True(player.grapple.hooked);
    }

    /// <summary>A tall trigger volume at the origin and three balls dropped through it one after another.</summary>
    static (TriggerArea area, List<Rigidbody> balls) DropLevel(RaceHost h)
    {
        TriggerArea area = null;
        var balls = new List<Rigidbody>();
        h.LoadLevel(() =>
        {
            var go = new GameObject("Area");
            // The volume spans y -6 to 0. A ball of radius 0.2 touches it when its centre is at
            // 0.2 and leaves at -6.2, so the first ball falls 0.8 to enter and 7.2 to leave, while
            // the second needs only 2.8 to enter. Both are therefore inside together for a while.
            go.transform.position = new Vector3(0f, -3f, 0f);
            var box = go.AddComponent<BoxCollider>();
            box.size = new Vector3(10f, 6f, 10f);
            box.isTrigger = true;
            area = go.AddComponent<TriggerArea>();
            area.activeFromAwake = true;
            foreach (var (name, y) in new[] { ("first", 1f), ("second", 3f), ("ignored", 5f) })
            {
                var ball = new GameObject(name);
                ball.transform.position = new Vector3(0f, y, 0f);
                ball.AddComponent<SphereCollider>().radius = 0.2f;
                balls.Add(ball.AddComponent<Rigidbody>());
            }
        });
        return (area, balls);
    }

    [Fact]
    public void An_initialised_area_lists_what_passes_its_filter_and_reports_the_first_entry_and_the_last_exit()
    {
        using var h = NewFixture(out _, new Vector3(0f, 7f, -12f));
        var (area, _) = DropLevel(h);
        var firstEntries = new List<string>();
        var lastExits = new List<string>();
        int most = 0;
        // Init takes the filter, the key under which a collider is listed, and the callbacks for
        // the list filling from empty and emptying again.
        area.Init(c => c.name != "ignored", c => c.name,
            c => firstEntries.Add(c.name), c => lastExits.Add(c.name));

        for (int i = 0; i < 150; i++)
        {
            h.Host.Step();
            // The count is sampled each frame because the overlap is over by the time the loop
            // ends.
            most = Math.Max(most, area.listCount);
        }

        Assert.Equal(2, most);
        // The second ball enters a list that is not empty and the first leaves one that still
        // holds the second, so neither event is reported.
        Assert.Equal(new[] { "first" }, firstEntries);
        Assert.Equal(new[] { "second" }, lastExits);
        Assert.Empty(area.listOfInside);
        // Removing a key that is no longer listed only logs a message.
        area.RemoveFromList("first");
        Assert.Contains(h.Logs, l => l == "first item wasnt in list");
    }

    /// <summary>
    /// Without Init there is no filter or callback to use, so the first entry lists nothing and
    /// disables the collider. The nearest ball has 0.8 units to fall, well within the second given.
    /// </summary>
    [Fact]
    public void An_area_left_uninitialised_switches_its_collider_off_at_the_first_entry()
    {
        using var h = NewFixture(out _, new Vector3(0f, 7f, -12f));
        var (area, _) = DropLevel(h);
        Assert.True(area.col.enabled);
        h.Host.RunSeconds(1f);
        Assert.False(area.col.enabled);
        Assert.Empty(area.listOfInside);
    }
}
