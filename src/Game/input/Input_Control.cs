namespace Hookline.Game;

public class Input_Control : Behaviour
{
}
