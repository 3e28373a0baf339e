namespace Hookline.Game;

public class Player_Control : Behaviour
{
    public static List<Func<bool, bool>> hookListeners = new();

    public void EnterShop() { }

    public void ExitShop() { }
}
