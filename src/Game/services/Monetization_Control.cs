namespace Hookline.Game;

public class Monetization_Control : Behaviour
{
}
