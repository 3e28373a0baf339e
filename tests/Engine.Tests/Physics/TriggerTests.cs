/*
 * Tests when trigger enter and exit callbacks are sent and, as important, when they are not.
 * PhysicsProbe records the events in order, and the tests compare the whole list, so a missing,
 * extra or swapped callback fails. The cases cover kinematic pairs, sleeping bodies, triggers
 * switched off and on, and ignored layer pairs.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Engine.Tests.Physics;

public class TriggerTests
{
    [Fact]
    public void Kinematic_movers_child_passing_a_static_trigger_gets_enter_then_exit_on_both_sides()
    {
        var scene = new PhysicsScene();
        // The gate fills z from 9.5 to 10.5 and the car reaches 1.5 either way, so they overlap
        // while the car's centre goes from 8 to 12, about steps 40 to 60 of the 100.
        var gate = PhysicsScene.Box("gate", new Vector3(0, 0, 10), new Vector3(4, 4, 1), trigger: true);
        var gateProbe = gate.AddComponent<PhysicsProbe>();
        var mover = PhysicsScene.Mover("mover", Vector3.Zero);
        mover.gameObject.AddComponent<Drive>().Velocity = new Vector3(0, 0, 10);
        var car = PhysicsScene.Box("car", Vector3.Zero, new Vector3(2, 1, 3), mover.transform);
        var carProbe = car.AddComponent<PhysicsProbe>();
        scene.Steps(100);
        // The names are those of the colliders: the gate is told of the car, not of the mover that
        // carries it.
        Assert.Equal(new[] { "enter:car", "exit:car" }, gateProbe.Events);
        Assert.Equal(new[] { "enter:gate", "exit:gate" }, carProbe.Events);
    }

    [Fact]
    public void Kinematic_trigger_sees_kinematic_colliders_leave_it()
    {
        var scene = new PhysicsScene();
        // The trigger spans z from -1 to 11, so the car starts inside. It is clear once its centre
        // passes 11.5, after about 58 of the 150 steps.
        var destroyer = PhysicsScene.Box("destroyer", new Vector3(0, 0, 5), new Vector3(6, 6, 12), trigger: true);
        // Giving the trigger a kinematic body makes both sides kinematic, a pair that must still
        // produce events.
        PhysicsScene.Body(destroyer, kinematic: true);
        var probe = destroyer.AddComponent<PhysicsProbe>();
        var mover = PhysicsScene.Mover("mover", Vector3.Zero);
        mover.gameObject.AddComponent<Drive>().Velocity = new Vector3(0, 0, 10);
        PhysicsScene.Box("car", Vector3.Zero, Vector3.One, mover.transform);
        scene.Steps(150);
        Assert.Equal(new[] { "enter:car", "exit:car" }, probe.Events);
    }

    [Fact]
    public void A_body_resting_inside_a_trigger_gets_no_exit_when_it_sleeps()
    {
        var scene = new PhysicsScene();
        PhysicsScene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(20, 1, 20));
        // The zone covers y from 0 to 2, so the ball stays inside both at its start and when it
        // rests at 0.5.
        var zone = PhysicsScene.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true);
        var zoneProbe = zone.AddComponent<PhysicsProbe>();
        var ball = PhysicsScene.Sphere("ball", new Vector3(0, 1, 0), 0.5f);
        var rb = PhysicsScene.Body(ball);
        scene.Steps(600);
        // Asserted first, because a missing exit says nothing about sleep if the ball is still
        // awake; 600 steps give it 12 seconds to settle.
        Assert.True(rb.IsSleeping(), "the ball has come to rest and sleeps");
        Assert.Equal(new[] { "enter:ball" }, zoneProbe.Events);
    }

    /// <summary>
    /// Deactivating a trigger's object, or disabling the collider, sends no OnTriggerExit (the conventional
    /// engine's rule); when it comes back, what is inside enters again.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Switching_a_trigger_off_sends_no_exit_and_switching_it_on_enters_again(bool deactivateObject)
    {
        var scene = new PhysicsScene();
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        var zoneCollider = zone.GetComponent<BoxCollider>();
        var ball = PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f);
        var ballProbe = ball.AddComponent<PhysicsProbe>();
        // Without gravity the ball stays at the zone's centre, so switching the zone is the only
        // thing that can cause events.
        PhysicsScene.Body(ball, gravity: false);
        scene.Steps(3);
        Assert.Equal(new[] { "enter:zone" }, ballProbe.Events);

        if (deactivateObject) zone.SetActive(false); else zoneCollider.enabled = false;
        scene.Steps(3);
        // The unchanged list is the proof that no exit was sent.
        Assert.Equal(new[] { "enter:zone" }, ballProbe.Events);

        if (deactivateObject) zone.SetActive(true); else zoneCollider.enabled = true;
        scene.Steps(3);
        // Two enters arrive with no exit between them, so code that counts enters against exits
        // would be off by one here.
        Assert.Equal(new[] { "enter:zone", "enter:zone" }, ballProbe.Events);
    }

    [Fact]
    public void Ignored_layers_do_not_trigger()
    {
        var scene = new PhysicsScene();
        // The pair is set before any object exists, so not even the first step can report an
        // enter.
        Hookline.Engine.Physics.Physics.IgnoreLayerCollision(8, 9);
        var zone = PhysicsScene.Box("zone", Vector3.Zero, new Vector3(4, 4, 4), trigger: true);
        zone.layer = 8;
        var probe = zone.AddComponent<PhysicsProbe>();
        var ball = PhysicsScene.Sphere("ball", Vector3.Zero, 0.5f);
        ball.layer = 9;
        PhysicsScene.Body(ball, gravity: false);
        scene.Steps(3);
        Assert.Empty(probe.Events);
        // Asking with the layers swapped shows that the rule holds for the pair in either order.
        Assert.True(Hookline.Engine.Physics.Physics.GetIgnoreLayerCollision(9, 8));
    }
}
