namespace Hookline.Game;

/// <summary>Switches one renderer on or off from authored events or a <see cref="VisibilitySwitchTrigger"/>.</summary>
public class VisibilitySwitcher : Behaviour
{
    public Renderer rendererOverride;

    protected override void Awake()
    {
        if (rendererOverride == null) rendererOverride = GetComponentInChildren<Renderer>();
    }

    public void SetState(bool asActive)
    {
        if (rendererOverride != null) rendererOverride.enabled = asActive;
    }
}
