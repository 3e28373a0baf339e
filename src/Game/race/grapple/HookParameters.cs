using Hookline.Engine.Core;

namespace Pellawick.Grapple;

/// <summary>Tuning of one hook's rope joint and the hand point the rope leaves from.</summary>
[Serializable]
public class HookParameters
{
    /// <summary>Base stiffness; the joint's stiffness is this divided by the current rope length.</summary>
    public float spring = 4.5f;
    /// <summary>Only the ratio damper / spring is used, as the joint's damping-to-stiffness ratio.</summary>
    public float damper = 7f;
    public float massScale = 1f;
    /// <summary>Rest length of the joint (both its minimum and maximum distance).</summary>
    public float distance = 0f;
    /// <summary>Linear drag of the pulled body while hooked.</summary>
    public float holdDrag = 2f;
    public Transform hookPoint;
}
