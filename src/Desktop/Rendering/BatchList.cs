namespace Hookline.Desktop.Rendering;

/// <summary>A growing list of batches that are refilled every frame; a full batch hands over to the next.</summary>
public sealed class BatchList : IDisposable
{
    readonly List<MeshBatch> batches = new();
    readonly int vertexCapacity, indexCapacity;
    int current;

    public BatchList(int vertexCapacity = 32768, int indexCapacity = 98304)
    {
        this.vertexCapacity = vertexCapacity;
        this.indexCapacity = indexCapacity;
    }

    public int vertexCapacityPerBatch => vertexCapacity;

    public void Clear()
    {
        for (int i = 0; i <= current && i < batches.Count; i++) batches[i].Clear();
        current = 0;
    }

    /// <summary>A batch with room for the given counts, or null when one batch could never hold them.</summary>
    public MeshBatch? Reserve(int vertices, int indices)
    {
        if (vertices > vertexCapacity || indices > indexCapacity) return null;
        if (batches.Count == 0) batches.Add(new MeshBatch(vertexCapacity, indexCapacity, dynamic: true));
        if (!batches[current].HasRoom(vertices, indices))
        {
            current++;
            if (current == batches.Count) batches.Add(new MeshBatch(vertexCapacity, indexCapacity, dynamic: true));
        }
        return batches[current];
    }

    /// <summary>Uploads and draws every filled batch; returns the draw calls made.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        int calls = 0;
        for (int i = 0; i <= current && i < batches.Count; i++)
        {
            batches[i].Upload();
            calls += batches[i].Draw(material);
        }
        return calls;
    }

    public void Dispose()
    {
        foreach (var b in batches) b.Dispose();
        batches.Clear();
    }
}
