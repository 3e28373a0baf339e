namespace Hookline.Game;

/// <summary>
/// The daily courses: today's and the days before (newest first), started from the daily screen as a level of
/// their own that keeps its coins but leaves the level counter and the rewards alone (<see cref="Home_Section.playingDaily"/>).
/// Its race clock runs from the start of the race to the finish line (a revive goes on from where the failure
/// stopped it), and a completed course keeps the day's best time.
/// </summary>
public class Daily_Control : Behaviour
{
    public List<Daily_Course> courses = new();
    public Daily_Screen screen;

    /// <summary>The course being played, or null.</summary>
    public Daily_Course playing { get; private set; }
    /// <summary>The race time of the last completed daily course, in seconds (0 before one).</summary>
    public float lastTime { get; private set; }

    Level_Control timedLevel;
    float raceSeconds;

    public Daily_Course Today => courses.Count > 0 ? courses[0] : null;

    /// <summary>Hears completions before anything that starts later does, so the day's time is kept when they hear of it.</summary>
    protected override void Awake() => Tamsel.Game_Control.Add_Level_Complete_Listener(Level_Completed);

    protected override void Start()
    {
        if (screen != null) screen.Set_Button(Today);
    }

    protected override void OnDestroy()
    {
        if (Tamsel.Game_Control != null) Tamsel.Game_Control.Remove_Level_Complete_Listener(Level_Completed);
    }

    public void Start_Daily(Daily_Course course)
    {
        playing = course;
        timedLevel = null;
        Tamsel.Section_Control.Home_Section.Start_Daily_Level(course.sceneName);
    }

    protected override void Update()
    {
        if (playing != null && !Tamsel.Section_Control.Home_Section.playingDaily) playing = null;
        if (playing == null) return;
        var level = Tamsel.Level_Control;
        var player = Tamsel.Player_Control;
        if (level == null || player == null) return;
        if (!ReferenceEquals(level, timedLevel)) (timedLevel, raceSeconds) = (level, 0f);
        if (player.inRace) raceSeconds += Time.deltaTime;
    }

    void Level_Completed()
    {
        if (playing == null) return;
        lastTime = raceSeconds;
        if (Daily_Records.Keep(playing.date, raceSeconds)) Log.Info(FormattableString.Invariant($"Daily {playing.date}: best time {raceSeconds:0.00} s"));
    }
}
