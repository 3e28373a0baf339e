namespace Hookline.Game;

/// <summary>
/// The daily courses: today's and the days before (newest first), started from the daily screen as a level of
/// their own that keeps its coins but leaves the level counter and the rewards alone (<see cref="Home_Section.PlayingDaily"/>).
/// Their times, bests and medals are the time trial's, kept under each course's scene name.
/// </summary>
public class DailyControl : Behaviour
{
    public List<DailyEntry> Courses = new();
    public DailyScreen Screen;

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

    public void StartDaily(DailyEntry course) => Tamsel.Section_Control.Home_Section.StartDailyLevel(course.SceneName);
}
