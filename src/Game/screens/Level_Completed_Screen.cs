namespace Hookline.Game;

public class Level_Completed_Screen : Behaviour
{
    public void Show(Action next_callback) { }

    public void Hide() { }
}
