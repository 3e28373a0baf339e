/*
 * Checks visual reactions to play: emoji particles placed on a layer in front of the camera, speed
 * lines, confetti and the speed-driven sound values. The Elements helper registers a camera
 * through Tamsel, wakes a Game_Elements with its layer and templates, and hands it to the
 * placement tests. Those compare screen projections instead of world coordinates, because a
 * reaction must cover its target on screen while lying at another depth. The remaining tests
 * create their component directly and call its update or play method.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Rendering;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Presentation;

public class ReactionEffectTests
{
    /// <summary>A tilted rendering camera with the reaction layer 2 units in front of it, and the effect templates.</summary>
    static Game_Elements Elements(PresentationFixture f)
    {
        var control = PresentationFixture.Dormant<Camera_Control>();
        var cam = new GameObject("Main Camera").AddComponent<Camera>();
        // The tilt keeps the camera's axes apart from the world axes, so placement code that
        // treated world Z as depth would fail.
        cam.transform.SetPositionAndRotation(new Vector3(1f, 6f, -8f), Quat.Euler(20f, 10f, 0f));
        control.Camera = cam;
        // The camera is registered before Game_Elements wakes, because mainCam is not assigned
        // here and the elements have to obtain it themselves.
        Tamsel.Camera_Control = PresentationFixture.Wake(control);
        var layer = new GameObject("Emoji_Layer", cam.transform).transform;
        layer.localPosition = new Vector3(0f, 0f, 2f);
        var elements = PresentationFixture.Dormant<Game_Elements>("Game_Elements");
        elements.emojiParent = layer;
        elements.swearParticle = GameObject.CreateTemplate("Swear");
        elements.thrilledParticle = GameObject.CreateTemplate("Thrilled");
        PresentationFixture.Wake(elements);
        f.Host.Step();
        return elements;
    }

    /// <summary>
    /// X and Y of the projection must match the world point, whereas Z, the distance from the
    /// camera, must be the layer's 2 however far away the point is.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 20f)]
    [InlineData(-7f, 1f, 35f)]
    [InlineData(4f, -2f, 3f)]
    public void InvertPosition_puts_a_reaction_exactly_over_the_world_point_on_the_layers_depth(float x, float y, float z)
    {
        using var f = new PresentationFixture();
        var elements = Elements(f);
        var cam = elements.mainCam;
        var world = new Vector3(x, y, z);
        var onLayer = elements.InvertPosition(world);
        var seen = cam.WorldToScreenPoint(world);
        var placed = cam.WorldToScreenPoint(onLayer);
        Assert.Equal(seen.X, placed.X, 2);
        Assert.Equal(seen.Y, placed.Y, 2);
        Assert.Equal(2f, placed.Z, 4);
        Assert.Equal(2f, elements.layerZdistance, 4);
    }

    [Fact]
    public void Driver_reactions_spawn_on_the_layer_lying_in_its_plane()
    {
        using var f = new PresentationFixture();
        var elements = Elements(f);
        var driver = new GameObject("Driver").transform;
        driver.SetPositionAndRotation(new Vector3(3f, 1f, 25f), Quat.Euler(0f, 60f, 0f));
        var reaction = elements.NewAngryParticle(driver);
        Assert.Same(elements.emojiParent, reaction.transform.parent);
        Assert.Equal(2f, elements.mainCam.WorldToScreenPoint(reaction.transform.position).Z, 4);
        // A zero dot product with the layer's forward puts the particle's forward inside the layer
        // plane, and -1 for its up vector turns that axis back toward the camera. The driver's own
        // 60 degree turn must not show in the result.
        Assert.Equal(0f, Vector3.Dot(reaction.transform.forward, elements.emojiParent.forward), 4);
        Assert.Equal(-1f, Vector3.Dot(reaction.transform.up, elements.emojiParent.forward), 4);
    }

    [Fact]
    public void Missing_effect_references_are_reported_at_creation()
    {
        using var f = new PresentationFixture();
        // Added to an active object with nothing assigned, so the check runs at once and the
        // message is logged without a frame step.
        new GameObject("Game_Elements").AddComponent<Game_Elements>();
        Assert.Contains("Game_Elements (Game_Elements) references missing", f.Logs);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(10f, 3f)]
    public void Speed_lines_start_faster_with_speed_and_zero_restores_the_authored_speed(float speed, float multiplier)
    {
        using var f = new PresentationFixture();
        var lines = new GameObject("Speed_Lines").AddComponent<AnimeSpeedLines>();
        var particles = new GameObject("Lines", lines.transform).AddComponent<ParticleSystem>();
        // Nothing assigns lines.particle, and the child system is added after the component, so
        // the component has to find it by itself.
        f.Host.Step();
        // A first call at another speed shows that the multiplier is set afresh and not
        // accumulated: 0 must return to 1 and 10 must give 3, whatever came before.
        lines.UpdateSpeed(25f);
        lines.UpdateSpeed(speed);
        Assert.Same(particles, lines.particle);
        Assert.Equal(multiplier, particles.startSpeedMultiplier, 5);
    }

    [Fact]
    public void Under_reduced_motion_the_speed_lines_stop_and_clear_and_they_play_again_once_it_is_off()
    {
        using var f = new PresentationFixture();
        var lines = new GameObject("Speed_Lines").AddComponent<AnimeSpeedLines>();
        var particles = new GameObject("Lines", lines.transform).AddComponent<ParticleSystem>();
        particles.loop = true;
        f.Host.Step(30);
        Assert.True(particles.particleCount > 0);

        PlayerSettings.Current.ReducedMotion = true;
        lines.UpdateSpeed(10f);
        f.Host.Step(30);
        // Both values matter: emission has stopped, and the particles already in the air have been
        // removed too.
        Assert.Equal((false, 0), (particles.isEmitting, particles.particleCount));

        PlayerSettings.Current.ReducedMotion = false;
        lines.UpdateSpeed(10f);
        f.Host.Step(30);
        Assert.True(particles.particleCount > 0);
    }

    [Fact]
    public void Confetti_restarts_from_a_clean_burst()
    {
        using var f = new PresentationFixture();
        var confetti = new GameObject("Confetti").AddComponent<Confetti_Control>();
        var particles = confetti.gameObject.AddComponent<ParticleSystem>();
        particles.burstCount = 30;
        particles.rateOverTime = 0f;
        confetti.Confetti_Particles = particles;
        // With the rate at 0 only the burst adds particles. Without clearing first, the second
        // call would leave 60 instead of 30.
        confetti.Play_Confetti();
        confetti.Play_Confetti();
        Assert.Equal(30, particles.particleCount);
        Assert.True(particles.isPlaying);
    }
}

public class SpeedSoundChangeTests
{
    /// <summary>
    /// The rows fit a remainder scaled by 0.1: 0.35 gives 0.035, and 25.5 leaves 0.5, which gives
    /// 0.05. Reverse subtracts the result from 1, so 0.035 becomes 0.965.
    /// </summary>
    [Theory]
    [InlineData(false, 0.35f, 0.035f)]
    [InlineData(true, 0.35f, 0.965f)]
    [InlineData(false, 25.5f, 0.05f)]
    public void Attribute_maps_the_speed_remainder_into_its_range(bool reverse, float speed, float expected)
    {
        var attribute = new AnimeSpeedLines.SpeedSoundChange.Attribute { reverse = reverse };
        Assert.Equal(expected, attribute.Value(speed), 4);
    }

    [Fact]
    public void Without_a_source_an_update_warns_and_clears_play()
    {
        using var f = new PresentationFixture();
        var sound = new AnimeSpeedLines.SpeedSoundChange();
        sound.UpdateValues(3f);
        Assert.False(sound.play);
        // Only the end of the message is compared, so the text in front of it may change freely.
        Assert.Contains(f.Logs, l => l.EndsWith(" audio reference is missing"));
    }
}
