namespace Hookline.Game;

public class Level_Completed_Screen_Gauge : Behaviour
{
    public void Show(Action next_callback) { }
}
