/*
 * Checks that ropes hold when their surroundings change abruptly, that touch rays are recorded up
 * to a limit, and that a thrown rope's wave stays bounded. MoverAboutToReset prepares a lane one
 * step short of its frame shift with the player and a rival hooked to a vehicle on it; the reset
 * test then steps across the shift, and the zero-length test reuses the same scene. AssertOnAnchor
 * compares a joint's connected point with the anchor, and WidestSwing measures the drawn line. The
 * touch and wave tests build their own levels.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;

namespace Hookline.Game.Tests.Race;

/// <summary>Ropes across a mover's frame shift, at zero length, and the touch ray record.</summary>
public class RopeTests
{
    /// <summary>At 10 units per second and 0.02 s steps: 9999.9 after one step, past 10000 in the next.</summary>
    const float ResetIn2Steps = 9999.7f;

    /// <summary>
    /// A car lane or an air lane whose mover reaches the reset distance in the second step from now, a vehicle
    /// on it, and the player and a rival hooked to it from 5 units behind after the first step.
    /// </summary>
    static RaceHost MoverAboutToReset(bool air, out Player_Control player, out Racer rival, out HookAnchor anchor, out Rigidbody mover)
    {
        // The default frame time of 0.02 s is what ResetIn2Steps is worked out for; another frame
        // time or mover speed would move the reset to a different step.
        var h = new RaceHost(seed: 12);
        var b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        Player_Control p = null;
        Racer r = null;
        Lane lane = null;
        GenericSpawner spawner = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out p, new Vector3(0f, 0.5f, 0f));
            r = RaceLevelBuilder.Rival("rival", new Vector3(4f, 0.5f, 0f));
            if (air)
            {
                spawner = RaceLevelBuilder.AirLane(new Vector3(0f, 9f, 0f), 30000f, 10f);
                spawner.overrideLevelHelis.Add(RaceLevelBuilder.HeliTemplate());
                // An interval this long keeps the spawner from adding helicopters of its own, so
                // the one spawned by hand below remains lastHeli.
                spawner.spawnInterval = 1000f;
            }
            else lane = RaceLevelBuilder.Lane("lane", 2f, 0f, 30000f, 10f);
        });
        Vehicle vehicle;
        if (air)
        {
            mover = spawner.movement;
            // The mover is advanced before the vehicle is added, so the vehicle is placed on a
            // lane already close to its reset.
            mover.position = spawner.transform.position + Vector3.UnitZ * ResetIn2Steps;
            spawner.SpawnNew();
            vehicle = spawner.lastHeli;
        }
        else
        {
            mover = lane.laneMovement;
            mover.position = new Vector3(0f, 0f, ResetIn2Steps);
            vehicle = RaceLevelBuilder.PlaceCar(lane, RaceLevelBuilder.CarTemplate("Car", 0f), 0f);
            lane.liveCars.Add(lane.NewCar((Car)vehicle));
        }
        anchor = vehicle.anchors[0];
        var behind = anchor.transform.position - new Vector3(0f, 0f, 5f);
        // The racers sit 2 units to either side of the anchor's line, which keeps their bodies
        // apart.
        p.playerBody.position = behind + Vector3.UnitX * 2f;
        r.rBody.position = behind - Vector3.UnitX * 2f;
        // This step takes the mover from 9999.7 to 9999.9. Hooking only afterwards makes the very
        // next step the one that shifts the frame under live ropes.
        h.Host.Step();
        p.grapple.Hook(anchor);
        r.grapple.Hook(anchor);
        (player, rival) = (p, r);
        return h;
    }

    /// <summary>
    /// The joint must still have a connected point, and that point must lie within 0.01 of the
    /// anchor; a rope left behind by a shift would miss by thousands of units.
    /// </summary>
    static void AssertOnAnchor(Player_Hook hook, HookAnchor anchor)
    {
        Assert.True(hook.joint.ConnectedWorldPoint(out var point));
        Assert.True(Vector3.Distance(point, anchor.transform.position) < 0.01f, $"rope point {point}, anchor {anchor.transform.position}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_mover_reset_the_player_and_the_rivals_ropes_stay_on_their_anchor(bool air)
    {
        using var h = MoverAboutToReset(air, out var player, out var rival, out var anchor, out var mover);
        // The rope is tied to the mover's body rather than the vehicle's, which is why the mover's
        // jump back matters to the joint.
        Assert.Same(mover, rival.grapple.joint.connectedBody);

        Assert.True(mover.transform.localPosition.Z > 9999f);
        // The first step passes 10000 and the second shows the ropes after the shift.
        h.Host.Step(2);

        Assert.True(mover.transform.localPosition.Z < 1f, "the mover shifted its frame back");
        AssertOnAnchor(player.grapple, anchor);
        AssertOnAnchor(rival.grapple, anchor);
        // The lane moves at 10, so a speed under 20 leaves room for ordinary pull, while a rope
        // stretched by the shift even for one step would fling the body far faster.
        Assert.True(rival.rBody.velocity.Length() < 20f, $"rival yanked at {rival.rBody.velocity}");
        Assert.True(player.playerBody.velocity.Length() < 20f, $"player yanked at {player.playerBody.velocity}");
    }

    [Fact]
    public void A_rope_of_zero_length_keeps_a_finite_pull()
    {
        using var h = MoverAboutToReset(false, out var player, out _, out var anchor, out _);
        // Frozen exactly on the anchor, the player gives the rope a length of zero, where dividing
        // by the length would yield infinity or NaN.
        player.playerBody.isKinematic = true;
        player.playerBody.position = anchor.transform.position;

        player.grapple.Fixed_Update_Hook();

        Assert.True(float.IsFinite(player.grapple.joint.spring) && float.IsFinite(player.grapple.joint.damper));
        // A non-finite spring or damper would spread into the body's position, so a few physics
        // steps are run as well.
        h.Host.Step(3);
        Assert.True(float.IsFinite(player.transform.position.Length()));
    }

    [Fact]
    public void The_touch_ray_record_keeps_only_the_latest_rays()
    {
        using var h = new RaceHost();
        var b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        Player_Control player = null;
        h.LoadLevel(() => RaceLevelBuilder.Level(out player, new Vector3(0f, 0.5f, 0f)));
        b.Play_And_Start();
        // Eight touches more than the record holds, each 10 further right, so every ray's origin x
        // exceeds the one before it.
        for (int i = 0; i < Player_Control.MaxRays + 8; i++) b.Input.On_Pointer_Down(new Vector2(10f * i, 900f));
        Assert.Equal(Player_Control.MaxRays, player.rays.Count);
        // Touches went left to right: the oldest were dropped, the newest is last.
        for (int i = 1; i < player.rays.Count; i++) Assert.True(player.rays[i].origin.X > player.rays[i - 1].origin.X);
        // Read before the next touch, which pushes this oldest ray out. That touch lands at the
        // far left, so a last ray with a smaller x shows the newest is appended at the end.
        var first = player.rays[0].origin;
        b.Input.On_Pointer_Down(new Vector2(0f, 900f));
        Assert.True(player.rays[^1].origin.X < first.X);
    }

    /// <summary>The farthest any drawn point of the rope lies from the straight line between its ends.</summary>
    static float WidestSwing(LineRenderer line)
    {
        int n = line.positionCount;
        if (n < 2) return 0f;
        var a = line.GetPosition(0);
        var chord = line.GetPosition(n - 1) - a;
        float widest = 0f;
        for (int i = 0; i < n; i++)
        {
            var p = line.GetPosition(i);
            // Projects the point onto the line between the ends and clamps it to that stretch; the
            // tiny minimum avoids dividing by zero when both ends coincide. With ends at z 0 and z
            // 10, a point at (0,1,5) gives t = 50 / 100 = 0.5 and a distance of 1.
            float t = Math.Clamp(Vector3.Dot(p - a, chord) / MathF.Max(chord.LengthSquared(), 1e-6f), 0f, 1f);
            widest = MathF.Max(widest, Vector3.Distance(p, a + chord * t));
        }
        return widest;
    }

    /// <summary>
    /// The frame times run from 50 frames a second down to 3, because a wave advanced in large
    /// steps is the likeliest to overshoot its height.
    /// </summary>
    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.075f)]
    [InlineData(0.15f)]
    [InlineData(1f / 3f)]
    public void A_thrown_rope_waves_no_wider_than_its_wave_height_at_any_frame_rate(float frameTime)
    {
        using var h = new RaceHost(seed: 9, frameTime: frameTime);
        var car = new RaceLevelBuilder().One_Car_Level(h, out var player, carZ: 24f, length: 400f);
        player.grapple.Hook(car.anchors[0]);
        float widest = 0f;
        int drawn = 0;
        // Covers 1.5 s of simulated time at any frame rate, ending early if the rope lets go.
        for (float t = 0f; t < 1.5f && player.grapple.hooked; t += frameTime)
        {
            h.Host.Step();
            if (player.grapple.lr.positionCount > 0) drawn++;
            widest = MathF.Max(widest, WidestSwing(player.grapple.lr));
        }
        // An undrawn rope measures 0 and would pass the range check, so at least one drawn frame
        // is required.
        Assert.True(drawn > 0, "the rope was never drawn");
        Assert.InRange(widest, 0f, player.grapple.ropeEffect.waveHeight);
    }
}
