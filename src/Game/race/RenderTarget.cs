namespace Hookline.Game;

/// <summary>Marks the node on the player whose z centres the level's scenery window.</summary>
public class RenderTarget : Behaviour
{
    public void Init()
    {
        if (Tamsel.Level_Control != null) Tamsel.Level_Control.AssignRendererTarget(this);
    }
}
