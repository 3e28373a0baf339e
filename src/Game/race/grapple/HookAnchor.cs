namespace Hookline.Game;

/// <summary>
/// The exact point a rope attaches to. Sits on a child of a grappleable with a collider on the anchors
/// layer, so that the touch probe and the rivals' search can find it.
/// </summary>
public class HookAnchor : Behaviour
{
    /// <summary>Radius of the editor marker; no effect in play.</summary>
    public const float gismoRadius = 0.2f;

    public Vehicle connectedVehicle;
    public Action hookCallback;

    public void AssignCallback(Action callback) => hookCallback = callback;

    public void InvokeCallback() => hookCallback?.Invoke();
}
