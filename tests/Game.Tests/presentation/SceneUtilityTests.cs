/*
 * Covers small scene components: wobblers, a rotator, a follower, a billboard, cohort-based
 * switching, renderer registration, sky and fog changes, and hiding by trigger volume. Components
 * that read their fields on waking are made with Dormant, configured, and then activated with
 * Wake; others are created active and configured before the first step. Time-based checks rely on
 * the fixture's 0.02 s frame, so 50 steps make one unscaled second. CohortSetup tests also depend
 * on when ConfirmCohort is called, since the setup waits for it.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Presentation;

public class SceneUtilityTests
{
    [Fact]
    public void Unscaled_rotate_wobble_keeps_its_pace_in_slow_motion_while_the_others_slow_down()
    {
        using var f = new PresentationFixture();
        var unscaled = PresentationFixture.Dormant<Object_Rotate_Shaker>("unscaled");
        unscaled.unscaledTime = true;
        unscaled.Animate_Amount = new Vector3(10f, 0f, 0f);
        unscaled.Animate_Speed = 1f;
        PresentationFixture.Wake(unscaled);
        var scaled = new GameObject("scaled").AddComponent<Object_Position_Shaker>();
        scaled.Animate_Speed = 1f;
        scaled.Animate_Amount = new Vector3(1f, 0f, 0f);
        Time.timeScale = 0.5f;
        f.Host.Step(50);
        // At half speed, 50 frames give 1 s unscaled and 0.5 s of game time. The unscaled wobble
        // is therefore at sin(1) × 10, about 8.41 degrees, and the scaled one at sin(0.5), about
        // 0.479.
        Assert.Equal(MathF.Sin(Time.unscaledTime) * 10f, unscaled.transform.localEulerAngles.X, 2);
        Assert.Equal(MathF.Sin(Time.time), scaled.transform.localPosition.X, 4);
        Assert.Equal(0.5f, Time.time, 3);
        Assert.Equal(1f, Time.unscaledTime, 3);
    }

    [Fact]
    public void Scale_wobble_swings_around_its_start_value_and_Reset_puts_it_back()
    {
        using var f = new PresentationFixture();
        var wobble = PresentationFixture.Dormant<Object_Scale_Shaker>();
        // Set while dormant, so that the wobble takes 2 as its centre when it wakes. Reset must
        // return to this value, not to a scale of 1.
        wobble.transform.localScale = new Vector3(2f, 2f, 2f);
        PresentationFixture.Wake(wobble);
        f.Host.Step(7);
        Assert.NotEqual(new Vector3(2f, 2f, 2f), wobble.transform.localScale);
        wobble.Reset();
        Assert.Equal(new Vector3(2f, 2f, 2f), wobble.transform.localScale);
    }

    [Fact]
    public void Rotator_turns_by_its_rate_in_game_time()
    {
        using var f = new PresentationFixture();
        var rotator = new GameObject("fan").AddComponent<Object_Rotator>();
        rotator.Rotation = new Vector3(0f, 90f, 0f);
        // 50 frames of 0.02 s at 90 degrees per second make a quarter turn.
        f.Host.Step(50);
        Assert.Equal(90f, rotator.transform.localEulerAngles.Y, 1);
    }

    [Fact]
    public void A_follower_whose_target_jumps_upward_stays_on_the_ground_while_it_closes_in()
    {
        using var f = new PresentationFixture();
        var follower = new GameObject("Shadow").AddComponent<Object_Follower>();
        var target = new GameObject("Player").transform;
        follower.Set_Target(target);
        // The follower closes in on X and Z over 2 s, but the target's height of 20 must not leak
        // in. Y is compared without tolerance because it should stay at 0 and not merely approach
        // it.
        target.position = new Vector3(3f, 20f, 10f);
        f.Host.Step(100);
        var p = follower.transform.position;
        Assert.Equal(0f, p.Y);
        Assert.Equal(3f, p.X, 2);
        Assert.Equal(10f, p.Z, 2);
    }

    [Fact]
    public void Billboard_faces_the_rendering_camera()
    {
        using var f = new PresentationFixture();
        var control = PresentationFixture.Dormant<Camera_Control>();
        control.Camera = new GameObject("Main Camera").AddComponent<Camera>();
        control.Camera.transform.position = new Vector3(0f, 0f, -10f);
        Tamsel.Camera_Control = PresentationFixture.Wake(control);
        var board = new GameObject("Sign").AddComponent<LookAtCamera>();
        board.transform.position = new Vector3(0f, 0f, 5f);
        f.Host.Step();
        // The camera lies on the negative Z side of the sign, so facing it means a forward of -1
        // along Z.
        Assert.Equal(-1f, board.transform.forward.Z, 4);
    }

    /// <summary>
    /// Returns a dormant setup with a normal group (an object and a script) and an inverted group,
    /// so the caller decides whether the cohort is confirmed before or after waking it.
    /// </summary>
    static (CohortSetup setup, GameObject plain, GameObject flipped, Object_Rotator script) CohortSetup(bool invert, e_Remote_Config listed)
    {
        var setup = PresentationFixture.Dormant<CohortSetup>("Configurator");
        var plain = new GameObject("plain");
        var flipped = new GameObject("flipped");
        var script = new GameObject("spinner").AddComponent<Object_Rotator>();
        setup.invert = invert;
        setup.cohorts.Add(listed);
        setup.setupList.Add(new CohortSetup.SetupElement { gameObjs = { plain }, scripts = { script } });
        setup.setupList.Add(new CohortSetup.SetupElement { inverted = true, gameObjs = { flipped } });
        return (setup, plain, flipped, script);
    }

    /// <summary>
    /// The confirmed cohort is Default. The result is whether it is listed, flipped by invert, and
    /// an inverted element flips it once more. With invert set and another cohort listed, not
    /// listed becomes on: plain is active and flipped is not.
    /// </summary>
    [Theory]
    [InlineData(false, e_Remote_Config.Default, true)]
    [InlineData(false, (e_Remote_Config)1, false)]
    [InlineData(true, e_Remote_Config.Default, false)]
    [InlineData(true, (e_Remote_Config)1, true)]
    public void CohortSetup_switches_elements_by_cohort_with_both_inversions(bool invert, e_Remote_Config listed, bool plainOn)
    {
        using var f = new PresentationFixture();
        var (setup, plain, flipped, script) = CohortSetup(invert, listed);
        bool finished = false;
        setup.SetupFinished = () => finished = true;
        PresentationFixture.Wake(setup);
        // Waking alone must not finish the setup; it queues until ConfirmCohort releases the
        // waiting list, which then runs it at once.
        Assert.False(finished);
        PresentationFixture.ConfirmCohort();
        Assert.True(finished);
        Assert.Equal(plainOn, plain.activeSelf);
        Assert.Equal(plainOn, script.enabled);
        Assert.Equal(!plainOn, flipped.activeSelf);
        Assert.Equal(plainOn, setup.result);
    }

    [Fact]
    public void CohortSetup_inverted_twice_turns_an_element_on_exactly_when_the_cohort_is_listed()
    {
        using var f = new PresentationFixture();
        // Confirmed first this time, so waking applies the setup straight away. Listed gives on,
        // invert makes it off, and the element's own inversion makes it on again.
        PresentationFixture.ConfirmCohort();
        var (setup, _, flipped, _) = CohortSetup(invert: true, listed: e_Remote_Config.Default);
        PresentationFixture.Wake(setup);
        Assert.True(flipped.activeSelf);
    }

    /// <summary>
    /// Even with a confirmed and listed cohort, an empty setupList means SetupFinished is not
    /// called, so nothing should wait on it for such a setup.
    /// </summary>
    [Fact]
    public void CohortSetup_without_elements_does_nothing_and_never_finishes()
    {
        using var f = new PresentationFixture();
        PresentationFixture.ConfirmCohort();
        var setup = PresentationFixture.Dormant<CohortSetup>();
        setup.cohorts.Add(e_Remote_Config.Default);
        bool finished = false;
        setup.SetupFinished = () => finished = true;
        PresentationFixture.Wake(setup);
        Assert.False(finished);
    }

    [Fact]
    public void RendererDisabler_started_before_the_level_retries_every_second_until_it_can_register()
    {
        using var f = new PresentationFixture();
        var disabler = PresentationFixture.Dormant<RendererDisabler>("Tree");
        disabler.rendererTarget = disabler.gameObject.AddComponent<MeshRenderer>();
        disabler.gameObject.isStatic = true;
        disabler.OnValidate();
        PresentationFixture.Wake(disabler);
        // Attempts come one second apart, so those at 0 s and 1 s find no level. The level appears
        // at 1.5 s, the list is still empty at 1.9 s, and the attempt at 2 s has registered the
        // disabler by 2.1 s.
        f.Host.RunSeconds(1.5f);
        var level = new GameObject("Level_Control").AddComponent<Level_Control>();
        Tamsel.Level_Control = level;
        f.Host.RunSeconds(0.4f);
        Assert.Empty(level.staticDisablers);
        f.Host.RunSeconds(0.2f);
        Assert.Equal(new[] { disabler }, level.staticDisablers);
        Assert.True(level.currentState[disabler]);
        Assert.False(disabler.autoConfigure);
        // Destroying the object has to remove its entry, otherwise the level would keep a
        // reference to a dead renderer.
        EngineObject.Destroy(disabler.gameObject);
        f.Host.Step();
        Assert.False(level.currentState.ContainsKey(disabler));
    }

    [Fact]
    public void RendererDisabler_Set_switches_its_renderer_and_additional_object()
    {
        using var f = new PresentationFixture();
        var disabler = new GameObject("Tree").AddComponent<RendererDisabler>();
        disabler.rendererTarget = disabler.gameObject.AddComponent<MeshRenderer>();
        disabler.additionalObj = new GameObject("Leaves");
        disabler.Set(false);
        Assert.False(disabler.rendererTarget.enabled);
        Assert.False(disabler.additionalObj.activeSelf);
        disabler.Set(true);
        Assert.True(disabler.rendererTarget.enabled && disabler.additionalObj.activeSelf);
    }

    [Fact]
    public void Environment_changer_applies_sky_and_fog_at_creation_and_a_preview_is_taken_back()
    {
        using var f = new PresentationFixture();
        var sky = new Material(Color.blue, "Sunset");
        var changer = PresentationFixture.Dormant<Environment_Changer>();
        changer.Skybox_Material = sky;
        changer.fogColor = Color.red;
        PresentationFixture.Wake(changer);
        Assert.Same(sky, RenderSettings.skybox);
        Assert.Equal(Color.red, RenderSettings.fogColor);

        var before = new Material(Color.white, "Noon");
        // These values replace what waking applied, so the final checks can tell that destroying
        // the changer restores the settings in force when the preview began, not older ones.
        RenderSettings.skybox = before;
        RenderSettings.fogColor = Color.gray;
        changer.fogColor = Color.green;
        changer.preview = true;
        changer.OnValidate();
        Assert.Equal(Color.green, RenderSettings.fogColor);
        Assert.Same(sky, RenderSettings.skybox);
        EngineObject.Destroy(changer.gameObject);
        f.Host.Step();
        Assert.Equal(Color.gray, RenderSettings.fogColor);
        Assert.Same(before, RenderSettings.skybox);
    }
}

public class VisibilitySwitchTests
{
    [Fact]
    public void A_switcher_passing_through_the_trigger_is_hidden_on_entry_and_stays_hidden_on_exit()
    {
        using var f = new PresentationFixture();
        var volume = new GameObject("Tunnel");
        var box = volume.AddComponent<Hookline.Engine.Physics.BoxCollider>();
        box.size = new Vector3(4f, 4f, 4f);
        box.isTrigger = true;
        volume.AddComponent<VisibilitySwitchTrigger>();
        var car = new GameObject("Car");
        car.transform.position = new Vector3(0f, 0f, -6f);
        var body = car.AddComponent<Hookline.Engine.Physics.Rigidbody>();
        body.isKinematic = true;
        car.AddComponent<Hookline.Engine.Physics.BoxCollider>();
        var mesh = new GameObject("Body_Mesh", car.transform).AddComponent<MeshRenderer>();
        var switcher = car.AddComponent<VisibilitySwitcher>();
        // Nothing assigns the override, so the switcher picks up the child's renderer when it is
        // added; the mesh has to exist by then.
        Assert.Same(mesh, switcher.rendererOverride);
        // The volume spans -2 to 2 on Z and the car starts at -6. Moving one unit per frame cannot
        // skip a volume 4 deep, and the count stops the loop if the trigger does not fire.
        for (int i = 0; i < 12 && mesh.enabled; i++)
        {
            body.MovePosition(car.transform.position + new Vector3(0f, 0f, 1f));
            f.Host.Step();
        }
        Assert.False(mesh.enabled);
        // Asks for the state again while inside, so the last check shows that the mesh ends up
        // hidden after the exit even though SetState(true) was called in between.
        switcher.SetState(true);
        for (int i = 0; i < 12; i++)
        {
            body.MovePosition(car.transform.position + new Vector3(0f, 0f, 1f));
            f.Host.Step();
        }
        // Confirms that the car has passed the far face at 2; without this, the mesh could be
        // hidden simply because the car is still inside.
        Assert.True(car.transform.position.Z > 4f);
        Assert.False(mesh.enabled);
    }
}
