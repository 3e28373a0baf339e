using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Rendering;

/// <summary>
/// CPU particles drawn as billboards. Emits <see cref="burstCount"/> at Play and <see cref="rateOverTime"/>
/// per second while emitting (for <see cref="duration"/> seconds unless looping). Particles live in world
/// space and are born where the emitter is drawn (<see cref="MotionInterpolation"/>). Visual only: it draws from its own random generator, never the game's.
/// </summary>
public sealed class ParticleSystem : Renderer
{
    public struct Particle
    {
        public Vector3 position, velocity;
        public float age, lifetime, size;
        public Color color;
    }

    Particle[] pool = new Particle[64];
    int alive;
    float emitClock, emitCarry;
    bool playing, emittingFlag;
    uint rng = 0x2545F491;

    public float duration = 1f;
    public bool loop;
    public bool playOnAwake = true;
    public float startLifetime = 1f;
    public float startSpeed = 5f;
    public float startSize = 0.3f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    public float gravityModifier;
    public float rateOverTime = 10f;
    public int burstCount;
    /// <summary>Half-angle of the emission cone around the object's forward (+z) axis, degrees; 180 = sphere.</summary>
    public float coneAngle = 25f;
    public float shapeRadius = 0.1f;
    public int maxParticles = 256;
    public float startSpeedMultiplier = 1f;

    public bool isPlaying => playing;
    public bool isEmitting => playing && emittingFlag;
    public int particleCount => alive;
    public ReadOnlySpan<Particle> Particles => pool.AsSpan(0, alive);

    public void Play(bool withChildren = true)
    {
        playing = true;
        emittingFlag = true;
        emitClock = 0f;
        emitCarry = 0f;
        Emit(burstCount);
        if (withChildren) ForChildren(static p => p.Play(false));
    }

    /// <summary>Stops emitting; live particles fade out unless <paramref name="clear"/>.</summary>
    public void Stop(bool withChildren = true, bool clear = false)
    {
        emittingFlag = false;
        if (clear) Clear(false);
        if (withChildren) ForChildren(p => p.Stop(false, clear));
    }

    public void Clear(bool withChildren = true)
    {
        alive = 0;
        if (withChildren) ForChildren(static p => p.Clear(false));
    }

    public void Emit(int n)
    {
        for (int i = 0; i < n && alive < maxParticles; i++) Spawn();
    }

    void ForChildren(Action<ParticleSystem> action)
    {
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
            foreach (var p in t.GetChild(i).gameObject.GetComponentsInChildren<ParticleSystem>()) action(p);
    }

    void Spawn()
    {
        if (alive == pool.Length) Array.Resize(ref pool, Math.Min(maxParticles, pool.Length * 2));
        var dir = RandomDirection();
        var world = Vector3.Transform(dir, transform.rotation);
        pool[alive++] = new Particle
        {
            position = MotionInterpolation.DrawnPosition(transform) + world * shapeRadius,
            velocity = world * startSpeed * startSpeedMultiplier,
            lifetime = startLifetime,
            size = startSize,
            color = startColor,
        };
    }

    Vector3 RandomDirection()
    {
        float cosMax = MathF.Cos(Mathf.Clamp(coneAngle, 0f, 180f) * Quat.Deg2Rad);
        float z = cosMax + (1f - cosMax) * Next();
        float phi = Next() * MathF.PI * 2f;
        float r = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(r * MathF.Cos(phi), r * MathF.Sin(phi), z);
    }

    float Next()
    {
        rng ^= rng << 13; rng ^= rng >> 17; rng ^= rng << 5;
        return (rng >> 8) / 16777216f;
    }

    internal override void EngineAwake()
    {
        rng ^= (uint)GetInstanceID() * 2654435761u;
        if (rng == 0) rng = 1;
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (playOnAwake && !playing) Play(false);
    }

    /// <summary>Leaving the active hierarchy ends the run, so a pooled effect plays afresh when it is next activated.</summary>
    internal override void EngineDisable()
    {
        base.EngineDisable();
        playing = false;
        emittingFlag = false;
        alive = 0;
    }

    internal override void EngineCloned()
    {
        pool = new Particle[Math.Min(64, Math.Max(1, maxParticles))];
        alive = 0;
        playing = false;
    }

    /// <summary>Ages, moves and colours the particles and emits new ones; without <paramref name="drawData"/> it only ages them.</summary>
    internal void Simulate(bool drawData)
    {
        float dt = Time.deltaTime;
        var gravity = new Vector3(0, -9.81f * gravityModifier, 0);
        for (int i = 0; i < alive; i++)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime) { pool[i--] = pool[--alive]; continue; }
            if (!drawData) continue;
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            p.color = Color.Lerp(startColor, endColor, p.age / p.lifetime);
        }
        if (!isEmitting) { if (alive == 0 && !loop && emitClock >= duration) playing = false; return; }
        emitClock += dt;
        emitCarry += rateOverTime * dt;
        int n = (int)emitCarry;
        emitCarry -= n;
        Emit(n);
        if (!loop && emitClock >= duration) emittingFlag = false;
    }

    protected override void Register() => RenderRegistry.Current.Add(RenderRegistry.Current.particles, this);
    protected override void Unregister() => RenderRegistry.Current.Remove(RenderRegistry.Current.particles, this);
}
