/*
 * Exercises Character_Control, which moves a rider between animation and ragdoll and drives its
 * trails, road particles and parachute from the motion of a physics body. The nested Rider builds
 * the object tree by hand: a root with the body, and below it a model with the control, animator,
 * effects and two limbs. A test creates the PresentationFixture first, since its sandbox hosts the
 * objects and its Host advances the frames. It then sets velocity or position on the root body,
 * steps, and reads the control's public state. The state and shop tests check right after the
 * request, so those changes must happen inside the call.
 */
using System.Numerics;
using Hookline.Engine.Animation;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;

namespace Hookline.Game.Tests.Presentation;

public class CharacterControlTests
{
    /// <summary>
    /// The controller gets its states from this list, so a test that expects another clip name must
    /// add it here. States are added without transitions, which is why setting the Rope flag alone
    /// leaves Idle playing.
    /// </summary>
    static readonly string[] States = { "Idle", "Rope_Pull", "Dance", "Victory", "Defeat", "Shop_Enter", "Shop_Exit", "Parachute_On", "Parachute_Off" };

    /// <summary>A floating rider (no gravity) with an animator, trails, road particles, a kite and a two-limb ragdoll.</summary>
    sealed class Rider
    {
        public Character_Control Character;
        public Rigidbody Body;
        public Animator Animator;
        public Rigidbody Arm;
        public CharacterJoint Joint;

        public Rider(float height = 1f, Action<Character_Control> configure = null)
        {
            var root = new GameObject("Rider");
            root.transform.position = new Vector3(0f, height, 0f);
            Body = root.AddComponent<Rigidbody>();
            // With gravity off, the body keeps the height and velocity a test gives it, and falls
            // only where a test sets a downward velocity.
            Body.useGravity = false;
            root.AddComponent<SphereCollider>();
            var model = new GameObject("Model", root.transform);
            // The model stays inactive while its components and references are filled in, so that
            // Character_Control wakes with its body, animator, trails, kite and root bone
            // assigned.
            model.SetActive(false);
            Character = model.AddComponent<Character_Control>();
            Character.rBody = Body;
            var controller = new AnimatorController().AddBool("Rope");
            foreach (var s in States) controller.AddState(s, new AnimationClip(s, 1f));
            Animator = model.AddComponent<Animator>();
            Animator.controller = controller;
            Character.characterAnimator = Animator;
            Character.highSpeedTrails = new[] { new GameObject("Trail", model.transform).AddComponent<TrailRenderer>() };
            Character.roadParticles = new GameObject("Dust", model.transform).AddComponent<ParticleSystem>();
            Character.roadParticles.loop = true;
            Character.kite = new GameObject("Kite", model.transform);
            var hips = new GameObject("Hips", model.transform);
            hips.AddComponent<BoxCollider>();
            var hipsBody = hips.AddComponent<Rigidbody>();
            var arm = new GameObject("Arm", hips.transform);
            arm.transform.localPosition = new Vector3(0.5f, 0f, 0f);
            arm.AddComponent<CapsuleCollider>().radius = 0.1f;
            Arm = arm.AddComponent<Rigidbody>();
            Joint = arm.AddComponent<CharacterJoint>();
            Joint.connectedBody = hipsBody;
            Character.rootBone = hips;
            // Runs after the defaults above and before activation, so a test can override any
            // field in time for the control's wake-up.
            configure?.Invoke(Character);
            model.SetActive(true);
        }

        /// <summary>
        /// Velocity is written once, before the frames run. It is not held, so the control may
        /// change it in between, as the fall cap does.
        /// </summary>
        public void Fly(Vector3 velocity, PresentationFixture f, int frames = 1)
        {
            Body.velocity = velocity;
            f.Host.Step(frames);
        }

        /// <summary>
        /// Reads layer 0, where this controller's states are, so parachute clips show up here as
        /// well.
        /// </summary>
        public string Playing => Animator.GetCurrentAnimatorStateInfo(0).name;
    }

    [Fact]
    public void Created_animation_driven_with_a_kinematic_collider_less_ragdoll_and_no_trails()
    {
        using var f = new PresentationFixture();
        var r = new Rider();
        var c = r.Character;
        Assert.Equal(Character_Control.e_CharacterState.idle, c.currentState);
        // The two are the hips and the arm. The root's own body and sphere collider sit outside
        // rootBone and must not be counted, or the ragdoll switch would also affect the body that
        // carries the rider.
        Assert.Equal(2, c.ragdollRigidbodies.Count);
        Assert.All(c.ragdollRigidbodies, b => Assert.True(b.isKinematic));
        Assert.All(c.ragdollColliders, col => Assert.False(col.enabled));
        Assert.True(r.Animator.enabled && c.kite.activeSelf);
        Assert.False(c.speedTrails);
        Assert.False(c.highSpeedTrails[0].emitting);
    }

    /// <summary>
    /// Pulling shows only through the Rope flag, while dance, victory and defeat play a clip of
    /// their own. Gliding and store cannot be requested this way: asking for either from idle
    /// leaves the rider in idle, because the parachute logic and SetShopAnim lead to them instead.
    /// </summary>
    [Theory]
    [InlineData(Character_Control.e_CharacterState.pulling, Character_Control.e_CharacterState.pulling, "Idle", true)]
    [InlineData(Character_Control.e_CharacterState.dance, Character_Control.e_CharacterState.dance, "Dance", false)]
    [InlineData(Character_Control.e_CharacterState.victory, Character_Control.e_CharacterState.victory, "Victory", false)]
    [InlineData(Character_Control.e_CharacterState.defeat, Character_Control.e_CharacterState.defeat, "Defeat", false)]
    [InlineData(Character_Control.e_CharacterState.gliding, Character_Control.e_CharacterState.idle, "Idle", false)]
    [InlineData(Character_Control.e_CharacterState.store, Character_Control.e_CharacterState.idle, "Idle", false)]
    public void State_table(Character_Control.e_CharacterState asked, Character_Control.e_CharacterState reached, string playing, bool rope)
    {
        using var f = new PresentationFixture();
        var r = new Rider();
        f.Host.Step();
        r.Character.SetCharacterState(asked);
        Assert.Equal(reached, r.Character.currentState);
        Assert.Equal(playing, r.Playing);
        Assert.Equal(rope, r.Animator.GetBool("Rope"));
        Assert.Equal(rope, r.Character.pulling);
    }

    [Fact]
    public void Ragdoll_turns_the_limbs_dynamic_ignores_state_requests_and_revives_to_idle()
    {
        using var f = new PresentationFixture();
        var r = new Rider(height: 3f);
        // A speed of 25 is above the trail threshold of 20, so the trails are on before the crash
        // and the later check proves that the ragdoll turns them off. The same 25 must reappear on
        // the arm, which shows that limbs take over the body's velocity when they become dynamic.
        r.Fly(new Vector3(0f, 0f, 25f), f, 5);
        Assert.True(r.Character.speedTrails);
        r.Character.SetCharacterState(Character_Control.e_CharacterState.ragdoll);
        var c = r.Character;
        Assert.False(c.animatorActive);
        Assert.All(c.ragdollRigidbodies, b => Assert.False(b.isKinematic));
        Assert.All(c.ragdollColliders, col => Assert.True(col.enabled));
        Assert.False(r.Animator.enabled || c.kite.activeSelf || c.speedTrails);
        Assert.Equal(25f, r.Arm.velocity.Z, 3);
        f.Host.Step(3);
        Assert.True(r.Joint.isActing);
        c.SetCharacterState(Character_Control.e_CharacterState.pulling);
        Assert.Equal(Character_Control.e_CharacterState.ragdoll, c.currentState);
        // These frames give the loose limbs time to leave their pose, so the arm's exact local
        // position after SetCharacter(true) shows that reviving restores it.
        f.Host.Step(30);
        c.SetCharacter(true);
        Assert.Equal(Character_Control.e_CharacterState.idle, c.currentState);
        Assert.All(c.ragdollRigidbodies, b => Assert.True(b.isKinematic));
        Assert.All(c.ragdollColliders, col => Assert.False(col.enabled));
        Assert.Equal(new Vector3(0.5f, 0f, 0f), r.Arm.transform.localPosition);
        Assert.True(r.Animator.enabled && c.kite.activeSelf);
    }

    /// <summary>
    /// The threshold is inclusive: 20 emits and 19.99 does not. The motion is along X here and
    /// along Z in the ragdoll test, so the speed does not depend on one axis.
    /// </summary>
    [Theory]
    [InlineData(20f, true)]
    [InlineData(19.99f, false)]
    public void Trails_emit_from_exactly_the_start_speed(float speed, bool emitting)
    {
        using var f = new PresentationFixture();
        var r = new Rider(height: 3f);
        r.Fly(new Vector3(speed, 0f, 0f), f);
        Assert.Equal(emitting, r.Character.highSpeedTrails[0].emitting);
    }

    /// <summary>
    /// A height of 1.2 still counts as on the road and 1.3 does not. Returning to exactly 1.2 must
    /// restart the emission, so the limit is inclusive on the way back too.
    /// </summary>
    [Fact]
    public void Road_particles_stop_above_the_road_height_and_start_again_at_exactly_it()
    {
        using var f = new PresentationFixture();
        var r = new Rider(height: 1.2f);
        f.Host.Step();
        Assert.True(r.Character.roadParticles.isEmitting);
        r.Body.transform.position = new Vector3(0f, 1.3f, 0f);
        f.Host.Step(2);
        Assert.False(r.Character.roadParticles.isEmitting);
        Assert.False(r.Character.particlesActive);
        r.Body.transform.position = new Vector3(0f, 1.2f, 0f);
        f.Host.Step(2);
        Assert.True(r.Character.roadParticles.isEmitting);
        Assert.True(r.Character.particlesActive);
    }

    /// <summary>
    /// The limit is exclusive: 8 stays closed and 8.1 opens. One 0.02 s frame at -1 lowers the
    /// rider by only about 0.02, so 8.1 is still above 8 after the move.
    /// </summary>
    [Theory]
    [InlineData(8f, false)]
    [InlineData(8.1f, true)]
    public void The_parachute_opens_only_above_the_minimum_height(float height, bool opens)
    {
        using var f = new PresentationFixture();
        var r = new Rider(height, c => c.glideWhenFalling = true);
        r.Body.transform.position = new Vector3(0f, height, 0f);
        r.Fly(new Vector3(0f, -1f, 0f), f);
        Assert.Equal(opens, r.Character.chuteDeployed);
        Assert.Equal(opens ? "Parachute_On" : "Idle", r.Playing);
    }

    [Fact]
    public void The_parachute_closes_below_half_the_height_even_falling_fast_and_caps_the_fall()
    {
        using var f = new PresentationFixture();
        var r = new Rider(10f, c => { c.glideWhenFalling = true; c.maxFallSpeed = 3f; });
        // Gliding replaces this state for a while, and the last checks expect it back. Starting
        // from pulling instead of idle shows that the earlier state is remembered and not merely
        // reset.
        r.Character.SetCharacterState(Character_Control.e_CharacterState.pulling);
        r.Fly(new Vector3(1f, -10f, 0f), f);
        Assert.Equal(Character_Control.e_CharacterState.gliding, r.Character.currentState);
        f.Host.Step();
        // Only the downward part is limited, from -10 to the -3 given by maxFallSpeed; the
        // sideways speed of 1 passes through unchanged.
        Assert.Equal(-3f, r.Body.velocity.Y, 3);
        Assert.Equal(1f, r.Body.velocity.X, 3);
        // The opening height is 8, so half of it is 4, and 3.99 lies just below. The gap between
        // the opening and closing heights keeps the parachute from flickering around a single
        // limit.
        r.Body.transform.position = new Vector3(0f, 3.99f, 0f);
        r.Fly(new Vector3(0f, -10f, 0f), f);
        Assert.False(r.Character.chuteDeployed);
        Assert.Equal(Character_Control.e_CharacterState.pulling, r.Character.currentState);
        Assert.Equal("Parachute_Off", r.Playing);
    }

    [Fact]
    public void Shop_pose_goes_to_store_and_back_to_idle()
    {
        using var f = new PresentationFixture();
        var r = new Rider();
        r.Character.SetShopAnim(true);
        Assert.Equal((Character_Control.e_CharacterState.store, "Shop_Enter"), (r.Character.currentState, r.Playing));
        r.Character.SetShopAnim(false);
        Assert.Equal((Character_Control.e_CharacterState.idle, "Shop_Exit"), (r.Character.currentState, r.Playing));
    }

    [Fact]
    public void The_rider_turns_a_tenth_of_the_way_toward_its_horizontal_motion_each_step()
    {
        using var f = new PresentationFixture();
        var r = new Rider(height: 3f);
        // The upward 5 must be ignored, hence the level forward vector. If each step closes a
        // tenth of the remaining turn, 60 steps leave 0.9^60, about 0.002 of it, so 0.95 leaves
        // ample room.
        r.Fly(new Vector3(10f, 5f, 0f), f, 60);
        var forward = r.Character.transform.forward;
        Assert.Equal(0f, forward.Y, 4);
        Assert.True(forward.X > 0.95f, $"forward {forward}");
    }
}
