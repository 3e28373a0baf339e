using System.Collections;

namespace Hookline.Game;

/// <summary>
/// One level's preparation: input off, fade in, load the next main level (or the next queued bonus level),
/// then show the home screen over the game screen until play is pressed. The level keeps this section's
/// callbacks for its whole life, revives included. A retry replays the level being played, a bonus level or a
/// practice run or a daily course included. A practice run replays a finished main level from the level select, a
/// daily course is the day's generated course: their coins are kept, but they neither advance the level counter nor
/// earn the level rewards, and home then loads the next level as before.
/// </summary>
public class Home_Section : Section
{
    /// <summary>The queue of bonus levels still to play; absent unless a bonus list is being played.</summary>
    public List<string> bonusLevelsList { get; set; }

    /// <summary>The bonus level being played, or null while a main level is.</summary>
    public string PlayingBonusLevel { get; private set; }

    /// <summary>The main level being practised, or null outside a practice run.</summary>
    public string PracticeLevel { get; private set; }

    public bool Practicing => PracticeLevel != null;

    /// <summary>The level being played is a daily course.</summary>
    public bool PlayingDaily { get; private set; }

    /// <summary>A practice run or a daily course: its win keeps its coins but moves no level counter and earns no level reward.</summary>
    public bool OutsideProgression => Practicing || PlayingDaily;

    public override void Start_Section()
    {
        PracticeLevel = null;
        if (bonusLevelsList != null && bonusLevelsList.Count > 0)
        {
            Start_Bonus_Level_List((List<string>)null);
            return;
        }
        PlayingBonusLevel = null;
        PlayingDaily = false;
        PrepareLoad();
        Tamsel.Game_Control.Start_Level(On_Level_Ready, On_Level_Completed, On_Level_Failed);
    }

    /// <summary>Loads the level being played again: the same bonus level (the queue keeps the rest), else the main level.</summary>
    public void RestartLevel()
    {
        if (Practicing) StartPractice(PracticeLevel);
        else if (PlayingBonusLevel == null) Start_Section();
        else StartNamedLevel(PlayingBonusLevel);
    }

    /// <summary>Plays the main level <paramref name="levelName"/> again as practice (a bonus queue waits until after it).</summary>
    public void StartPractice(string levelName)
    {
        End_Section();
        PlayingBonusLevel = null;
        PlayingDaily = false;
        PracticeLevel = levelName;
        PrepareLoad();
        Tamsel.Game_Control.Start_Level(levelName, On_Level_Ready, On_Level_Completed, On_Level_Failed);
    }

    public override void End_Section() => Tamsel.UI_Control.Home_Screen.Hide();

    /// <summary>Plays the next name of the bonus queue, replacing the queue with a copy of <paramref name="bonusLevelsList"/> when it holds a name.</summary>
    public void Start_Bonus_Level_List(List<string> bonusLevelsList)
    {
        if (bonusLevelsList != null && bonusLevelsList.Count > 0) this.bonusLevelsList = new List<string>(bonusLevelsList);
        if (this.bonusLevelsList == null || this.bonusLevelsList.Count == 0)
        {
            Log.Error(Log.Describe(this) + " has no bonus level to start");
            return;
        }
        string levelName = this.bonusLevelsList[0];
        this.bonusLevelsList.RemoveAt(0);
        PlayingDaily = false;
        StartNamedLevel(levelName);
    }

    /// <summary>Plays one bonus level by name; any bonus queue is dropped.</summary>
    public void Start_Bonus_Level_List(string levelName)
    {
        bonusLevelsList = null;
        PlayingDaily = false;
        StartNamedLevel(levelName);
    }

    /// <summary>Plays a daily course by its scene name; any bonus queue or practice run is dropped.</summary>
    public void StartDailyLevel(string sceneName)
    {
        bonusLevelsList = null;
        PracticeLevel = null;
        PlayingDaily = true;
        StartNamedLevel(sceneName);
    }

    void StartNamedLevel(string levelName)
    {
        PlayingBonusLevel = levelName;
        PrepareLoad();
        Tamsel.Game_Control.Start_Level(levelName, On_Level_Ready, On_Level_Completed, On_Level_Failed);
    }

    /// <summary>Whatever was being played (a trip can start during a race), its retry button goes with it.</summary>
    static void PrepareLoad()
    {
        Tamsel.Input_Control.Disable_Input();
        Tamsel.UI_Control.Game_Screen.Retry_Button.SetActive(false);
        Tamsel.UI_Control.Loading_Screen.Show();
    }

    public void On_Level_Ready()
    {
        var ui = Tamsel.UI_Control;
        ui.Game_Screen.Show();
        Tamsel.Game_Control.Play_Level();
        ui.Home_Screen.Show(On_Play_Clicked);
        StartPooledCoroutine(LevelStartSequence());
    }

    IEnumerator LevelStartSequence()
    {
        var camera = Tamsel.Camera_Control;
        var player = Tamsel.Player_Control;
        camera.StartFollowCam(player.playerBody);
        var cameraTransform = camera.Camera.transform;
        var rig = cameraTransform.parent != null ? cameraTransform.parent : cameraTransform;
        rig.position = player.transform.position + camera.followOffset;
        var loading = Tamsel.UI_Control.Loading_Screen;
        loading.Hide();
        yield return new WaitForSeconds(loading.fadeInDuration);
    }

    /// <summary>The player tapped to start, or the race countdown ended.</summary>
    public void On_Play_Clicked()
    {
        End_Section();
        Tamsel.Section_Control.Game_Section.Start_Section();
    }

    public void On_Level_Completed() => HandOver(Tamsel.Section_Control.Level_Complete_Section);

    public void On_Level_Failed() => HandOver(Tamsel.Section_Control.Level_Failed_Section);

    void HandOver(Section result)
    {
        Tamsel.UI_Control.Game_Screen.Retry_Button.SetActive(false);
        End_Section();
        result.Start_Section();
    }
}
