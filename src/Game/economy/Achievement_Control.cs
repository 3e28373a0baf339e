namespace Hookline.Game;

public class Achievement_Control : Behaviour
{
    public void Unlock_Achievements(Action show_complete_callback) => show_complete_callback();
}
