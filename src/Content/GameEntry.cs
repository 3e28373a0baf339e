using Hookline.Content.Scenes;

namespace Hookline.Content;

/// <summary>The content's front door: registers every scene with the engine and names the main scene.</summary>
public static class GameEntry
{
    public const string MainScene = "Main";

    public static void Register(SceneManager scenes)
    {
        scenes.Register(MainScene, MainSceneBuilder.Build);
        foreach (var level in LevelCatalog.All) scenes.Register(level.Name, level.Build);
    }
}
