namespace Hookline.Game;

public class Level_Failed_Screen : Behaviour
{
    public void Show(Action retry_callback, Action revive_callback) { }

    public void Hide() { }
}
