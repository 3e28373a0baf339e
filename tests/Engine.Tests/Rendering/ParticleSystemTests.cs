/*
 * Checks when a particle burst starts, stops and is emptied as its object is activated,
 * deactivated, played by hand or copied. The Burst helper hands back an inactive object, so each
 * test decides for itself when the effect first becomes active.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;
using Hookline.Engine.Tests.Core;

namespace Hookline.Engine.Tests.Rendering;

public class ParticleSystemTests
{
    static ParticleSystem Burst(bool playOnAwake)
    {
        var go = new GameObject("effect");
        go.SetActive(false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.playOnAwake = playOnAwake;
        particles.burstCount = 20;
        particles.rateOverTime = 0f;
        // Five seconds outlast the few frames stepped here, so a particle that is gone was cleared
        // and did not expire.
        particles.startLifetime = 5f;
        return particles;
    }

    [Fact]
    public void A_pooled_effect_reactivated_mid_run_plays_afresh()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var particles = Burst(playOnAwake: true);
        particles.gameObject.SetActive(true);
        Assert.Equal(20, particles.particleCount);
        host.Step(5);
        particles.gameObject.SetActive(false);
        Assert.Equal(0, particles.particleCount);
        particles.gameObject.SetActive(true);
        Assert.True(particles.isPlaying);
        Assert.Equal(20, particles.particleCount);
        // The count alone would also be 20 if the old particles had come back; age 0 proves that
        // they are new.
        Assert.All(particles.Particles.ToArray(), p => Assert.Equal(0f, p.age));
    }

    [Fact]
    public void Without_play_on_awake_an_effect_waits_for_Play_and_a_copy_starts_empty()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var particles = Burst(playOnAwake: false);
        particles.gameObject.SetActive(true);
        Assert.False(particles.isPlaying);
        particles.Play();
        host.Step();
        var copy = EngineObject.Instantiate(particles);
        Assert.Equal(20, particles.particleCount);
        // The copy takes the settings but not the live particles or the playing state, and
        // playOnAwake is off, so it stays empty until played.
        Assert.Equal(0, copy.particleCount);
        Assert.False(copy.isPlaying);
    }
}
