namespace Hookline.Game;

/// <summary>
/// The camera's shaker. Wire it on the follow anchor (or on a node between the follow rig and the anchor):
/// the rendering camera copies the anchor's pose after every frame, so the shake shows through it.
/// <see cref="Camera_Control.ShakeCamera"/> drives it on hard hits.
/// </summary>
public class Camera_Shake : Object_Shake
{
}
