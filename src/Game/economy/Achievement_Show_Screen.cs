namespace Hookline.Game;

public class Achievement_Show_Screen : Behaviour
{
}
