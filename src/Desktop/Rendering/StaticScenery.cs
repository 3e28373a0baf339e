using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Desktop.Rendering;

/// <summary>
/// Static opaque scenery merged into a few big meshes, one set per square cell of the ground so whole
/// cells can be skipped when out of view. When the set of static renderers (or their materials or shapes)
/// changes, which <see cref="RenderRegistry.meshSetVersion"/> announces, only the cells whose members changed
/// are merged again: the level's scenery culling takes a few objects away at a time, and a traffic spawn
/// changes no cell at all. A scene about to go live (<see cref="RenderRegistry.upcomingMeshes"/>) is merged
/// ahead, undrawn: when its renderers join, a cell whose members and poses came out as foreseen takes its
/// merge as it is, and any other cell is merged then.
/// </summary>
public sealed class StaticScenery : IDisposable
{
    const float CellSize = 48f;

    readonly Dictionary<(int, int), Cell> cells = new();
    readonly List<(int, int)> emptied = new();
    readonly Dictionary<(int, int), Foreseen> foreseen = new();
    readonly List<(MeshRenderer r, Geometry g)> merging = new();
    int seenVersion = -1, seenUpcoming = -1;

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
        if (registry.meshSetVersion != seenVersion) Merge(registry, geometry);
        if (registry.upcomingVersion != seenUpcoming) Foresee(registry, geometry);
    }

    void Merge(RenderRegistry registry, GeometrySource geometry)
    {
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
            cell.ClearChunks();
            if (!TakeForeseen(key, cell)) BuildChunks(cell.Members, cell.Chunks, geometry);
        }
        foreach (var key in emptied) cells.Remove(key);
        emptied.Clear();
    }

    /// <summary>Merges each cell the upcoming renderers go to as it will be once they joined: its members now, then them.</summary>
    void Foresee(RenderRegistry registry, GeometrySource geometry)
    {
        seenUpcoming = registry.upcomingVersion;
        DropForeseen();
        foreach (var r in registry.upcomingMeshes)
        {
            if (r == null || !Batches(r)) continue;
            var key = KeyAt(r.transform.position);
            if (!foreseen.TryGetValue(key, out var f))
            {
                foreseen[key] = f = new Foreseen();
                if (cells.TryGetValue(key, out var cell)) f.Add(cell.Members);
            }
            f.Add(new Member(r, r.material, r.mesh, r.primitive));
        }
        foreach (var f in foreseen.Values) BuildChunks(f.Members, f.Chunks, geometry);
    }

    /// <summary>The cell takes the chunks merged ahead for it if its members and their poses are the ones foreseen.</summary>
    bool TakeForeseen((int, int) key, Cell cell)
    {
        if (!foreseen.Remove(key, out var f)) return false;
        if (!f.Foresaw(cell.Members))
        {
            f.ClearChunks();
            return false;
        }
        cell.Chunks.AddRange(f.Chunks);
        return true;
    }

    void DropForeseen()
    {
        foreach (var f in foreseen.Values) f.ClearChunks();
        foreseen.Clear();
    }

    Cell CellAt(Vector3 p)
    {
        var key = KeyAt(p);
        if (!cells.TryGetValue(key, out var cell)) cells[key] = cell = new Cell();
        return cell;
    }

    static (int, int) KeyAt(Vector3 p) => ((int)MathF.Floor(p.X / CellSize), (int)MathF.Floor(p.Z / CellSize));

    static bool SameMembers(Cell cell)
    {
        if (cell.Members.Count != cell.Candidates.Count) return false;
        for (int i = 0; i < cell.Members.Count; i++)
            if (!cell.Members[i].Equals(cell.Candidates[i])) return false;
        return true;
    }

    void BuildChunks(List<Member> members, List<Chunk> chunks, GeometrySource geometry)
    {
        merging.Clear();
        foreach (var m in members)
        {
            var g = geometry.For(m.Renderer);
            if (g.VertexCount > MeshBatch.MaxVertices) { Log.Warning($"{Log.Describe(m.Renderer.gameObject)}: mesh too large to draw ({g.VertexCount} vertices)."); continue; }
            merging.Add((m.Renderer, g));
        }
        BuildChunks(merging, chunks);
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
        DropForeseen();
    }

    /// <summary>What a static renderer is merged as; a change of any part merges its cell again.</summary>
    readonly record struct Member(MeshRenderer Renderer, Material? Material, Mesh? Mesh, PrimitiveMesh Primitive);

    readonly record struct Chunk(MeshBatch Batch, Vector3 Centre, float Radius);

    static void Dispose(List<Chunk> chunks)
    {
        foreach (var c in chunks) c.Batch.Dispose();
        chunks.Clear();
    }

    /// <summary>One ground cell: its members as last merged, this refresh's candidates, and its merged chunks.</summary>
    sealed class Cell
    {
        public readonly List<Member> Members = new();
        public readonly List<Member> Candidates = new();
        public readonly List<Chunk> Chunks = new();

        public void ClearChunks() => Dispose(Chunks);
    }

    /// <summary>A cell as it will be once a scene about to go live joins: its members, their poses, and their merge.</summary>
    sealed class Foreseen
    {
        public readonly List<Member> Members = new();
        readonly List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> poses = new();
        public readonly List<Chunk> Chunks = new();

        public void Add(List<Member> members)
        {
            foreach (var m in members) Add(m);
        }

        public void Add(Member m)
        {
            Members.Add(m);
            poses.Add(PoseOf(m.Renderer));
        }

        public bool Foresaw(List<Member> members)
        {
            if (members.Count != Members.Count) return false;
            for (int i = 0; i < members.Count; i++)
                if (!members[i].Equals(Members[i]) || PoseOf(members[i].Renderer) != poses[i]) return false;
            return true;
        }

        static (Vector3, Quaternion, Vector3) PoseOf(MeshRenderer r) => (r.transform.position, r.transform.rotation, r.transform.lossyScale);

        public void ClearChunks() => Dispose(Chunks);
    }
}
