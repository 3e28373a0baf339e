/*
 * Puts the player inside a car's ride trigger at three moments of a level and checks whether the
 * ride takes it as its rider. The level is built once per case, brought to the wanted moment, and
 * the player's body is then moved straight into the trigger.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Game.Tests.Race;

namespace Hookline.Game.Tests.Traffic;

/// <summary>A car's ride trigger grabs the racing player only: not one waiting at the start, nor one whose level is over.</summary>
public class CarRideTests
{
    public enum Moment { WaitingForStart, Racing, Finished }

    [Theory]
    [InlineData(Moment.WaitingForStart, false)]
    [InlineData(Moment.Racing, true)]
    [InlineData(Moment.Finished, false)]
    public void A_ride_grabs_the_player_only_while_it_races(Moment moment, bool grabbed)
    {
        using var h = new RaceHost(seed: 14);
        var b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        Player_Control player = null;
        CarHackyRide ride = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Level(out player, new Vector3(0f, 0.5f, 0f));
            RaceLevelBuilder.Ground(100f);
            RaceLevelBuilder.Finish(80f);
            var trigger = new GameObject("Ride") { layer = RaceLayers.Triggers };
            trigger.transform.position = new Vector3(0f, 1.5f, 6f);
            var box = trigger.AddComponent<BoxCollider>();
            box.size = new Vector3(2f, 2f, 2f);
            box.isTrigger = true;
            trigger.AddComponent<Rigidbody>().isKinematic = true;
            ride = trigger.AddComponent<CarHackyRide>();
        });
        b.Game.Play_Level();
        // The moments build on each other: a finished player has started racing first and then
        // completed the level.
        if (moment != Moment.WaitingForStart) Tamsel.Level_Control.RacersStart();
        if (moment == Moment.Finished) player.Level_Completed();
        h.Host.Step();

        // The box spans y 0.5 to 2.5 and z 5 to 7, so this point is well inside. The short run
        // afterwards lets physics report the contact.
        player.playerBody.position = new Vector3(0f, 1f, 6f);
        h.Host.RunSeconds(0.1f);

        Assert.Equal(grabbed, ride.rider == player.playerBody);
    }
}
