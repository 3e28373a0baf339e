/*
 * Plays particle bursts and moves trails in a sandbox host while
 * RenderRegistry.Current.buildsDrawData is on or off. The sandbox has to exist before the flag is
 * set, and the flag is set before the effect is made, so the effect runs its whole life under one
 * setting. Particle count and play state must agree under both settings; positions and trail
 * points may not.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Engine.Tests.Rendering;

/// <summary>Effects in a host that draws nothing: the lifecycle the game may read stays, the drawing data goes.</summary>
public class EffectDrawDataTests
{
    static ParticleSystem Burst()
    {
        var go = new GameObject("effect");
        // Kept inactive while it is set up, so that activation starts the burst with these values
        // and not with the defaults.
        go.SetActive(false);
        var particles = go.AddComponent<ParticleSystem>();
        particles.burstCount = 20;
        particles.rateOverTime = 0f;
        particles.startLifetime = 0.5f;
        go.SetActive(true);
        return particles;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Without_draw_data_an_effect_keeps_its_lifecycle_but_its_particles_stay_where_they_began(bool drawData)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        RenderRegistry.Current.buildsDrawData = drawData;
        var particles = Burst();
        var start = particles.Particles[0].position;
        host.RunSeconds(0.25f);
        Assert.Equal(20, particles.particleCount);
        Assert.Equal(drawData, particles.Particles[0].position != start);
        // Now 1.25 s in, well past the 0.5 s lifetime, so the burst must have ended even where
        // positions were not computed.
        host.RunSeconds(1.0f);
        Assert.Equal(0, particles.particleCount);
        Assert.False(particles.isPlaying);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_trail_records_points_only_where_draw_data_is_built(bool drawData, bool recorded)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        RenderRegistry.Current.buildsDrawData = drawData;
        var trail = new GameObject("rider").AddComponent<TrailRenderer>();
        for (int i = 0; i < 5; i++)
        {
            trail.transform.position += new Vector3(0, 0, 1);
            host.Step();
        }
        Assert.Equal(recorded, trail.pointCount > 0);
    }
}
