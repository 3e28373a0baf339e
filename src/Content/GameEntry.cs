using Hookline.Content.Daily;
using Hookline.Content.Levels;
using Hookline.Content.Scenes;

namespace Hookline.Content;

/// <summary>The content's front door: registers every scene with the engine and names the main scene.</summary>
public static class GameEntry
{
    public const string MainScene = "Main";

    /// <param name="daily">The proven daily courses to offer, today's first (none by default).</param>
    public static void Register(SceneManager scenes, IReadOnlyList<DailyCourse> daily = null)
    {
        daily ??= [];
        scenes.Register(MainScene, () => MainSceneBuilder.Build(daily));
        foreach (var level in LevelCatalog.All) scenes.Register(level.Name, level.Build);
        foreach (var course in daily) scenes.Register(course.SceneName, () => LevelBuilder.Build(course.Course.Level));
    }
}
