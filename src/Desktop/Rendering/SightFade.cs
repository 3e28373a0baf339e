using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Keeps the camera's subject in sight. Each frame every <see cref="SeeThrough"/> object that stands between the
/// camera and its subject (it crosses a line of sight from the camera to the subject's foot, middle or head, thickened
/// to the subject's width), or comes nearer the camera than its <see cref="SeeThrough.nearDistance"/>, eases towards see-through, and back to opaque once
/// clear; the meshes under a see-through object are then merged with its opacity. Whatever sits beside or beyond the
/// subject stays as it is.
/// </summary>
public sealed class SightFade
{
    /// <summary>The opacity of an object that hides the subject.</summary>
    public const float HidingOpacity = 0.3f;
    /// <summary>Opacity change per second of real time, so a fade takes about a fifth of a second.</summary>
    const float EaseRate = 4f;

    readonly Dictionary<MeshRenderer, float> meshOpacity = new();
    readonly List<MeshRenderer> meshes = new();
    readonly Stack<Transform> pending = new();
    readonly Vector3[] sightEnds = new Vector3[3];
    int sightLines;
    float sightWidth;

    /// <summary>The opacity a mesh is merged with this frame (1 unless it belongs to a see-through object).</summary>
    public float OpacityOf(MeshRenderer renderer) => meshOpacity.TryGetValue(renderer, out float o) ? o : 1f;

    /// <summary>Eases every marked object towards its opacity for this view, over <paramref name="deltaTime"/> seconds.</summary>
    public void Update(RenderRegistry registry, Camera? camera, float deltaTime)
    {
        meshOpacity.Clear();
        if (camera == null) return;
        var eye = camera.transform.position;
        Aim(eye, camera);
        float step = EaseRate * MathF.Max(0f, deltaTime);
        foreach (var marked in registry.seeThroughs)
        {
            marked.opacity = Ease(marked.opacity, TargetOpacity(marked, eye), step);
            if (marked.opacity < 1f) Collect(marked);
        }
    }

    /// <summary>
    /// The lines of sight to the subject's foot, middle and head; each ends the subject's depth short of it, so what
    /// stands beside or beyond the subject does not count as hiding it.
    /// </summary>
    void Aim(Vector3 eye, Camera camera)
    {
        sightLines = 0;
        if (camera.subject == null) return;
        var middle = camera.subject.position + camera.subjectOffset;
        var extents = camera.subjectExtents;
        sightWidth = MathF.Max(extents.X, 0f);
        for (int i = -1; i <= 1; i++)
        {
            var target = middle + new Vector3(0f, i * extents.Y, 0f);
            var toTarget = target - eye;
            float length = toTarget.Length();
            if (length > extents.Z) sightEnds[sightLines++] = eye + toTarget * ((length - extents.Z) / length);
        }
    }

    float TargetOpacity(SeeThrough marked, Vector3 eye)
    {
        var t = marked.transform;
        var box = marked.bounds;
        var a = t.InverseTransformPoint(eye);
        if (sightLines > 0)
        {
            var scale = Abs(t.lossyScale);
            var grow = new Vector3(sightWidth / MathF.Max(scale.X, 1e-4f), sightWidth / MathF.Max(scale.Y, 1e-4f), sightWidth / MathF.Max(scale.Z, 1e-4f));
            for (int i = 0; i < sightLines; i++)
                if (SegmentHitsBox(a, t.InverseTransformPoint(sightEnds[i]), box.min - grow, box.max + grow)) return HidingOpacity;
        }
        float near = Vector3.Distance(eye, t.TransformPoint(box.ClosestPoint(a)));
        float half = marked.nearDistance * 0.5f;
        return half > 0f ? HidingOpacity + (1f - HidingOpacity) * Mathf.Clamp01((near - half) / half) : 1f;
    }

    static float Ease(float current, float target, float step) =>
        current < target ? MathF.Min(target, current + step) : MathF.Max(target, current - step);

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box (slab test).</summary>
    internal static bool SegmentHitsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var d = b - a;
        float enter = 0f, exit = 1f;
        for (int axis = 0; axis < 3; axis++)
        {
            float start = a[axis], delta = d[axis];
            if (MathF.Abs(delta) < 1e-6f)
            {
                if (start < min[axis] || start > max[axis]) return false;
                continue;
            }
            float t0 = (min[axis] - start) / delta, t1 = (max[axis] - start) / delta;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            exit = MathF.Min(exit, t1);
            if (enter > exit) return false;
        }
        return true;
    }

    /// <summary>Gives every mesh under <paramref name="marked"/> its opacity for this frame.</summary>
    void Collect(SeeThrough marked)
    {
        pending.Push(marked.transform);
        while (pending.Count > 0)
        {
            var t = pending.Pop();
            t.gameObject.GetComponents(meshes);
            foreach (var mesh in meshes) meshOpacity[mesh] = marked.opacity;
            for (int i = 0; i < t.childCount; i++) pending.Push(t.GetChild(i));
        }
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.X), MathF.Abs(v.Y), MathF.Abs(v.Z));
}
