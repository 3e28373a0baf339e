namespace Hookline.Game;

public class Audio_Control : Behaviour
{
}
