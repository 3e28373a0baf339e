namespace Hookline.Game;

public class Shop_Screen : Behaviour
{
    public void Show(Action closedCallback) { }
}
