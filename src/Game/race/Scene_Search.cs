namespace Hookline.Game;

/// <summary>Finds components across the loaded scenes, active objects only, in hierarchy order.</summary>
public static class Scene_Search
{
    public static List<T> InLoadedScenes<T>() where T : class
    {
        var found = new List<T>();
        for (int s = 0; s < Scenes.sceneCount; s++) found.AddRange(InScene<T>(Scenes.GetSceneAt(s)));
        return found;
    }

    public static List<T> InScene<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        if (scene == null) return found;
        foreach (var root in scene.GetRootGameObjects()) found.AddRange(root.GetComponentsInChildren<T>());
        return found;
    }

    public static T FirstInScene<T>(Scene scene) where T : class
    {
        if (scene == null) return null;
        foreach (var root in scene.GetRootGameObjects())
            if (root.GetComponentInChildren<T>() is { } c) return c;
        return null;
    }
}
