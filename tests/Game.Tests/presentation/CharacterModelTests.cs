/*
 * Checks the rider that CharacterModel.Build assembles, with its real poses, animation layers and
 * seven-limb ragdoll, in place of a hand-made stub. The Rider helper hangs the model under a
 * gravity-free body at height 4, finishes the setup, activates it and runs one frame. The tests
 * then request states through Character_Control, step the host and inspect bone transforms and
 * limb positions.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;

namespace Hookline.Game.Tests.Presentation;

public class CharacterModelTests
{
    static Character_Control Rider(PresentationFixture f, out Rigidbody body)
    {
        var racer = new GameObject("Player");
        racer.transform.position = new Vector3(0f, 4f, 0f);
        body = racer.AddComponent<Rigidbody>();
        body.useGravity = false;
        // Built inactive because the body and glideWhenFalling have to be set before the control
        // wakes.
        var character = CharacterModel.Build(racer.transform, Color.white, Color.red, Color.blue, activate: false);
        character.rBody = body;
        character.glideWhenFalling = true;
        character.gameObject.SetActive(true);
        f.Host.Step();
        return character;
    }

    [Fact]
    public void The_built_rider_leans_into_the_rope_and_opens_its_parachute_on_its_own_layer()
    {
        using var f = new PresentationFixture();
        var c = Rider(f, out var body);
        var arm = c.rootBone.transform.Find("Torso/Arm_R");
        c.SetCharacterState(Character_Control.e_CharacterState.pulling);
        f.Host.Step(10);
        Assert.Equal("Rope", c.characterAnimator.GetCurrentAnimatorStateInfo(0).name);
        // Rotating the down vector by the arm's rotation gives the direction the arm points; a
        // positive Z means forward.
        Assert.True(Vector3.Transform(-Vector3.UnitY, arm.localRotation).Z > 0.3f, "arms reach forward along the rope");
        Assert.True(c.rootBone.transform.up.Z < -0.2f, "the body leans back");

        body.transform.position = new Vector3(0f, 12f, 0f);
        body.velocity = new Vector3(0f, -2f, 0f);
        f.Host.Step(30);
        Assert.True(c.chuteDeployed);
        // The parachute plays on layer 1 while Rope continues on layer 0, so the two poses
        // combine.
        Assert.Equal("Parachute_On", c.characterAnimator.GetCurrentAnimatorStateInfo(1).name);
        Assert.Equal("Rope", c.characterAnimator.GetCurrentAnimatorStateInfo(0).name);
        Assert.Equal(Vector3.One, c.kite.transform.localScale);
    }

    [Fact]
    public void A_crash_throws_a_jointed_ragdoll_that_falls_together_and_a_revive_rebuilds_the_rider()
    {
        using var f = new PresentationFixture();
        // The box is centred on the origin, so its top is at 0.5 and it reaches 20 along Z. At 8
        // units per second, 120 frames of 0.02 s cover 19.2, so the ragdoll stays over it.
        new GameObject("Road").AddComponent<BoxCollider>().size = new Vector3(40f, 1f, 40f);
        var c = Rider(f, out var body);
        Assert.Equal(7, c.ragdollRigidbodies.Count);
        body.velocity = new Vector3(0f, 0f, 8f);
        f.Host.Step();
        c.SetCharacterState(Character_Control.e_CharacterState.ragdoll);
        f.Host.Step(120);
        var hips = c.rootBone.transform.position;
        Assert.True(hips.Y < 2f, $"the ragdoll fell, hips at {hips}");
        Assert.True(hips.Y > 0f, $"the ragdoll rests on the road, hips at {hips}");
        foreach (var limb in c.ragdollRigidbodies)
        {
            Assert.False(float.IsNaN(limb.position.X));
            Assert.True(Vector3.Distance(limb.position, hips) < 1.5f, $"{limb.name} stays jointed");
        }
        c.SetCharacter(true);
        f.Host.Step(2);
        Assert.Equal(new Vector3(0f, 0.95f, 0f), c.rootBone.transform.localPosition);
        Assert.True(c.characterAnimator.enabled);
    }
}
