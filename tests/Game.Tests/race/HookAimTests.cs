/*
 * Tests how the one-button hook chooses an anchor and how Submit uses that choice. Level builds a
 * started race with parked cars, and the tests then ask HookAim directly or press the button and
 * step the host. Reachable answers for one anchor, while BestTarget picks among them and gives the
 * screen point to touch.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;

namespace Hookline.Game.Tests.Race;

public class HookAimTests
{
    /// <summary>A player at the origin with the camera behind it and parked cars at (lane right edge, z) each.</summary>
    static RaceHost Level(out RaceLevelBuilder b, out Player_Control player, out List<Car> cars, params (float edge, float z)[] placed)
    {
        var h = new RaceHost(seed: 9);
        b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        // The Submit test depends on this component being present beside the pointer input.
        b.Input.gameObject.AddComponent<KeyControl>();
        // A lambda cannot capture out parameters, so the scene is built into locals that are
        // copied out afterwards.
        Player_Control p = null;
        var made = new List<Car>();
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Ground(200f);
            RaceLevelBuilder.Level(out p, new Vector3(0f, 0.5f, 0f));
            foreach (var (edge, z) in placed)
            {
                // The lane starts 50 behind the wanted z and the car sits 50 along it, which puts
                // a car for z = 16 on a lane starting at -34 and leaves lane behind it.
                var lane = RaceLevelBuilder.Lane("lane", edge, z - 50f, 300f, 0f);
                made.Add(RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate("Car", 0f), 50f));
            }
        });
        b.Play_And_Start();
        h.Host.Step();
        (player, cars) = (p, made);
        return h;
    }

    [Theory]
    [InlineData(6f, 16f, true)]  // ahead, within the rope's length
    [InlineData(6f, 45f, false)] // ahead, beyond the rope's length
    [InlineData(6f, -6f, false)] // behind the rider
    [InlineData(6f, 4f, false)]  // in reach, but too close ahead to pull the rider on
    public void The_one_button_hook_takes_an_anchor_in_reach_ahead_and_never_one_out_of_reach(float edge, float z, bool taken)
    {
        using var h = Level(out _, out var player, out var cars, (edge, z));
        var anchor = cars[0].anchors[0];
        var target = HookAim.BestTarget(player, out var screen);
        Assert.Equal(taken, ReferenceEquals(target, anchor));
        if (!taken) Assert.Null(target);
        else Assert.Same(anchor, player.AnchorAt(screen));
    }

    [Fact]
    public void An_anchor_behind_another_collider_on_the_anchors_layer_is_out_of_reach()
    {
        using var h = Level(out var b, out var player, out var cars, (6f, 16f));
        var anchor = cars[0].anchors[0];
        Assert.True(HookAim.Reachable(player, anchor, out _));
        var toAnchor = Vector3.Normalize(anchor.transform.position - b.Camera.transform.position);
        var blocker = new GameObject("blocker") { layer = RaceLayers.Anchors };
        // The blocker stands 3 units from the anchor towards the camera. Its corners reach about
        // 1.73 and the anchor's sphere 0.8, so the two do not overlap and only the line of sight
        // is cut.
        blocker.transform.position = anchor.transform.position - toAnchor * 3f;
        blocker.AddComponent<BoxCollider>().size = new Vector3(2f, 2f, 2f);
        h.Host.Step();
        Assert.False(HookAim.Reachable(player, anchor, out _));
        Assert.Null(HookAim.BestTarget(player, out _));
    }

    [Fact]
    public void Of_the_anchors_in_reach_it_takes_the_long_rope_in_a_neighbouring_lane()
    {
        using var h = Level(out _, out var player, out var cars, (2f, 10f), (6f, 18f), (2f, 19f));
        // All three must be reachable first, otherwise the choice below could come from exclusion
        // rather than preference.
        Assert.All(cars, c => Assert.True(HookAim.Reachable(player, c.anchors[0], out _)));
        // The neighbouring car at z = 18 wins over one at 19 in the other lane, so distance alone
        // does not decide.
        Assert.Same(cars[1].anchors[0], HookAim.BestTarget(player, out _));
    }

    [Fact]
    public void Confirm_in_a_race_hooks_the_chosen_anchor_and_with_nothing_in_reach_it_is_a_miss()
    {
        using var h = Level(out _, out var player, out var cars, (6f, 16f));
        var heard = new List<bool>();
        Player_Control.hookListeners.Add(o => { heard.Add(o); return false; });

        h.Host.Press(ControlButton.Submit);
        h.Host.Step();
        Assert.True(player.grapple.hooked);
        Assert.Same(cars[0].anchors[0], player.grapple.anchor);

        // Ending the only car leaves no target, so the second press reports false. The exact list
        // also shows that losing the rope this way notifies no listener.
        cars[0].Ungrappleable(false);
        h.Host.Step();
        h.Host.Press(ControlButton.Submit);
        h.Host.Step();
        Assert.Equal(new[] { true, false }, heard);
    }
}
