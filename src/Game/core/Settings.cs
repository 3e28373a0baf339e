namespace Hookline.Game;

public class Settings : Behaviour
{
}
