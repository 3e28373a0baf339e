namespace Hookline.Game;

public class UI_Control : Behaviour
{
}
