namespace Hookline.Game;

/// <summary>
/// The daily courses: today's and the days before (newest first), started from the daily screen as a level of
/// their own that keeps its coins but leaves the level counter and the rewards alone (<see cref="Home_Section.PlayingDaily"/>).
/// Its race clock runs from the start of the race to the finish line (a revive goes on from where the failure
/// stopped it), and a completed course keeps the day's best time.
/// </summary>
public class DailyControl : Behaviour
{
    public List<DailyEntry> Courses = new();
    public DailyScreen Screen;

    /// <summary>The course being played, or null.</summary>
    public DailyEntry Playing { get; private set; }
    /// <summary>The race time of the last completed daily course, in seconds (0 before one).</summary>
    public float LastTime { get; private set; }

    Level_Control timedLevel;
    float raceSeconds;

    public DailyEntry Today => Courses.Count > 0 ? Courses[0] : null;

    /// <summary>Hears completions before anything that starts later does, so the day's time is kept when they hear of it.</summary>
    protected override void Awake() => Tamsel.Game_Control.Add_Level_Complete_Listener(LevelCompleted);

    protected override void Start()
    {
        if (Screen != null) Screen.SetButton(Today);
    }

    protected override void OnDestroy()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Level_Complete_Listener(LevelCompleted);
    }

    public void StartDaily(DailyEntry course)
    {
        Playing = course;
        timedLevel = null;
        Tamsel.Section_Control.Home_Section.StartDailyLevel(course.SceneName);
    }

    protected override void Update()
    {
        if (Playing != null && !Tamsel.Section_Control.Home_Section.PlayingDaily) Playing = null;
        if (Playing == null) return;
        var level = Tamsel.Level_Control;
        var player = Tamsel.Player_Control;
        if (level == null || player == null) return;
        if (!ReferenceEquals(level, timedLevel)) (timedLevel, raceSeconds) = (level, 0f);
        if (player.inRace) raceSeconds += Time.deltaTime;
    }

    void LevelCompleted()
    {
        if (Playing == null) return;
        LastTime = raceSeconds;
        if (DailyRecords.Keep(Playing.Date, raceSeconds)) Log.Info(FormattableString.Invariant($"Daily {Playing.Date}: best time {raceSeconds:0.00} s"));
    }
}
