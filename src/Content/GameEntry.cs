using Hookline.Content.Daily;
using Hookline.Content.Levels;
using Hookline.Content.Scenes;

namespace Hookline.Content;

/// <summary>The content's front door: registers every scene with the engine and names the main scene.</summary>
public static class GameEntry
{
    public const string MainScene = "Main";

    /// <param name="daily">The proven daily courses to offer, today's first.</param>
    public static void Register(SceneManager scenes, IReadOnlyList<DailyCourse> daily) => Register(scenes, DailyDays.Proven(daily ?? []));

    /// <param name="days">The daily courses to offer, today's first (none by default); a day's scene is built from its course as proven when it is played.</param>
    /// <param name="prover">Proves the days not proven yet when the game first needs them.</param>
    public static void Register(SceneManager scenes, DailyDays days = null, IDailyProver prover = null)
    {
        days ??= new DailyDays([]);
        scenes.Register(MainScene, () => MainSceneBuilder.Build(days, prover));
        foreach (var level in LevelCatalog.All) scenes.Register(level.Name, level.Steps);
        foreach (var date in days.Dates) scenes.Register(DailyCalendar.SceneNameOf(date), () => LevelBuilder.Steps(days.CourseOf(date).Course.Level));
    }
}
