namespace Hookline.Game;

public class Game_Screen : Behaviour
{
    public GameObject Retry_Button;

    public void Show() { }

    public void Hide() { }
}
