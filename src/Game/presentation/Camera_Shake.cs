namespace Hookline.Game;

/// <summary>
/// The camera's shaker, driven by <see cref="Camera_Control.ShakeCamera"/> on hard hits. Wire it either above
/// the rendering camera (its displacement is added to the copied anchor pose) or on an anchor or its rig (the
/// copy carries the shake).
/// </summary>
public class Camera_Shake : Object_Shake
{
}
