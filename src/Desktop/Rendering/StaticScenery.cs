using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Static opaque scenery merged into a few big meshes, one set per square cell of the ground so whole
/// cells can be skipped when out of view. Rebuilt only when the set of static renderers (or their
/// materials or shapes) changes, which <see cref="RenderRegistry.meshSetVersion"/> announces.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    const float CellSize = 48f;

    readonly List<Chunk> chunks = new();
    readonly List<(MeshRenderer renderer, Material? material, object shape)> members = new();
    readonly List<(MeshRenderer renderer, Material? material, object shape)> candidates = new();
    int seenVersion = -1;

    public int chunkCount => chunks.Count;

    /// <summary>Whether a renderer is drawn by the merged scenery (static and opaque).</summary>
    public static bool Batches(MeshRenderer r) => r.gameObject.isStatic && Opaque(r);

    public static bool Opaque(MeshRenderer r) => (r.material?.color.a ?? 1f) >= 0.999f;

    public void Refresh(RenderRegistry registry, GeometrySource geometry)
    {
        if (registry.meshSetVersion == seenVersion) return;
        seenVersion = registry.meshSetVersion;
        candidates.Clear();
        foreach (var r in registry.meshes)
            if (Batches(r)) candidates.Add((r, r.material, (object?)r.mesh ?? r.primitive));
        if (candidates.SequenceEqual(members)) return;
        members.Clear();
        members.AddRange(candidates);
        Rebuild(geometry);
    }

    void Rebuild(GeometrySource geometry)
    {
        ClearChunks();
        var cells = new Dictionary<(int, int), List<(MeshRenderer r, Geometry g)>>();
        foreach (var (r, _, _) in members)
        {
            var p = r.transform.position;
            var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
            if (!cells.TryGetValue(key, out var list)) cells[key] = list = new();
            var g = geometry.For(r);
            if (g.vertexCount > MeshBatch.MaxVertices) { Log.Warning($"{Log.Describe(r.gameObject)}: mesh too large to draw ({g.vertexCount} vertices)."); continue; }
            list.Add((r, g));
        }
        foreach (var list in cells.Values) BuildCell(list);
    }

    void BuildCell(List<(MeshRenderer r, Geometry g)> list)
    {
        int start = 0;
        while (start < list.Count)
        {
            int vertices = 0, indices = 0, end = start;
            while (end < list.Count && vertices + list[end].g.vertexCount <= MeshBatch.MaxVertices)
            {
                vertices += list[end].g.vertexCount;
                indices += list[end].g.indexCount;
                end++;
            }
            var batch = new MeshBatch(vertices, indices, dynamic: false);
            var min = new Vector3(float.MaxValue);
            var max = new Vector3(float.MinValue);
            for (int i = start; i < end; i++)
            {
                var (r, g) = list[i];
                var t = r.transform;
                var m = r.material;
                var scale = t.lossyScale;
                GeometryWriter.Write(batch, g, t.position, t.rotation, scale, m?.color ?? Color.white,
                    GeometryWriter.LitExtra(m?.emission ?? Color.black, m?.unlit ?? false));
                float radius = g.radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
                min = Vector3.Min(min, t.position - new Vector3(radius));
                max = Vector3.Max(max, t.position + new Vector3(radius));
            }
            batch.Upload();
            chunks.Add(new Chunk(batch, (min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f));
            start = end;
        }
    }

    /// <summary>Draws the chunks in view; returns the draw calls made.</summary>
    public int Draw(in CameraView view, Raylib_cs.Material material)
    {
        int calls = 0;
        foreach (var c in chunks)
            if (view.Sees(c.centre, c.radius)) calls += c.batch.Draw(material);
        return calls;
    }

    public void Dispose() => ClearChunks();

    void ClearChunks()
    {
        foreach (var c in chunks) c.batch.Dispose();
        chunks.Clear();
    }

    readonly record struct Chunk(MeshBatch batch, Vector3 centre, float radius);
}
