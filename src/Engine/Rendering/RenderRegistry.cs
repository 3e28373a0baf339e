using System.Runtime.InteropServices;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Rendering;

/// <summary>
/// The live (enabled, active) rendering components of a runtime, kept in lists so the desktop renderer
/// draws without walking the scene graph. Components register on enable and leave on disable.
/// Trails and particles are simulated here after each frame's updates; a host that draws nothing switches
/// <see cref="buildsDrawData"/> off, and then particles keep only their lifecycle (ages, counts, playing) and
/// trails record no points.
/// </summary>
public sealed class RenderRegistry : IFrameUpdate
{
    public static RenderRegistry Current => Runtime.Current.GetOrAddSystem(() => new RenderRegistry());

    public readonly List<Camera> cameras = new();
    readonly List<MeshRenderer> meshList = new();
    int meshesLeaving;
    public readonly List<Light> lights = new();
    public readonly List<LineRenderer> lines = new();
    public readonly List<TrailRenderer> trails = new();
    public readonly List<ParticleSystem> particles = new();
    public readonly List<SpriteRenderer> sprites = new();
    public readonly List<SeeThrough> seeThroughs = new();

    public bool buildsDrawData { get; set; } = true;

    /// <summary>The enabled mesh renderers, in the order they joined.</summary>
    public List<MeshRenderer> meshes
    {
        get
        {
            if (meshesLeaving > 0) CompactMeshes();
            return meshList;
        }
    }

    /// <summary>
    /// The mesh renderers of a scene built and about to go live, in the order they will join (as far as the build
    /// tells: the scene's own Awake and OnEnable may still change it). A renderer may prepare their drawing in the
    /// frames before; none of them is drawn until it joins <see cref="meshes"/>.
    /// </summary>
    public IReadOnlyList<MeshRenderer> upcomingMeshes => upcoming;
    readonly List<MeshRenderer> upcoming = new();

    /// <summary>Bumped whenever <see cref="upcomingMeshes"/> changes.</summary>
    public int upcomingVersion { get; private set; }

    internal void SetUpcoming(List<Core.Component> buildOrder)
    {
        upcoming.Clear();
        foreach (var c in buildOrder)
            if (c is MeshRenderer { enabled: true } r && r.gameObject.activeOnceLive) upcoming.Add(r);
        upcomingVersion++;
    }

    internal void ClearUpcoming()
    {
        if (upcoming.Count == 0) return;
        upcoming.Clear();
        upcoming.TrimExcess();
        upcomingVersion++;
    }

    /// <summary>Bumped whenever a mesh renderer joins or leaves or changes materials, so batches know to rebuild.</summary>
    public int meshSetVersion { get; private set; }

    internal void Add<T>(List<T> list, T item)
    {
        list.Add(item);
        if (item is MeshRenderer) meshSetVersion++;
    }

    /// <summary>Removes by reference: a destroyed component equals every other destroyed one, and comparing by Equals is slow in long lists.</summary>
    internal void Remove<T>(List<T> list, T item) where T : class
    {
        var items = CollectionsMarshal.AsSpan(list);
        for (int i = 0; i < items.Length; i++)
        {
            if (!ReferenceEquals(items[i], item)) continue;
            list.RemoveAt(i);
            break;
        }
        if (item is MeshRenderer) meshSetVersion++;
    }

    /// <summary>A renderer that leaves is only marked: a level's thousands leave in one pass at the next read, not one search each.</summary>
    internal void AddMesh(MeshRenderer r)
    {
        if (r.leavingRegistry)
        {
            CompactMeshes();
            r.leavingRegistry = false;
        }
        meshList.Add(r);
        meshSetVersion++;
    }

    internal void RemoveMesh(MeshRenderer r)
    {
        r.leavingRegistry = true;
        meshesLeaving++;
        meshSetVersion++;
    }

    void CompactMeshes()
    {
        int kept = 0;
        for (int i = 0; i < meshList.Count; i++)
        {
            var r = meshList[i];
            if (r.leavingRegistry) r.leavingRegistry = false;
            else meshList[kept++] = r;
        }
        meshList.RemoveRange(kept, meshList.Count - kept);
        meshesLeaving = 0;
    }

    internal void MeshChanged() => meshSetVersion++;

    public void FrameUpdate()
    {
        if (buildsDrawData)
            for (int i = 0; i < trails.Count; i++) trails[i].Simulate();
        for (int i = 0; i < particles.Count; i++) particles[i].Simulate(buildsDrawData);
    }
}
