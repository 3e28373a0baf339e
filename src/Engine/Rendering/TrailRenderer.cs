using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Rendering;

/// <summary>
/// A fading ribbon behind a moving object: while <see cref="emitting"/>, a point is recorded whenever
/// the object has moved <see cref="minVertexDistance"/>; points older than <see cref="time"/> seconds vanish.
/// Points are taken where the object is drawn (<see cref="MotionInterpolation"/>), so the ribbon leaves it smoothly.
/// </summary>
public sealed class TrailRenderer : Renderer
{
    const int Capacity = 128;
    readonly Vector3[] points = new Vector3[Capacity];
    readonly float[] stamps = new float[Capacity];
    int head, count;

    public float time = 0.5f;
    public float startWidth = 0.3f;
    public float endWidth = 0f;
    public Color startColor = Color.white;
    public Color endColor = Color.white.WithAlpha(0f);
    public float minVertexDistance = 0.2f;
    public bool emitting = true;

    public int pointCount => count;

    /// <summary>Point <paramref name="i"/> counted from the oldest, with its age in seconds.</summary>
    public Vector3 GetPoint(int i, out float age)
    {
        int idx = (head - count + i + Capacity) % Capacity;
        age = Time.time - stamps[idx];
        return points[idx];
    }

    public void Clear() => count = 0;

    internal void Simulate()
    {
        while (count > 0)
        {
            int oldest = (head - count + Capacity) % Capacity;
            if (Time.time - stamps[oldest] <= time) break;
            count--;
        }
        if (!emitting) return;
        var p = MotionInterpolation.DrawnPosition(transform);
        if (count > 0 && Vector3.DistanceSquared(points[(head - 1 + Capacity) % Capacity], p) < minVertexDistance * minVertexDistance) return;
        points[head] = p;
        stamps[head] = Time.time;
        head = (head + 1) % Capacity;
        if (count < Capacity) count++;
    }

    protected override void Register() => RenderRegistry.Current.Add(RenderRegistry.Current.trails, this);
    protected override void Unregister() => RenderRegistry.Current.Remove(RenderRegistry.Current.trails, this);
}
