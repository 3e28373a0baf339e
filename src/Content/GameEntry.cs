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

    /// <summary>
    /// Class-wide game state outlives an engine run; a process that starts the game again (tests, benchmarks)
    /// calls this so that the fresh game starts without it.
    /// </summary>
    public static void ForgetClassWideState()
    {
        Tamsel.Level_Control = null;
        Tamsel.Player_Control = null;
        LightSwitcher.instance = null;
        Player_Control.hookListeners.Clear();
        Vehicle.move = true;
    }
}
