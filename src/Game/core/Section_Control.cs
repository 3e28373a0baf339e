namespace Hookline.Game;

public class Section_Control : Behaviour
{
}
