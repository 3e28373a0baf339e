namespace Hookline.Game;

public class Main_Game_Control : Behaviour
{
}
