namespace Hookline.Game;

public class Home_Screen : Behaviour
{
    public void Show(Action play_callback) { }

    public void Hide() { }
}
