using System.Collections;

namespace Hookline.Game;

/// <summary>
/// The level lifecycle, the coin balance and the game's one frame dispatcher. Gameplay objects register
/// callbacks in its lists instead of taking engine calls. Every list is invoked by index over the live
/// list: a callback added during a pass runs in that pass; one that removes itself makes the next be skipped.
/// The lifecycle lives in Game_Control.Level.cs, coins in Game_Control.Coins.cs, saved data in Game_Control.Data.cs.
/// </summary>
public partial class Game_Control : Behaviour
{
    public int Save_Data_Version = 1;
    public int Coins;
    public int Current_Level_Coins;
    public Scene Current_Level_Scene;
    public string Current_Scene_Name = "";
    public int Current_Level_Index;
    public Player_Control Player_Control;
    public Level_Control Level_Control;
    public bool Playing = true;
    public List<string> Levels = new();
    public Action Level_Ready_Callback;
    public Action Level_Completed_Callback;
    public Action Level_Failed_Callback;
    public List<Action> Update_Listeners = new();
    public List<Action> Fixed_Update_Listeners = new();
    public List<Action> Slow_Update_Listeners = new();
    public float Slow_Update_Interval = 0.1f;
    public List<Action> Level_Play_Listeners = new();
    public List<Action> Level_Stop_Listeners = new();
    public List<Action> Level_Complete_Listeners = new();
    public List<Action> Level_Fail_Listeners = new();
    public List<CohortLevel> cohortLevels = new();
    public e_Remote_Config config;
    public int targetFrameRate = 30;
    public int levelLoopStart = 2;
    public List<Action> Late_Update_Listeners = new();
    public Bonus_Levels_Control Bonus_Levels_Control;
    public DailyControl DailyControl;

    /// <summary>Set from a win until the reward step finishes the level.</summary>
    bool wonLevelPending;

    public void Add_Level_Play_Listener(Action a) => AddUnique(Level_Play_Listeners, a);
    public void Remove_Level_Play_Listener(Action a) => Level_Play_Listeners.Remove(a);
    public void Add_Level_Stop_Listener(Action a) => AddUnique(Level_Stop_Listeners, a);
    public void Remove_Level_Stop_Listener(Action a) => Level_Stop_Listeners.Remove(a);
    public void Add_Level_Complete_Listener(Action a) => AddUnique(Level_Complete_Listeners, a);
    public void Remove_Level_Complete_Listener(Action a) => Level_Complete_Listeners.Remove(a);
    public void Add_Level_Fail_Listener(Action a) => AddUnique(Level_Fail_Listeners, a);
    public void Remove_Level_Fail_Listener(Action a) => Level_Fail_Listeners.Remove(a);
    public void Add_Update_Listener(Action a) => AddUnique(Update_Listeners, a);
    public void Remove_Update_Listener(Action a) => Update_Listeners.Remove(a);
    public void Add_Fixed_Update_Listener(Action a) => AddUnique(Fixed_Update_Listeners, a);
    public void Remove_Fixed_Update_Listener(Action a) => Fixed_Update_Listeners.Remove(a);
    public void Add_Slow_Update_Listener(Action a) => AddUnique(Slow_Update_Listeners, a);
    public void Remove_Slow_Update_Listener(Action a) => Slow_Update_Listeners.Remove(a);
    public void Add_Late_Update_Listener(Action a) => AddUnique(Late_Update_Listeners, a);
    public void Remove_Late_Update_Listener(Action a) => Late_Update_Listeners.Remove(a);

    static void AddUnique(List<Action> list, Action a)
    {
        if (!list.Contains(a)) list.Add(a);
    }

    /// <summary>Invokes by index over the live list, without a copy.</summary>
    public static void InvokeListeners(List<Action> list)
    {
        for (int i = 0; i < list.Count; i++) list[i]();
    }

    protected override void Awake()
    {
        Application.targetFrameRate = targetFrameRate;
        Scenes.sceneLoaded += On_Scene_Loaded;
        StartPooledCoroutine(Slow_Update());
        Analytics_Control.cohortWaitingList.Insert(0, SetupLevel);
    }

    protected override void OnDestroy() => Scenes.sceneLoaded -= On_Scene_Loaded;

    protected override void Update()
    {
        if (Playing) InvokeListeners(Update_Listeners);
    }

    protected override void FixedUpdate()
    {
        if (Playing) InvokeListeners(Fixed_Update_Listeners);
    }

    protected override void LateUpdate()
    {
        if (Playing) InvokeListeners(Late_Update_Listeners);
    }

    /// <summary>The slow list every <see cref="Slow_Update_Interval"/> seconds of scaled time; the first pass runs at creation.</summary>
    IEnumerator Slow_Update()
    {
        var wait = new WaitForSeconds(Slow_Update_Interval);
        while (true)
        {
            if (Playing) InvokeListeners(Slow_Update_Listeners);
            if (wait.seconds != Slow_Update_Interval) wait = new WaitForSeconds(Slow_Update_Interval);
            yield return wait;
        }
    }
}
