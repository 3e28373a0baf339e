namespace Hookline.Game;

/// <summary>Play: the rivals start and the in-play retry button shows. Completion or failure arrives through the home section's callbacks.</summary>
public class Game_Section : Section
{
    public override void Start_Section()
    {
        Log.Info("Play started: " + Tamsel.Game_Control.Current_Scene_Name);
        Tamsel.Level_Control.RacersStart();
        Tamsel.UI_Control.Game_Screen.Retry_Button.SetActive(true);
    }

    public override void End_Section() => Tamsel.UI_Control.Game_Screen.Hide();
}
