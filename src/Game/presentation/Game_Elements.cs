namespace Hookline.Game;

public class Game_Elements : Behaviour
{
}
