using Hookline.Content;
using Hookline.Content.Daily;
using Hookline.Game;

namespace Hookline.Testing;

public sealed partial class Sandbox
{
    /// <summary>
    /// Registers the content's scenes, builds its main scene and runs until the first level is linked (the home
    /// screen is up and the level waits for play); returns that level. <paramref name="daily"/> are the daily courses
    /// the main scene offers (proven before the sandbox was made: a proof runs an engine of its own); or
    /// <paramref name="days"/>, those not proven yet proven by <paramref name="prover"/>.
    /// </summary>
    public Level_Control RunMainSceneToLinkedLevel(int maxFrames = 600, IReadOnlyList<DailyCourse> daily = null, DailyDays days = null, IDailyProver prover = null)
    {
        GameEntry.Register(Runtime.Scenes, days ?? DailyDays.Proven(daily ?? []), prover);
        Host.LoadMain(GameEntry.MainScene);
        Assert.True(Host.RunUntil(() => Tamsel.Level_Control != null, maxFrames), "the first level never linked");
        return Tamsel.Level_Control;
    }
}
