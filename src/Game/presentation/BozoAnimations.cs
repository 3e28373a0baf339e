namespace Hookline.Game;

public class BozoAnimations : Behaviour
{
    public void Cheer() { }
}
