namespace Hookline.Game;

public class ActionWordDisplayer : Behaviour
{
    public void DisplayWord(string name, bool exclude) { }
}
