namespace Hookline.Game;

public class Racer : Behaviour
{
}
