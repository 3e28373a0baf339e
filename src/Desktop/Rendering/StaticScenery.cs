using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Static opaque scenery merged into a few big meshes, one set per square cell of the ground so whole
/// cells can be skipped when out of view. When the set of static renderers (or their materials or shapes)
/// changes, which <see cref="RenderRegistry.meshSetVersion"/> announces, only the cells whose members changed
/// are merged again: the level's scenery culling takes a few objects away at a time, and a traffic spawn
/// changes no cell at all.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    const float CellSize = 48f;

    readonly Dictionary<(int, int), Cell> cells = new();
    readonly List<(int, int)> emptied = new();
    readonly List<(MeshRenderer r, Geometry g)> merging = new();
    int seenVersion = -1;

    public int ChunkCount
    {
        get
        {
            int n = 0;
            foreach (var cell in cells.Values) n += cell.Chunks.Count;
            return n;
        }
    }

    /// <summary>Whether a renderer is drawn by the merged scenery (static and opaque).</summary>
    public static bool Batches(MeshRenderer r) => r.gameObject.isStatic && Opaque(r);

    public static bool Opaque(MeshRenderer r) => (r.material?.color.a ?? 1f) >= 0.999f;

    public void Refresh(RenderRegistry registry, GeometrySource geometry)
    {
        if (registry.meshSetVersion == seenVersion) return;
        seenVersion = registry.meshSetVersion;
        foreach (var cell in cells.Values) cell.Candidates.Clear();
        foreach (var r in registry.meshes)
            if (Batches(r)) CellAt(r.transform.position).Candidates.Add(new Member(r, r.material, r.mesh, r.primitive));
        foreach (var (key, cell) in cells)
        {
            if (cell.Candidates.Count == 0) emptied.Add(key);
            if (SameMembers(cell)) continue;
            cell.Members.Clear();
            cell.Members.AddRange(cell.Candidates);
            Rebuild(cell, geometry);
        }
        foreach (var key in emptied) cells.Remove(key);
        emptied.Clear();
    }

    Cell CellAt(Vector3 p)
    {
        var key = ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
        return cell;
    }

    static bool SameMembers(Cell cell)
    {
        if (cell.Members.Count != cell.Candidates.Count) return false;
        for (int i = 0; i < cell.Members.Count; i++)
            if (!cell.Members[i].Equals(cell.Candidates[i])) return false;
        return true;
    }

    void Rebuild(Cell cell, GeometrySource geometry)
    {
        cell.ClearChunks();
        merging.Clear();
        foreach (var m in cell.Members)
        {
            var g = geometry.For(m.Renderer);
            if (g.VertexCount > MeshBatch.MaxVertices) { Log.Warning($"{Log.Describe(m.Renderer.gameObject)}: mesh too large to draw ({g.VertexCount} vertices)."); continue; }
            merging.Add((m.Renderer, g));
        }
        BuildChunks(merging, cell.Chunks);
    }

    /// <summary>Merges the list, in order, into as few batches as the vertex limit allows.</summary>
    static void BuildChunks(List<(MeshRenderer r, Geometry g)> list, List<Chunk> chunks)
    {
        int start = 0;
        while (start < list.Count)
        {
            int vertices = 0, indices = 0, end = start;
            while (end < list.Count && vertices + list[end].g.VertexCount <= MeshBatch.MaxVertices)
            {
                vertices += list[end].g.VertexCount;
                indices += list[end].g.IndexCount;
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
                float radius = g.Radius * MathF.Max(MathF.Abs(scale.X), MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)));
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
        foreach (var cell in cells.Values)
            foreach (var c in cell.Chunks)
                if (view.Sees(c.Centre, c.Radius)) calls += c.Batch.Draw(material);
        return calls;
    }

    public void Dispose()
    {
        foreach (var cell in cells.Values) cell.ClearChunks();
        cells.Clear();
    }

    /// <summary>What a static renderer is merged as; a change of any part merges its cell again.</summary>
    readonly record struct Member(MeshRenderer Renderer, Material? Material, Mesh? Mesh, PrimitiveMesh Primitive);

    readonly record struct Chunk(MeshBatch Batch, Vector3 Centre, float Radius);

    /// <summary>One ground cell: its members as last merged, this refresh's candidates, and its merged chunks.</summary>
    sealed class Cell
    {
        public readonly List<Member> Members = new();
        public readonly List<Member> Candidates = new();
        public readonly List<Chunk> Chunks = new();

        public void ClearChunks()
        {
            foreach (var c in Chunks) c.Batch.Dispose();
            Chunks.Clear();
        }
    }
}
