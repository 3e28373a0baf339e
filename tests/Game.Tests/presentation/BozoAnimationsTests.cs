/*
 * Tests a figure that plays an animation for its state and, while walking, moves forward through
 * the game's late-update listener list. Figure builds it dormant with an animator on a child, sets
 * the starting state and wakes it, which starts the matching clip. The tests then step frames and
 * check position, clip name and the shared list.
 */
using System.Numerics;
using Hookline.Engine.Animation;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Presentation;

public class BozoAnimationsTests
{
    static BozoAnimations Figure(BozoAnimations.e_BozoAnimState start)
    {
        var bozo = PresentationFixture.Dormant<BozoAnimations>("Bozo");
        var controller = new AnimatorController();
        foreach (var s in new[] { "Idle", "Walk", "Cheer" }) controller.AddState(s, new AnimationClip(s, 1f));
        // The animator and its states must exist before waking, because waking already plays the
        // clip for currentState.
        new GameObject("Body", bozo.transform).AddComponent<Animator>().controller = controller;
        bozo.currentState = start;
        return PresentationFixture.Wake(bozo);
    }

    static string Playing(BozoAnimations b) => b.animator.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void A_walking_figure_moves_forward_each_frame_and_a_cheer_stops_it()
    {
        using var f = new PresentationFixture();
        var bozo = Figure(BozoAnimations.e_BozoAnimState.walk);
        Assert.True(bozo.walking);
        Assert.Equal("Walk", Playing(bozo));
        f.Host.Step(50);
        // Fifty frames cover 5 units, so a walking figure moves 0.1 along Z per frame.
        Assert.Equal(5f, bozo.transform.position.Z, 2);
        bozo.Cheer();
        Assert.False(bozo.walking);
        Assert.Equal(BozoAnimations.e_BozoAnimState.cheer, bozo.currentState);
        Assert.Equal("Cheer", Playing(bozo));
        var stopped = bozo.transform.position;
        f.Host.Step(10);
        Assert.Equal(stopped, bozo.transform.position);
    }

    [Fact]
    public void An_idle_figure_plays_idle_and_leaves_the_frame_list_alone_when_destroyed()
    {
        using var f = new PresentationFixture();
        var bozo = Figure(BozoAnimations.e_BozoAnimState.idle);
        Assert.Equal("Idle", Playing(bozo));
        // Walking adds one entry to the shared list. Destroying the figure has to take it out, or
        // the game would keep calling a destroyed object.
        bozo.SetWalking(true);
        Assert.Single(f.Game.Late_Update_Listeners);
        EngineObject.Destroy(bozo.gameObject);
        // One frame passes before the list is read, so that the destruction has taken effect.
        f.Host.Step();
        Assert.Empty(f.Game.Late_Update_Listeners);
    }
}
