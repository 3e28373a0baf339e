namespace Hookline.Game;

public class Achievement_Control : Behaviour
{
}
