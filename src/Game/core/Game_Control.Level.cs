using System.Collections;

namespace Hookline.Game;

public partial class Game_Control
{
    /// <summary>The switch to a level built in steps, while it waits for the loading screen or for its old level's parking.</summary>
    Coroutine switching;

    /// <summary>Replaces the level list with the confirmed cohort's, when content gives one for it.</summary>
    public void SetupLevel()
    {
        config = Analytics_Control.chosenConfig;
        foreach (var entry in cohortLevels)
        {
            if (entry.cohort != config) continue;
            Levels = entry.levels;
            levelLoopStart = entry.loopStart;
            Log.Info("levels setup changed to " + config);
            return;
        }
    }

    /// <summary>The list is played once, then the stretch from <see cref="levelLoopStart"/> to the end repeats.</summary>
    public int Get_Real_Level_Index(int level)
    {
        int count = Levels.Count;
        if (level < count) return level;
        int loopStart = Math.Clamp(levelLoopStart, 0, count - 1);
        return loopStart + (level - count) % (count - loopStart);
    }

    /// <summary>The scene name that <see cref="Start_Level(Action, Action, Action)"/> would load now.</summary>
    public string Get_Current_Level_Scene_Name()
    {
        if (Levels.Count > 0) return Levels[Get_Real_Level_Index(Current_Level_Index)];
        Log.Error(Log.Describe(this) + " has no levels to play");
        return "";
    }

    /// <summary>Starts the next main level (chosen by <see cref="Current_Level_Index"/>).</summary>
    public void Start_Level(Action level_ready_callback, Action level_completed_callback, Action level_failed_callback)
    {
        NewLevel(level_ready_callback, level_completed_callback, level_failed_callback);
        Current_Scene_Name = Get_Current_Level_Scene_Name();
        Load_Level();
    }

    /// <summary>Starts the named scene (bonus levels).</summary>
    public void Start_Level(string sceneName, Action on_Level_Ready, Action on_Level_Completed, Action on_Level_Failed)
    {
        NewLevel(on_Level_Ready, on_Level_Completed, on_Level_Failed);
        Current_Scene_Name = sceneName;
        Load_Level();
    }

    void NewLevel(Action ready, Action completed, Action failed)
    {
        Level_Ready_Callback = ready;
        Level_Completed_Callback = completed;
        Level_Failed_Callback = failed;
    }

    /// <summary>The old scene's unload and the new one's load run side by side.</summary>
    void Load_Level()
    {
        Current_Level_Coins = 0;
        // A finish leaves slow motion engaged; the next level must not start at a tenth of normal speed.
        if (Tamsel.Time_Control != null) Tamsel.Time_Control.RestoreNormalSpeed();
        var leaving = Current_Level_Scene != null && Current_Level_Scene.isLoaded ? Current_Level_Scene : null;
        if (switching != null) StopCoroutine(switching);
        switching = null;
        if (Scenes.BuildsInSteps(Current_Scene_Name)) switching = StartCoroutine(SwitchBehindCover(leaving, Current_Scene_Name));
        else SwitchAtOnce(leaving, Current_Scene_Name);
    }

    /// <summary>A scene built in one frame end replaces the old one in that frame.</summary>
    void SwitchAtOnce(Scene leaving, string sceneName)
    {
        SetLevelLinks(null);
        if (leaving != null)
        {
            TrafficPool.Current.ParkAll();
            StartCoroutine(UnloadLevel(leaving));
        }
        Scenes.LoadAdditive(sceneName);
    }

    /// <summary>
    /// A scene built over several frames leaves frames with no level to show, so the old level stays, linked and
    /// running, until the loading screen's fade has covered it. Its traffic parks a frame before its unload, so that
    /// no frame does both (the build's first step, the riders, runs in the parking frame).
    /// </summary>
    IEnumerator SwitchBehindCover(Scene leaving, string sceneName)
    {
        var ui = Tamsel.UI_Control;
        var loading = ui != null ? ui.Loading_Screen : null;
        if (loading != null)
            while (loading.Fading) yield return null;
        switching = null;
        SetLevelLinks(null);
        if (leaving != null) TrafficPool.Current.ParkAll();
        Scenes.LoadAdditive(sceneName);
        if (leaving == null) yield break;
        yield return null;
        StartCoroutine(UnloadLevel(leaving));
    }

    static IEnumerator UnloadLevel(Scene scene)
    {
        yield return Scenes.UnloadAsync(scene);
        Resources.UnloadUnusedAssets();
    }

    void On_Scene_Loaded(Scene scene, LoadSceneMode mode)
    {
        if (scene.name == gameObject.scene.name) return;
        if (!Set_Links(scene))
        {
            Log.Info("Cannot link to level scene!");
            return;
        }
        Level_Control.Init_Level(Level_Completed, Level_Failed);
        Level_Ready_Callback?.Invoke();
        Tamsel.Analytics_Control.Send_Level_Start();
    }

    /// <summary>Records the scene whatever happens, then links the first root object named "Level_Control".</summary>
    bool Set_Links(Scene scene)
    {
        Current_Level_Scene = scene;
        foreach (var root in scene.GetRootGameObjects())
        {
            if (root.name != "Level_Control") continue;
            var level = root.GetComponent<Level_Control>();
            if (level == null) return false;
            SetLevelLinks(level);
            return true;
        }
        return false;
    }

    void SetLevelLinks(Level_Control level)
    {
        Level_Control = level;
        Tamsel.Level_Control = level;
        SetPlayerLink(level == null ? null : level.Player_Control);
    }

    void SetPlayerLink(Player_Control player)
    {
        Player_Control = player;
        Tamsel.Player_Control = player;
    }

    /// <summary>Input on, then the level play listeners.</summary>
    public void Play_Level()
    {
        Tamsel.Input_Control.Enable_Input();
        InvokeListeners(Level_Play_Listeners);
    }

    internal void Level_Completed()
    {
        EndLevel(Level_Complete_Listeners);
        Level_Completed_Callback?.Invoke();
        Tamsel.Analytics_Control.Send_Level_Complete();
    }

    internal void Level_Failed()
    {
        EndLevel(Level_Fail_Listeners);
        Level_Failed_Callback?.Invoke();
        Tamsel.Analytics_Control.Send_Level_Fail();
    }

    void EndLevel(List<Action> outcomeListeners)
    {
        Tamsel.Input_Control.Disable_Input();
        InvokeListeners(Level_Stop_Listeners);
        InvokeListeners(outcomeListeners);
    }

    /// <summary>Revives the player and publishes it again (the revived player may be a new object).</summary>
    public void Revive_Player()
    {
        Level_Control.Revive_Player();
        SetPlayerLink(Level_Control.Player_Control);
    }

    /// <summary>
    /// Saves a won level at once as finished (with its coins), though the counter in memory moves only when the
    /// reward step ends: quitting on the win or reward screen keeps the win. A practice run or a daily course keeps only its coins.
    /// </summary>
    public void KeepWonLevel()
    {
        wonLevelPending = !OutsideProgression;
        Save_Game_Data();
    }

    /// <summary>Advances the progression counter unless more bonus levels are queued or the level was played outside the progression, then saves.</summary>
    public void Finish_Current_Level()
    {
        if (FinishAdvances()) AdvanceLevelIndex();
        wonLevelPending = false;
        Save_Game_Data();
    }

    /// <summary>A main level was won: neither a queued bonus level nor a practice run or daily course moves the counter.</summary>
    static bool FinishAdvances()
    {
        var home = Tamsel.Section_Control.Home_Section;
        return !home.OutsideProgression && (home.bonusLevelsList == null || home.bonusLevelsList.Count == 0);
    }

    static bool OutsideProgression => Tamsel.Section_Control != null && Tamsel.Section_Control.Home_Section.OutsideProgression;

    /// <summary>The counter stops at its largest value instead of wrapping round to a negative one.</summary>
    void AdvanceLevelIndex()
    {
        if (Current_Level_Index == int.MaxValue) Log.Warning($"{Log.Describe(this)}: the level counter is at its largest value and stays there.");
        else Current_Level_Index++;
    }

    /// <summary>The progression counter as stored: a won level whose reward step is still open counts as finished.</summary>
    int StoredLevelIndex =>
        wonLevelPending && FinishAdvances() && Current_Level_Index < int.MaxValue ? Current_Level_Index + 1 : Current_Level_Index;
}
