namespace Hookline.Game;

public class Message_Popup : Behaviour
{
    public void Show_Mesage(string msg) { }
}
