using Hookline.Content;
using Hookline.Content.Daily;
using Hookline.Game;

namespace Hookline.Testing;

public sealed partial class Sandbox
{
    /// <summary>
    /// Registers the content's scenes, builds its main scene and runs until the first level is linked (the home
    /// screen is up and the level waits for play); returns that level. <paramref name="daily"/> are the daily courses
    /// the main scene offers (proven before the sandbox was made: a proof runs an engine of its own).
    /// </summary>
    public Level_Control RunMainSceneToLinkedLevel(int maxFrames = 600, IReadOnlyList<DailyCourse> daily = null)
    {
        GameEntry.Register(Runtime.Scenes, daily);
        Host.LoadMain(GameEntry.MainScene);
        Assert.True(Host.RunUntil(() => Tamsel.Level_Control != null, maxFrames), "the first level never linked");
        return Tamsel.Level_Control;
    }
}
