/*
 * Turns registered lines, trails, particles and sprites into triangles in a shared batch list when
 * Build runs. Lines and trails first write their points, widths and colours to scratch arrays that
 * Ribbon reads back, so one must be finished before the next starts. Particles and sprites bypass
 * the arrays: those the view sees become one quad each through Billboard. Both paths reserve batch
 * room before writing; clearing and drawing the batches is left to the caller.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Fills the effect batches: lines and trails as camera-facing ribbons, particles and sprites as
/// billboards. Positions come in world space and leave in GL space. Lines, trail heads and sprites are placed
/// where what carries them is drawn (<see cref="MotionInterpolation"/>).
/// </summary>
public sealed class EffectBuilder
{
    readonly EffectAtlas atlas;
    /// <summary>
    /// Scratch for one ribbon at a time, index i describing the same point in all three arrays.
    /// Entries past the current count are leftovers from earlier ribbons.
    /// </summary>
    Vector3[] points = new Vector3[64];
    float[] widths = new float[64];
    Color[] colors = new Color[64];

    public EffectBuilder(EffectAtlas atlas) => this.atlas = atlas;

    public void Build(RenderRegistry registry, in CameraView view, MotionInterpolation motion, BatchList batches)
    {
        foreach (var line in registry.lines) AddLine(line, view, motion, batches);
        foreach (var trail in registry.trails) AddTrail(trail, view, motion, batches);
        foreach (var ps in registry.particles) AddParticles(ps, view, batches);
        foreach (var sprite in registry.sprites) AddSprite(sprite, view, motion, batches);
    }

    void AddLine(LineRenderer line, in CameraView view, MotionInterpolation motion, BatchList batches)
    {
        int n = line.positionCount;
        if (n < 2) return;
        Reserve(n);
        var startOffset = EndOffset(line, line.startMotionSource, 0, motion);
        var endOffset = EndOffset(line, line.endMotionSource, n - 1, motion);
        for (int i = 0; i < n; i++)
        {
            // Cannot divide by zero, as n is at least 2 here. The ends' motion is spread along the
            // line: of three points, the middle one has t = 0.5 and takes half of each offset.
            float t = i / (float)(n - 1);
            points[i] = line.GetWorldPosition(i) + Vector3.Lerp(startOffset, endOffset, t);
            widths[i] = Mathf.Lerp(line.startWidth, line.endWidth, t);
            colors[i] = Color.Lerp(line.startColor, line.endColor, t);
        }
        Ribbon(n, view, batches);
    }

    /// <summary>How far the line's point <paramref name="index"/> moves with its drawn source; a line space point moves with the line.</summary>
    static Vector3 EndOffset(LineRenderer line, Transform? source, int index, MotionInterpolation motion)
    {
        // An explicit source wins over the line's own transform; a world-space line without a
        // source stays where it is.
        var carrier = source != null ? source : line.useWorldSpace ? null : line.transform;
        return carrier == null ? Vector3.Zero : motion.ShiftOf(carrier).Offset(line.GetWorldPosition(index));
    }

    void AddTrail(TrailRenderer trail, in CameraView view, MotionInterpolation motion, BatchList batches)
    {
        int n = trail.pointCount;
        bool head = trail.emitting && n > 0;
        // An emitting trail gets an extra point at its drawn position, so one stored point is
        // already enough for a ribbon.
        int total = n + (head ? 1 : 0);
        if (total < 2) return;
        Reserve(total);
        // Keeps the age division finite when the trail's time is zero.
        float life = MathF.Max(trail.time, 1e-4f);
        for (int i = 0; i < n; i++)
        {
            points[i] = trail.GetPoint(i, out float age);
            SetTrailPoint(trail, i, age / life);
        }
        if (head)
        {
            points[n] = motion.ShiftOf(trail.transform).Point(trail.transform.position);
            SetTrailPoint(trail, n, 0f);
        }
        Ribbon(total, view, batches);
    }

    void SetTrailPoint(TrailRenderer trail, int i, float ageFraction)
    {
        widths[i] = Mathf.Lerp(trail.startWidth, trail.endWidth, ageFraction);
        colors[i] = Color.Lerp(trail.startColor, trail.endColor, ageFraction);
    }

    void AddParticles(ParticleSystem ps, in CameraView view, BatchList batches)
    {
        var particles = ps.Particles;
        var (uvA, uvB) = atlas.Dot;
        for (int i = 0; i < particles.Length; i++)
        {
            ref readonly var p = ref particles[i];
            // The size serves as a generous radius: a quad's corners lie only about 0.71 of its
            // size from the centre.
            if (!view.Sees(p.position, p.size)) continue;
            Billboard(p.position, p.size, p.color, uvA, uvB, view, batches);
        }
    }

    void AddSprite(SpriteRenderer sprite, in CameraView view, MotionInterpolation motion, BatchList batches)
    {
        var position = motion.ShiftOf(sprite.transform).Point(sprite.transform.position);
        // The largest axis sets the size, so the sprite stays square: size 0.5 at scale (2, -3, 1)
        // gives 1.5.
        float size = sprite.size * MaxAbs(sprite.transform.lossyScale);
        if (!view.Sees(position, size)) return;
        var (uvA, uvB) = atlas.Icon(sprite.icon);
        Billboard(position, size, sprite.color, uvA, uvB, view, batches);
    }

    void Billboard(Vector3 centre, float size, Color color, Vector2 uvA, Vector2 uvB, in CameraView view, BatchList batches)
    {
        // May create a batch, which is a GL call, when the current one is full.
        var batch = batches.Reserve(4, 6);
        if (batch == null) return;
        var r = view.Right * (size * 0.5f);
        var u = view.Up * (size * 0.5f);
        var c = GlSpace.ToBytes(color);
        var n = GlSpace.FromWorld(-view.Forward);
        int a = batch.Vertex(GlSpace.FromWorld(centre - r + u), n, c, new Vector4(uvA.X, uvA.Y, 0f, 0f));
        int b = batch.Vertex(GlSpace.FromWorld(centre + r + u), n, c, new Vector4(uvB.X, uvA.Y, 0f, 0f));
        int d = batch.Vertex(GlSpace.FromWorld(centre + r - u), n, c, new Vector4(uvB.X, uvB.Y, 0f, 0f));
        int e = batch.Vertex(GlSpace.FromWorld(centre - r - u), n, c, new Vector4(uvA.X, uvB.Y, 0f, 0f));
        batch.Triangle(a, b, d);
        batch.Triangle(a, d, e);
    }

    /// <summary>A strip through the first <paramref name="n"/> points, widened across the view direction.</summary>
    void Ribbon(int n, in CameraView view, BatchList batches)
    {
        // A ribbon is never split across batches: 10 points need 20 vertices and 54 indices
        // together, and one too long for an empty batch is skipped whole.
        var batch = batches.Reserve(n * 2, (n - 1) * 6);
        if (batch == null) return;
        var uv = new Vector4(atlas.White.X, atlas.White.Y, 0f, 0f);
        int previous = -1;
        for (int i = 0; i < n; i++)
        {
            // Inner points take the direction between both neighbours, which smooths bends; the
            // clamped indices leave end points with their single segment.
            var along = points[Math.Min(i + 1, n - 1)] - points[Math.Max(i - 1, 0)];
            var toEye = view.Position - points[i];
            var side = Vector3.Cross(along, toEye);
            float len = side.Length();
            // A segment aimed at the eye, or coinciding points, gives no sideways direction; zero
            // width there avoids dividing by zero.
            side = len > 1e-6f ? side / len * (widths[i] * 0.5f) : Vector3.Zero;
            var c = GlSpace.ToBytes(colors[i]);
            var normal = GlSpace.FromWorld(toEye);
            int left = batch.Vertex(GlSpace.FromWorld(points[i] - side), normal, c, uv);
            batch.Vertex(GlSpace.FromWorld(points[i] + side), normal, c, uv);
            if (previous >= 0)
            {
                // Relies on each point's two vertices having consecutive indices, left then left +
                // 1.
                batch.Triangle(previous, previous + 1, left + 1);
                batch.Triangle(previous, left + 1, left);
            }
            previous = left;
        }
    }

    /// <summary>
    /// Grows the three arrays together, so checking one length suffices. At least doubling keeps
    /// reallocations rare: from 64, a need of 65 gives 128 and a need of 200 gives 200.
    /// </summary>
    void Reserve(int n)
    {
        if (points.Length >= n) return;
        int size = Math.Max(n, points.Length * 2);
        Array.Resize(ref points, size);
        Array.Resize(ref widths, size);
        Array.Resize(ref colors, size);
    }

    static float MaxAbs(Vector3 v) => MathF.Max(MathF.Abs(v.X), MathF.Max(MathF.Abs(v.Y), MathF.Abs(v.Z)));
}
