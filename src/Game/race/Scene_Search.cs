namespace Hookline.Game;

/// <summary>Finds components across the loaded scenes, active objects only, in hierarchy order.</summary>
public static class Scene_Search
{
    static readonly List<GameObject> roots = new();

    public static List<T> InLoadedScenes<T>() where T : class
    {
        var found = new List<T>();
        InLoadedScenes(found);
        return found;
    }

    /// <summary>Fills <paramref name="found"/> (cleared first); allocates nothing once the lists have grown, for searches made during play.</summary>
    public static void InLoadedScenes<T>(List<T> found) where T : class
    {
        found.Clear();
        for (int s = 0; s < Scenes.sceneCount; s++) AppendInScene(Scenes.GetSceneAt(s), found);
    }

    public static List<T> InScene<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        AppendInScene(scene, found);
        return found;
    }

    static void AppendInScene<T>(Scene scene, List<T> found) where T : class
    {
        if (scene == null) return;
        scene.GetRootGameObjects(roots);
        for (int i = 0; i < roots.Count; i++) Collect(roots[i], found);
        roots.Clear();
    }

    static void Collect<T>(GameObject root, List<T> found) where T : class
    {
        var scratch = Scratch<T>.List;
        root.GetComponentsInChildren(false, scratch);
        found.AddRange(scratch);
        scratch.Clear();
    }

    /// <summary>One reused list per component type searched.</summary>
    static class Scratch<T> where T : class
    {
        public static readonly List<T> List = new();
    }

    public static T FirstInScene<T>(Scene scene) where T : class
    {
        if (scene == null) return null;
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponentInChildren<T>() is { } c) return c;
        return null;
    }
}
