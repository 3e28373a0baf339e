namespace Hookline.Game;

/// <summary>
/// The hub of one level scene: gathers the rivals and vehicle templates at creation, hands the level's
/// callbacks to the player, starts and stops the rivals, forwards rope events that concern every hook of
/// the level, holds the traffic of waiting levels until the first hook, plays the music, and switches
/// distant scenery on and off around the player. Found on the root object named "Level_Control".
/// </summary>
public class Level_Control : Behaviour
{
    /// <summary>Width of one traffic lane in world units.</summary>
    public static float laneSpace = 4f;

    public List<Car> carTemplates = new();
    public List<GenericVehicle> heliTemplates = new();
    public List<Racer> opponents = new();
    public Player_Control Player_Control;
    public string Level_Music = RaceTuning.LevelMusic;
    public bool seaLevel;
    /// <summary>How far from the course's middle the follow camera may stand: beyond it stand a street's building fronts.</summary>
    public float FollowCameraHalfWidth = float.PositiveInfinity;
    public bool waitForHook;
    public bool dontShowShop;
    public Action Level_Completed_Callback;
    public Action Level_Failed_Callback;
    public List<Action> startActions = new();
    public List<RendererDisabler> staticDisablers = new();
    public List<RendererDisabler> dynamicDisablers = new();
    public Transform target;
    public float frontVisibleDistance = 180f;
    public float backVisibleDistance = 30f;
    public float dynamicAdditionalDisance = 20f;
    public Dictionary<RendererDisabler, bool> currentState = new();
    /// <summary>The course's medal times; none for a course without medals.</summary>
    public ParTimes ParTimes;

    /// <summary>This attempt's race time.</summary>
    public RaceClock RaceClock { get; } = new();

    /// <summary>What the finish did to the course's time trial records; set once the level completes.</summary>
    public TrialFinish TrialFinish { get; private set; }

    /// <summary>The player's place as it crossed the finish line (0 without rivals).</summary>
    public int FinishPlace { get; private set; }

    /// <summary>The waiting level whose first hook will release the traffic; the next level may load before it goes.</summary>
    internal static Level_Control TrafficHolder;

    Action slowUpdateSetVisible;
    Func<bool, bool> kickStart;

    public bool raceLevel => opponents.Count > 0;

    /// <summary>0 without rivals; otherwise 1 + the rivals strictly ahead of the player along z.</summary>
    public int playerPos
    {
        get
        {
            if (!raceLevel || Player_Control == null) return 0;
            float z = Player_Control.transform.position.Z;
            int ahead = 0;
            foreach (var r in opponents)
                if (r != null && r.transform.position.Z > z) ahead++;
            return 1 + ahead;
        }
    }

    public float targetZ => target != null ? target.position.Z : 0f;

    protected override void Awake()
    {
        slowUpdateSetVisible = SlowUpdate_SetVisible;
        kickStart = KickStart;
        CollectTemplates();
        opponents = Scene_Search.InLoadedScenes<Racer>();
        RaceScreen.SetPosition(playerPos);
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Add_Slow_Update_Listener(slowUpdateSetVisible);
        if (target == null && Player_Control != null) target = Player_Control.transform;
        foreach (var r in opponents) r.Init(Player_Control);
        if (!raceLevel && waitForHook)
        {
            Vehicle.move = false;
            TrafficHolder = this;
            Player_Control.hookListeners.Add(kickStart);
        }
        else RaceSound.PlayMusic(Level_Music);
        ChooseBoard();
    }

    void CollectTemplates()
    {
        carTemplates.RemoveAll(c => c == null);
        heliTemplates.RemoveAll(h => h == null);
        if (carTemplates.Count == 0) carTemplates.AddRange(Resources.LoadAll<Car>(Game_Elements.carTemplatesPath));
        if (heliTemplates.Count == 0) heliTemplates.AddRange(Resources.LoadAll<GenericVehicle>(Game_Elements.heliTemplatesPath));
        carTemplates.RemoveAll(c => c == null);
        heliTemplates.RemoveAll(h => h == null);
    }

    /// <summary>
    /// The level goes: the class-wide traffic flag and hook listener list outlive it, so a waiting level left
    /// before its first hook must not leave the traffic held or its kick-start registered. Only the level
    /// still holding the traffic releases it: the next level (a waiting one too, on a retry) is already awake.
    /// </summary>
    protected override void OnDestroy()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Slow_Update_Listener(slowUpdateSetVisible);
        Player_Control.hookListeners.Remove(kickStart);
        if (TrafficHolder != this) return;
        TrafficHolder = null;
        Vehicle.move = true;
    }

    /// <summary>Skateboard on land, surfboard at sea.</summary>
    public void ChooseBoard()
    {
        var off = seaLevel ? Shop_Item.skateBoard : Shop_Item.surfBoard;
        var on = seaLevel ? Shop_Item.surfBoard : Shop_Item.skateBoard;
        if (off != null) off.Unuse_Item();
        if (on != null) on.Use_Item();
    }

    public void Init_Level(Action level_complete, Action level_failed)
    {
        Level_Completed_Callback = level_complete;
        Level_Failed_Callback = level_failed;
        if (Player_Control != null) Player_Control.Init_Player(Level_Completed, Level_Failed);
    }

    /// <summary>
    /// The race starts: the player held at the start is let go and every rival starts. The clock starts with it,
    /// except in a level that holds its traffic for the first hook, where the hook starts it.
    /// </summary>
    public void RacersStart()
    {
        if (TrafficHolder != this) RaceClock.Start();
        if (Player_Control != null) Player_Control.StartRace();
        foreach (var r in opponents)
            if (r != null) r.StartRace();
    }

    public void OpponentsGiveUp()
    {
        foreach (var r in opponents)
            if (r != null) r.Ended(false);
    }

    public void LetGoOf(Vehicle vehicle)
    {
        foreach (var r in opponents)
            if (r != null && r.grapple != null) r.grapple.LetGo(vehicle);
    }

    /// <summary>Ropes on <paramref name="vehicle"/> follow it to the body that now carries it: the player's first, then the rivals'.</summary>
    public void UpdateGrapplePoints(Vehicle vehicle, Rigidbody newRb)
    {
        if (Player_Control != null && Player_Control.grapple != null) Player_Control.grapple.UpdateAnchorPoint(vehicle, newRb);
        foreach (var r in opponents)
            if (r != null && r.grapple != null) r.grapple.UpdateAnchorPoint(vehicle, newRb);
    }

    /// <summary>A mover shifted its frame back: every rope on it, the player's and the rivals', is re-expressed.</summary>
    public void UpdateGrapplePoints(Rigidbody mover)
    {
        if (Player_Control != null && Player_Control.grapple != null) Player_Control.grapple.UpdateAnchorPoint(mover);
        foreach (var r in opponents)
            if (r != null && r.grapple != null) r.grapple.UpdateAnchorPoint(mover);
    }

    public void Revive_Player()
    {
        RaceClock.Resume();
        float z = Player_Control.Revive();
        float pos = z - 5f;
        foreach (var r in opponents)
            if (r != null) r.Revive(pos);
        RaceSound.PlayMusic(Level_Music);
    }

    /// <summary>The player crossed the finish line: the race time is final.</summary>
    public void FinishCrossed()
    {
        if (!RaceClock.Running) return;
        FinishPlace = playerPos;
        RaceClock.Stop();
    }

    public void Level_Completed()
    {
        RaceSound.Stop(Level_Music);
        RecordTrial();
        Level_Completed_Callback?.Invoke();
    }

    /// <summary>A finish with a time counts in this course's records, under its scene's name.</summary>
    void RecordTrial()
    {
        FinishCrossed();
        if (!RaceClock.Stopped) return;
        int time = RaceClock.Centiseconds;
        TrialFinish = TrialRecords.Current.AddFinish(CourseKey, time, FinishPlace, ParTimes.MedalFor(time));
    }

    /// <summary>The key of this course's records: its scene's name.</summary>
    public string CourseKey => gameObject.scene is { } scene ? scene.name : gameObject.name;

    public void Level_Failed()
    {
        RaceClock.Pause();
        RaceSound.Stop(Level_Music);
        Level_Failed_Callback?.Invoke();
    }

    /// <summary>Hook listener of waiting levels: the first successful hook releases the traffic and starts the music.</summary>
    public bool KickStart(bool hooked)
    {
        if (!hooked || Vehicle.move) return false;
        Vehicle.move = true;
        RaceClock.Start();
        if (TrafficHolder == this) TrafficHolder = null;
        foreach (var action in startActions) action?.Invoke();
        startActions.Clear();
        RaceSound.PlayMusic(Level_Music);
        return true;
    }

    public void AddStaticDisabler(RendererDisabler item)
    {
        staticDisablers.Add(item);
        currentState[item] = true;
    }

    public void AddDisabler(RendererDisabler item)
    {
        dynamicDisablers.Add(item);
        currentState[item] = true;
    }

    public void RemoveDisabler(RendererDisabler item)
    {
        dynamicDisablers.Remove(item);
        currentState.Remove(item);
    }

    public void AssignRendererTarget(RenderTarget renderTarget) => target = renderTarget.transform;

    public void SlowUpdate_SetVisible()
    {
        float z = targetZ;
        float back = z - backVisibleDistance;
        float front = z + frontVisibleDistance;
        ApplyWindow(staticDisablers, back, front);
        ApplyWindow(dynamicDisablers, back - dynamicAdditionalDisance, front + dynamicAdditionalDisance);
    }

    void ApplyWindow(List<RendererDisabler> switches, float back, float front)
    {
        for (int i = switches.Count - 1; i >= 0; i--)
        {
            if (switches[i] != null) continue;
            currentState.Remove(switches[i]);
            switches.RemoveAt(i);
        }
        foreach (var s in switches) SetVisibility(s, inBetween(back, front, s.transform.position.Z));
    }

    public void SetVisibility(RendererDisabler item, bool state)
    {
        if (currentState.TryGetValue(item, out var shown) && shown == state) return;
        item.Set(state);
        currentState[item] = state;
    }

    public bool inBetween(float small, float big, float val) => val < big && small < val;
}
