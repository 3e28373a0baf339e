namespace Hookline.Game;

public class Analytics_Control : Behaviour
{
}
