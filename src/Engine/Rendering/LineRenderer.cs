using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>A polyline drawn as a camera-facing ribbon (ropes). Points are world positions unless <see cref="useWorldSpace"/> is off.</summary>
public sealed class LineRenderer : Renderer
{
    Vector3[] points = new Vector3[2];
    int count;

    public float startWidth = 0.1f;
    public float endWidth = 0.1f;
    public Color startColor = Color.white;
    public Color endColor = Color.white;
    public bool useWorldSpace = true;

    /// <summary>
    /// What the line's first and last points are tied to (a rope's hand and anchor), if anything: drawn, each end
    /// moves as its transform is drawn, the points between in proportion.
    /// </summary>
    public Transform? startMotionSource, endMotionSource;

    public int positionCount
    {
        get => count;
        set
        {
            count = Math.Max(0, value);
            if (count > points.Length) Array.Resize(ref points, Math.Max(count, points.Length * 2));
        }
    }

    public float widthMultiplier
    {
        get => startWidth;
        set { startWidth = value; endWidth = value; }
    }

    public void SetPosition(int index, Vector3 p)
    {
        if ((uint)index < (uint)count) points[index] = p;
    }

    public Vector3 GetPosition(int index) => (uint)index < (uint)count ? points[index] : Vector3.Zero;

    public void SetPositions(ReadOnlySpan<Vector3> ps)
    {
        positionCount = ps.Length;
        ps.CopyTo(points);
    }

    /// <summary>The current points in world space (the renderer's view).</summary>
    public Vector3 GetWorldPosition(int index) => useWorldSpace ? GetPosition(index) : transform.TransformPoint(GetPosition(index));

    internal override void EngineCloned() => points = (Vector3[])points.Clone();

    protected override void Register() => RenderRegistry.Current.Add(RenderRegistry.Current.lines, this);
    protected override void Unregister() => RenderRegistry.Current.Remove(RenderRegistry.Current.lines, this);
}
