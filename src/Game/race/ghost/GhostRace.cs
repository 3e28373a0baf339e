namespace Hookline.Game;

/// <summary>
/// The race against the player's best run on this level. On the level's root, with the level's key and its course
/// fingerprint set by content. At the start it loads the level's ghost (<see cref="GhostStore"/>) and, when there is
/// one, puts the see-through <see cref="Game.GhostRider"/> at its first pose, shown once the race starts (not while the
/// shop turns the waiting player). Every physics step of the race (started, neither finished nor failed) it records
/// the player's pose and moves the ghost one pose on, so both share the race clock: the ghost stands still while the
/// player is down or has finished, and is gone once its own run is over. When the level is completed, the run (timed from the start to the
/// finish line) replaces the stored ghost if it is faster, or if there was none.
/// <para>Nothing here touches physics or draws random numbers: a race with a ghost plays exactly as one without.
/// The ghost shows while the "Show_Ghost" switch is on (<see cref="PlayerSettings.ShowGhost"/>), checked every frame, so the settings switch acts at once.</para>
/// </summary>
public class GhostRace : Behaviour
{
    public string LevelKey = "";
    public ulong CourseFingerprint;

    /// <summary>The recording buffer, made once and shared by every level (one level records at a time).</summary>
    static GhostRun recording;

    GhostStore store;
    GhostRun best;
    GhostRider rider;
    int steps;
    double raceSeconds;
    bool recordingHere;
    Action levelCompleted;

    /// <summary>The stored run raced against, or null.</summary>
    public GhostRun Ghost => best;

    /// <summary>The see-through rider, or null when there is no ghost.</summary>
    public GhostRider GhostRider => rider;

    /// <summary>
    /// Makes the shared buffer now (the main scene does it as the game starts), not at the first level's start,
    /// where its ten minutes of poses would be the largest allocation of any frame in play.
    /// </summary>
    public static void PrepareRecording() => recording ??= new GhostRun();

    /// <summary>Forgets the shared buffer (each engine run starts without one).</summary>
    internal static void Forget() => recording = null;

    protected override void Awake() => levelCompleted = Level_Completed;

    protected override void Start()
    {
        if (string.IsNullOrEmpty(LevelKey) || Tamsel.Game_Control == null) return;
        store = GhostStore.OfPrefs();
        best = store.Load(LevelKey, CourseFingerprint);
        PrepareRecording();
        recording.Begin(LevelKey, CourseFingerprint, Time.fixedDeltaTime);
        recordingHere = true;
        Tamsel.Game_Control.Add_Level_Complete_Listener(levelCompleted);
        if (best == null) return;
        var level = GetComponent<Level_Control>();
        rider = new GhostRider(transform, level != null && level.seaLevel);
        rider.Show(best[0]);
    }

    protected override void OnDestroy()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Level_Complete_Listener(levelCompleted);
    }

    protected override void FixedUpdate()
    {
        if (!recordingHere || !Racing(out var player)) return;
        recording.Add(GhostPose.Of(player.character));
        raceSeconds += Time.deltaTime;
        if (rider != null && steps < best.Count) rider.Show(best[steps]);
        steps++;
    }

    protected override void Update()
    {
        if (rider != null) rider.SetVisible(steps > 0 && steps < best.Count && PlayerSettings.Current.ShowGhost);
    }

    /// <summary>The player of this level while it races (a revived player may be a new object).</summary>
    bool Racing(out Player_Control player)
    {
        player = Tamsel.Player_Control;
        return player != null && player.InRace && player.character != null && player.gameObject.scene == gameObject.scene;
    }

    /// <summary>The race ended at the finish line: a faster run than the stored one becomes the level's ghost.</summary>
    void Level_Completed()
    {
        if (!recordingHere || Tamsel.Level_Control == null || Tamsel.Level_Control.gameObject.scene != gameObject.scene) return;
        recordingHere = false;
        recording.Finish((float)raceSeconds);
        if (best == null || recording.FinishTime < best.FinishTime) store.Save(recording);
    }
}
