namespace Hookline.Game;

/// <summary>The completed screen, then the reward step. The win is saved as soon as the screen is up.</summary>
public class Level_Complete_Section : ResultSection
{
    const string Placement = "Level_Complete";

    public override void Start_Section()
    {
        Tamsel.UI_Control.Level_Completed_Screen.Show(Next_Clicked);
        Tamsel.Game_Control.KeepWonLevel();
        if (showImmediately) Show_Interstitial(Placement);
    }

    public override void End_Section() => Tamsel.UI_Control.Level_Completed_Screen.Hide();

    public void Next_Clicked()
    {
        End_Section();
        Tamsel.Section_Control.Achievement_Unlock_Section.Start_Section();
        if (!showImmediately) Show_Interstitial(Placement);
    }
}
