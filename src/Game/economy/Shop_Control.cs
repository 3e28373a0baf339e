namespace Hookline.Game;

public class Shop_Control : Behaviour
{
}
