namespace Hookline.Game;

/// <summary>
/// The daily courses: today's and the days before (newest first), started from the daily screen as a level of
/// their own that keeps its coins but leaves the level counter and the rewards alone (<see cref="Home_Section.PlayingDaily"/>).
/// Their times, bests and medals are the time trial's, kept under each course's scene name. Days not proven yet are
/// proven when first needed (the list opening, a day started) by the <see cref="Prover"/>; each frame takes at most
/// one finished proof and fills its day in.
/// </summary>
public class DailyControl : Behaviour
{
    public List<DailyEntry> Courses = new();
    public DailyScreen Screen;
    /// <summary>Proves the days not proven at start; none when every day came proven.</summary>
    public IDailyProver Prover;

    public DailyEntry Today => Courses.Count > 0 ? Courses[0] : null;

    /// <summary>The daily course being played, or null.</summary>
    public DailyEntry Playing
    {
        get
        {
            var home = Tamsel.Section_Control != null ? Tamsel.Section_Control.Home_Section : null;
            if (home == null || !home.PlayingDaily) return null;
            foreach (var course in Courses)
                if (course.SceneName == home.PlayingBonusLevel) return course;
            return null;
        }
    }

    protected override void Start()
    {
        if (Screen != null) Screen.SetButton(Today);
    }

    protected override void Update()
    {
        if (Prover == null || !Prover.TryTake(out string date, out var par)) return;
        var day = Course(date);
        if (day == null || !day.Pending) return;
        day.Proven = par.HasValue;
        day.NoCourse = !par.HasValue;
        if (par is { } times) day.Par = times;
        if (Screen != null) Screen.Refresh(day);
    }

    /// <summary>The listed day of that date, or null. A loop, not a predicate: a lambda capturing the date would be made on every Update.</summary>
    DailyEntry Course(string date)
    {
        foreach (var course in Courses)
            if (course.Date == date) return course;
        return null;
    }

    /// <summary>Asks for the proof of every listed day not proven yet, in list order.</summary>
    public void ProveListed()
    {
        foreach (var day in Courses) Prove(day);
    }

    /// <summary>Asks for the day's proof unless it is known; true when the day can be played now.</summary>
    public bool Prove(DailyEntry day)
    {
        if (day.Pending && Prover != null) Prover.Request(day);
        return day.Proven;
    }

    /// <summary>Starts a proven day's course; a day not proven yet is asked for and not started.</summary>
    public void StartDaily(DailyEntry course)
    {
        if (Prove(course)) Tamsel.Section_Control.Home_Section.StartDailyLevel(course.SceneName);
    }
}
