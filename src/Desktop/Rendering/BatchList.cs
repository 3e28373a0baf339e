namespace Hookline.Desktop.Rendering;

/// <summary>A growing list of batches that are refilled every frame; a full batch hands over to the next.</summary>
public sealed class BatchList : IDisposable
{
    readonly List<MeshBatch> batches = new();
    readonly int vertexCapacity, indexCapacity;
    int current, usedLastFrame;

    public BatchList(int vertexCapacity = 32768, int indexCapacity = 98304)
    {
        this.vertexCapacity = vertexCapacity;
        this.indexCapacity = indexCapacity;
    }

    public int VertexCapacityPerBatch => vertexCapacity;

    public void Clear()
    {
        usedLastFrame = batches.Count == 0 ? 0 : current + 1;
        for (int i = 0; i <= current && i < batches.Count; i++) batches[i].Clear();
        current = 0;
    }

    /// <summary>Makes the batches filled last frame and one more (GL thread), so a fill on another thread seldom runs out.</summary>
    public void Prepare()
    {
        while (batches.Count < usedLastFrame + 1) batches.Add(NewBatch());
    }

    /// <summary>Whether one batch can hold the given counts at all.</summary>
    public bool Fits(int vertices, int indices) => vertices <= vertexCapacity && indices <= indexCapacity;

    /// <summary>
    /// A batch with room for the given counts; null when one batch could never hold them, or when a new
    /// batch would be needed and <paramref name="mayCreate"/> is false (creating one is a GL call).
    /// </summary>
    public MeshBatch? Reserve(int vertices, int indices, bool mayCreate = true)
    {
        if (!Fits(vertices, indices)) return null;
        if (batches.Count == 0)
        {
            if (!mayCreate) return null;
            batches.Add(NewBatch());
        }
        if (!batches[current].HasRoom(vertices, indices))
        {
            if (current + 1 == batches.Count)
            {
                if (!mayCreate) return null;
                batches.Add(NewBatch());
            }
            current++;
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

    MeshBatch NewBatch() => new(vertexCapacity, indexCapacity, dynamic: true);

    public void Dispose()
    {
        foreach (var b in batches) b.Dispose();
        batches.Clear();
    }
}
