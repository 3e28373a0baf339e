using Hookline.Engine.Hosting;

namespace Hookline.Engine.Core;

/// <summary>Static access to the running engine's <see cref="SceneManager"/>.</summary>
public static class Scenes
{
    static SceneManager Manager => Runtime.Current.Scenes;

    public static event Action<Scene, LoadSceneMode>? sceneLoaded
    {
        add => Manager.sceneLoaded += value;
        remove => Manager.sceneLoaded -= value;
    }

    public static Scene? activeScene => Manager.activeScene;
    public static int sceneCount => Manager.sceneCount;
    public static Scene GetSceneAt(int index) => Manager.GetSceneAt(index);
    public static Scene? GetSceneByName(string name) => Manager.GetSceneByName(name);
    public static void Register(string name, Action builder) => Manager.Register(name, builder);
    public static bool BuildsInSteps(string name) => Manager.BuildsInSteps(name);
    public static AsyncOperation LoadAdditive(string name) => Manager.LoadAdditive(name);
    public static AsyncOperation UnloadAsync(Scene scene) => Manager.UnloadAsync(scene);

    /// <summary>Moves a root object into a scene (it then lives and dies with that scene).</summary>
    public static void MoveGameObjectToScene(GameObject go, Scene scene) => go.MoveToScene(scene);
}
