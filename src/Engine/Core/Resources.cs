using Hookline.Engine.Hosting;

namespace Hookline.Engine.Core;

/// <summary>Templates registered under folder names ("AssetPool/Cars").</summary>
public sealed class ResourceFolders
{
    readonly Dictionary<string, List<GameObject>> folders = new();

    public void Register(string folder, GameObject template)
    {
        if (!folders.TryGetValue(folder, out var list)) folders[folder] = list = new List<GameObject>();
        list.Add(template);
    }

    public GameObject[] LoadAll(string folder) =>
        folders.TryGetValue(folder, out var list) ? list.ToArray() : Array.Empty<GameObject>();
}

/// <summary>Static access to the running engine's resource folders.</summary>
public static class Resources
{
    public static void Register(string folder, GameObject template) => Runtime.Current.Resources.Register(folder, template);

    public static GameObject[] LoadAll(string folder) => Runtime.Current.Resources.LoadAll(folder);

    public static T[] LoadAll<T>(string folder) where T : class
    {
        var result = new List<T>();
        foreach (var go in LoadAll(folder))
            if (go.GetComponent<T>() is { } c) result.Add(c);
        return result.ToArray();
    }

    /// <summary>Releases assets nothing references. Everything here is managed memory, so this only completes.</summary>
    public static AsyncOperation UnloadUnusedAssets() => AsyncOperation.Done();
}
