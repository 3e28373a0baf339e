/*
 * Follows the player's rope from touch to release. Level starts a race with one parked car ahead
 * on the right, and TouchAt turns a world point into a pointer press and release through the
 * camera. The tests then read the grapple's state and what the hook listeners were told.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Race;

public class HookTests
{
    static RaceHost Level(out RaceLevelBuilder b, out Player_Control player, out Lane lane, out Car car)
    {
        var h = new RaceHost(seed: 9);
        b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        // Locals stand in for the out parameters, which the scene lambda cannot capture.
        Player_Control p = null;
        Lane l = null;
        Car c = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Ground(200f);
            RaceLevelBuilder.Level(out p, new Vector3(0f, 0.5f, 0f));
            l = RaceLevelBuilder.Lane("lane", 6f, 0f, 300f, 0f);
            c = RaceLevelBuilder.PlaceCar(l, RaceLevelBuilder.CarTemplate("Car", 0f), 16f);
        });
        b.Play_And_Start();
        h.Host.Step();
        (player, lane, car) = (p, l, c);
        return h;
    }

    [Fact]
    public void Touch_on_an_anchor_hooks_it_and_the_rope_lets_go_at_half_its_length()
    {
        using var h = Level(out var b, out var player, out _, out var car);
        var heard = new List<bool>();
        Player_Control.hookListeners.Add(o => { heard.Add(o); return false; });

        b.TouchAt(car.anchors[0].transform.position);
        Assert.True(player.grapple.hooked);
        // The ratio compares the current distance with the length at hooking, so a fresh rope
        // starts at 1.
        Assert.Equal(1f, player.grapple.distanceRatio, 2);
        Assert.Equal(new[] { true }, heard);
        // Saved now because release resets the hook distance to 0 and the ratio to 2.
        float hooked = player.grapple.hookDistance;

        Assert.True(h.Host.RunUntil(() => !player.grapple.hooked, 400));
        Assert.True(player.grapple.hookDistance == 0f && player.grapple.distanceRatio == 2f);
        float released = Vector3.Distance(car.anchors[0].transform.position, player.transform.position);
        // The rider is already past the halfway point when the release is seen, so the distance
        // lies a little under half: a rope of 20 must end between 6 and 10.
        Assert.InRange(released, hooked * 0.3f, hooked * 0.5f);
    }

    [Fact]
    public void Touching_empty_space_keeps_the_rope_unless_automatic_release_is_off()
    {
        using var h = Level(out var b, out var player, out _, out var car);
        b.TouchAt(car.anchors[0].transform.position);
        b.TouchAt(new Vector3(-15f, 12f, 10f));
        Assert.True(player.grapple.hooked);
        // The same empty point is touched again, so this flag is the only thing that changed.
        player.autoLetgo = false;
        b.TouchAt(new Vector3(-15f, 12f, 10f));
        Assert.False(player.grapple.hooked);
    }

    [Fact]
    public void A_hit_without_an_anchor_neither_hooks_nor_releases()
    {
        using var h = Level(out var b, out var player, out _, out var car);
        b.TouchAt(car.anchors[0].transform.position);
        // The blocker shares the anchors' layer but carries no HookAnchor, so the touch hits
        // something that cannot be hooked.
        var blocker = new GameObject("blocker") { layer = RaceLayers.Anchors };
        blocker.transform.position = player.transform.position + new Vector3(-3f, 0f, 4f);
        blocker.AddComponent<Hookline.Engine.Physics.BoxCollider>().size = new Vector3(2f, 4f, 2f);
        h.Host.Step();
        // Starting from true means a false afterwards proves that the listener was called and told
        // of a miss.
        bool heard = true;
        Player_Control.hookListeners.Add(o => { heard = o; return true; });
        b.TouchAt(blocker.transform.position);
        Assert.False(heard);
        Assert.True(player.grapple.hooked);
    }

    [Fact]
    public void Hooking_the_same_anchor_again_measures_the_rope_anew()
    {
        using var h = Level(out var b, out var player, out _, out var car);
        b.TouchAt(car.anchors[0].transform.position);
        float first = player.grapple.hookDistance;
        // Ten steps of pulling bring the rider closer, so the second measurement must be shorter
        // while the ratio returns to 1.
        h.Host.Step(10);
        b.TouchAt(car.anchors[0].transform.position);
        Assert.True(player.grapple.hooked);
        Assert.True(player.grapple.hookDistance < first);
        Assert.Equal(1f, player.grapple.distanceRatio, 2);
    }

    [Fact]
    public void A_vehicle_ended_for_good_drops_the_rope_on_it()
    {
        using var h = Level(out var b, out var player, out _, out var car);
        b.TouchAt(car.anchors[0].transform.position);
        // A temporary suspension leaves an existing rope attached; only the permanent end drops
        // it, within the call itself, as no step runs in between.
        car.Ungrappleable(true);
        Assert.True(player.grapple.hooked);
        car.Ungrappleable(false);
        Assert.False(player.grapple.hooked);
    }
}
