namespace Hookline.Game;

public class LightSwitcher : Behaviour
{
    /// <summary>Switches the named light on and every other light off.</summary>
    public static void SetLight(string lightName) { }
}
