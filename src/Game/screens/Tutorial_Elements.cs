namespace Hookline.Game;

public class Tutorial_Elements : Behaviour
{
    public bool notHookedYet { get; set; } = true;

    public void HideHookText() { }

    public void LevelEnd(bool fail) { }
}
