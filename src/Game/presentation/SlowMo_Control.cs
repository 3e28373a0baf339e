namespace Hookline.Game;

public class SlowMo_Control : Behaviour
{
}
