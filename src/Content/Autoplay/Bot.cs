using Hookline.Content.Levels;
using Hookline.Engine.Services;

namespace Hookline.Content.Autoplay;

/// <summary>
/// What every built-in player shares: it is called before each game frame to queue its input, hears every
/// finished attempt at a level and reports it, and is done once it has finished its number of levels. A
/// completed level counts as finished once the game has moved on from it, which it does only after storing
/// the level's progress. It can play a bonus trip or a daily course first. Like a person it touches nothing while
/// an advert covers the screen.
/// </summary>
public abstract class Bot
{
    readonly int levelLimit;
    Game_Control hooked;
    Level_Control currentLevel, unsavedLevel;
    float levelStart;
    bool awaitingSave;
    /// <summary>The bonus trip still to start (null: none, or started).</summary>
    string pendingTrip;

    /// <param name="trip">A bonus destination to play first, started once the first level is up; null for none.</param>
    protected Bot(int levelLimit, string trip)
    {
        this.levelLimit = levelLimit;
        if (trip == null) return;
        if (BonusDestinations.Scenes.ContainsKey(trip)) pendingTrip = trip;
        else Log.Warning($"no bonus trip named {trip}; trips: {string.Join(", ", BonusDestinations.Scenes.Keys)}");
    }

    /// <summary>The scene of a daily course to play first, started once the first level is up; null for none.</summary>
    public string FirstDaily { get; init; }
    bool dailyStarted;

    public event Action<LevelReport> LevelFinished;

    /// <summary>Completed levels whose progress the game has stored.</summary>
    public int FinishedLevels { get; private set; }
    public int Attempts { get; private set; }
    public bool Finished => levelLimit > 0 && FinishedLevels >= levelLimit;

    /// <summary>Called before every game frame: watches the game, then plays unless it must wait.</summary>
    public void Frame(Runtime runtime)
    {
        WatchLevels();
        if (EndInput(runtime)) return;
        if (StartPendingTrip() || StartDaily() || AdvertShowing()) return;
        Play(runtime);
    }

    /// <summary>Queues this frame's input; never called while a trip is pending or an advert shows.</summary>
    protected abstract void Play(Runtime runtime);

    /// <summary>Ends an input begun last frame (a held pointer); true when it did, and the bot plays no more this frame.</summary>
    protected virtual bool EndInput(Runtime runtime) => false;

    /// <summary>A new level scene was linked (the first frame the bot sees it).</summary>
    protected virtual void LevelLinked() { }

    static bool AdvertShowing() => Services.Ads is LocalAdsService local && local.Card.IsShowing;

    /// <summary>Starts hearing the game's results and notices a newly linked level.</summary>
    void WatchLevels()
    {
        var game = Tamsel.Game_Control;
        if (game != null && !ReferenceEquals(game, hooked))
        {
            hooked = game;
            game.Add_Level_Complete_Listener(OnCompleted);
            game.Add_Level_Fail_Listener(OnFailed);
        }
        var level = Tamsel.Level_Control;
        if (awaitingSave && !ReferenceEquals(level, unsavedLevel))
        {
            awaitingSave = false;
            unsavedLevel = null;
            FinishedLevels++;
        }
        if (level != null && !ReferenceEquals(level, currentLevel))
        {
            currentLevel = level;
            levelStart = Time.time;
            LevelLinked();
        }
    }

    /// <summary>
    /// Once the first level is up, starts the pending trip as the travel screen would (without opening it for good);
    /// true while a trip is still pending, when the bot does nothing else this frame.
    /// </summary>
    bool StartPendingTrip()
    {
        if (pendingTrip == null) return false;
        if (Tamsel.Level_Control == null || Tamsel.Section_Control == null) return true;
        var home = Tamsel.Section_Control.Home_Section;
        var scenes = BonusDestinations.Scenes[pendingTrip];
        if (scenes.Count == 0) home.Start_Bonus_Level_List(pendingTrip);
        else home.Start_Bonus_Level_List(scenes.ToList());
        pendingTrip = null;
        return true;
    }

    /// <summary>
    /// Once the first level is up and the day is proven, starts the daily course as the daily screen would; true
    /// while it waits and on the frame it starts.
    /// </summary>
    bool StartDaily()
    {
        if (FirstDaily == null || dailyStarted) return false;
        if (Tamsel.Level_Control == null || Tamsel.Game_Control == null || Tamsel.Game_Control.DailyControl == null) return true;
        var daily = Tamsel.Game_Control.DailyControl;
        var course = daily.Courses.Find(c => c.SceneName == FirstDaily);
        if (course != null && !daily.Prove(course) && course.Pending) return true;
        dailyStarted = true;
        if (course == null || course.NoCourse) Log.Warning($"no daily course named {FirstDaily}");
        else daily.StartDaily(course);
        return true;
    }

    void OnCompleted() => Report(true);
    void OnFailed() => Report(false);

    void Report(bool completed)
    {
        Attempts++;
        if (completed) (unsavedLevel, awaitingSave) = (currentLevel, true);
        var game = Tamsel.Game_Control;
        LevelFinished?.Invoke(new LevelReport(game.Current_Level_Index, game.Current_Scene_Name, completed,
            Time.time - levelStart, game.Current_Level_Coins));
    }
}
