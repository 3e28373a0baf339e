namespace Hookline.Game;

public class Level_Control : Behaviour
{
}
