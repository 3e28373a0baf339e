namespace Hookline.Engine.Core;

/// <summary>A named set of root objects built by a registered builder.</summary>
public sealed class Scene
{
    static int nextHandle;

    internal Scene(string name)
    {
        this.name = name;
        handle = Interlocked.Increment(ref nextHandle);
    }

    public string name { get; }
    public int handle { get; }

    /// <summary>Built and not yet unloaded.</summary>
    public bool isLoaded { get; internal set; }

    /// <summary>Objects of a live scene run; objects of a scene under construction wait.</summary>
    internal bool isLive { get; set; }

    internal List<GameObject> RootList { get; } = new();

    /// <summary>Components in the order the builder added them; they wake in this order when the build ends.</summary>
    internal List<Component> BuildOrder { get; } = new();

    public int rootCount => RootList.Count;

    public GameObject[] GetRootGameObjects() => RootList.ToArray();

    /// <summary>Fills <paramref name="rootGameObjects"/> (cleared first) with the root objects, allocating nothing once it is large enough.</summary>
    public void GetRootGameObjects(List<GameObject> rootGameObjects)
    {
        rootGameObjects.Clear();
        rootGameObjects.AddRange(RootList);
    }

    public override string ToString() => name;
}

public enum LoadSceneMode { Single, Additive }
