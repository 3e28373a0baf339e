namespace Hookline.Game;

/// <summary>Holds one instance of each section of the screen flow and starts the first.</summary>
public class Section_Control : Behaviour
{
    public Loader_Section Loader_Section;
    public Home_Section Home_Section;
    public Game_Section Game_Section;
    public Revive_Game_Section Revive_Game_Section;
    public Level_Complete_Section Level_Complete_Section;
    public Level_Failed_Section Level_Failed_Section;
    public Achievement_Unlock_Section Achievement_Unlock_Section;

    public void Start_Entry_Section() => Loader_Section.Start_Section();
}
