namespace Hookline.Game;

/// <summary>
/// Play goes on after a completed revive advert, with the in-level retry button back; the level still reports
/// through the home section's callbacks.
/// </summary>
public class Revive_Game_Section : Section
{
    public override void Start_Section() => Revive();

    public void Revive()
    {
        Tamsel.Game_Control.Revive_Player();
        Tamsel.UI_Control.Game_Screen.Show();
        Tamsel.UI_Control.Game_Screen.Retry_Button.SetActive(true);
        Tamsel.Input_Control.Enable_Input();
        Tamsel.Game_Control.Play_Level();
    }

    public override void End_Section() => Tamsel.UI_Control.Game_Screen.Hide();

    public void On_Level_Completed()
    {
        End_Section();
        Tamsel.Section_Control.Level_Complete_Section.Start_Section();
    }

    public void On_Level_Failed()
    {
        End_Section();
        Tamsel.Section_Control.Level_Failed_Section.Start_Section();
    }
}
