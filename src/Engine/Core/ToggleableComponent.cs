namespace Hookline.Engine.Core;

/// <summary>
/// A component that can be switched off on its own (scripts, colliders, renderers): it takes part in the
/// frame only while enabled and its object is active; switching it enables or disables it in the engine.
/// </summary>
public abstract class ToggleableComponent : Component
{
    bool enabledFlag = true;

    public bool enabled
    {
        get => enabledFlag;
        set
        {
            if (enabledFlag == value) return;
            enabledFlag = value;
            gameObject.RefreshComponent(this);
        }
    }

    internal override bool IsActiveAndEnabledInternal => enabledFlag && gameObject.activeInHierarchy;
}
