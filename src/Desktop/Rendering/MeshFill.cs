using System.Runtime.ExceptionServices;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Merges the moving meshes in view into the opaque and transparent batch lists on a worker thread while
/// the GL thread draws the static scenery (the game does not run meanwhile, so the scene holds still).
/// The worker only writes the batches' memory: creating batches is a GL call, so a list that runs out of
/// batches keeps its remaining meshes, in order, for the GL thread to merge in <see cref="End"/>. Round
/// primitives far away are merged at a coarser detail; a mesh the sight fade makes see-through goes with the
/// transparent ones. Meshes are merged at their drawn poses (<see cref="MotionInterpolation"/>).
/// </summary>
public sealed class MeshFill : IDisposable
{
    readonly GeometrySource geometry;
    readonly BatchList opaque, transparent;
    readonly SightFade sight;
    readonly Thread worker;
    readonly SemaphoreSlim start = new(0), done = new(0);
    readonly List<(MeshRenderer renderer, Geometry geometry)> waiting = new();
    readonly List<(MeshRenderer renderer, Geometry geometry)> tooLarge = new();
    MotionInterpolation? motion;
    readonly HashSet<string> reported = new();
    IReadOnlyList<MeshRenderer> meshes = Array.Empty<MeshRenderer>();
    CameraView view;
    RenderStats counts;
    bool opaqueFull, transparentFull, stopping;
    Exception? failure;

    public MeshFill(GeometrySource geometry, BatchList opaque, BatchList transparent, SightFade sight)
    {
        this.geometry = geometry;
        this.opaque = opaque;
        this.transparent = transparent;
        this.sight = sight;
        worker = new Thread(Run) { IsBackground = true, Name = "mesh fill" };
        worker.Start();
    }

    /// <summary>Starts merging the frame's moving meshes (GL thread).</summary>
    public void Begin(RenderRegistry registry, in CameraView frameView, MotionInterpolation frameMotion)
    {
        motion = frameMotion;
        opaque.Clear();
        transparent.Clear();
        opaque.Prepare();
        transparent.Prepare();
        meshes = registry.meshes;
        view = frameView;
        counts = default;
        opaqueFull = transparentFull = false;
        waiting.Clear();
        tooLarge.Clear();
        start.Release();
    }

    /// <summary>Waits for the worker, merges what it had no batch for and returns the counts (GL thread).</summary>
    public RenderStats End()
    {
        done.Wait();
        if (failure != null)
        {
            var e = failure;
            failure = null;
            ExceptionDispatchInfo.Throw(e);
        }
        foreach (var (r, g) in waiting) Write(r, g, mayCreate: true);
        foreach (var (r, g) in tooLarge) ReportTooLarge(r, g);
        return counts;
    }

    void Run()
    {
        while (true)
        {
            start.Wait();
            if (stopping) return;
            try { Fill(); }
            catch (Exception e) { failure = e; }
            done.Release();
        }
    }

    void Fill()
    {
        for (int i = 0; i < meshes.Count; i++)
        {
            var r = meshes[i];
            if (StaticScenery.Batches(r)) continue;
            var g = geometry.For(r);
            var t = r.transform;
            var scale = t.lossyScale;
            var position = motion!.ShiftOf(t).Point(t.position);
            float radius = g.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
            if (!view.Sees(position, radius)) { counts.CulledRenderers++; continue; }
            if (r.mesh == null)
            {
                float round = PrimitiveGeometry.RoundRadius(r.primitive, scale);
                g = geometry.For(r, PrimitiveGeometry.DetailFor(view.PixelRadius(position, radius, round)));
            }
            bool isOpaque = Opaque(r);
            if (isOpaque ? opaqueFull : transparentFull) waiting.Add((r, g));
            else if (!Write(r, g, mayCreate: false))
            {
                if (isOpaque) opaqueFull = true;
                else transparentFull = true;
                waiting.Add((r, g));
            }
        }
    }

    /// <summary>Merges one renderer; false when its list has no batch with room and may not make one.</summary>
    bool Write(MeshRenderer r, Geometry g, bool mayCreate)
    {
        var list = Opaque(r) ? opaque : transparent;
        if (!list.Fits(g.VertexCount, g.IndexCount))
        {
            tooLarge.Add((r, g));
            return true;
        }
        var batch = list.Reserve(g.VertexCount, g.IndexCount, mayCreate);
        if (batch == null) return false;
        var t = r.transform;
        var shift = motion!.ShiftOf(t);
        var m = r.material;
        var color = m?.color ?? Color.white;
        color.a *= sight.OpacityOf(r);
        GeometryWriter.Write(batch, g, shift.Point(t.position), shift.Rotation(t.rotation), t.lossyScale, color,
            GeometryWriter.LitExtra(m?.emission ?? Color.black, m?.unlit ?? false));
        counts.DynamicRenderers++;
        return true;
    }

    bool Opaque(MeshRenderer r) => sight.OpacityOf(r) >= 1f && StaticScenery.Opaque(r);

    void ReportTooLarge(MeshRenderer r, Geometry g)
    {
        if (reported.Add(r.gameObject.name))
            Log.Warning($"{Log.Describe(r.gameObject)}: mesh too large to draw ({g.VertexCount} vertices).");
    }

    public void Dispose()
    {
        stopping = true;
        start.Release();
        worker.Join();
        start.Dispose();
        done.Dispose();
    }
}
