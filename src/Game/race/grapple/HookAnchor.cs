namespace Hookline.Game;

/// <summary>
/// The exact point a rope attaches to. Sits on a child of a grappleable with a collider on the anchors
/// layer, so that the touch probe and the rivals' search can find it. The anchors active in the scene are
/// listed in <see cref="active"/>, for the aim marks and the one-button hook.
/// </summary>
public class HookAnchor : Behaviour
{
    /// <summary>Radius of the editor marker; no effect in play.</summary>
    public const float gismoRadius = 0.2f;

    /// <summary>Every anchor of the running engine that is enabled and active now, in the order they became so.</summary>
    public static List<HookAnchor> active => Runtime.Current.GetOrAddSystem(static () => new ActiveAnchors()).anchors;

    sealed class ActiveAnchors
    {
        public readonly List<HookAnchor> anchors = new();
    }

    public Vehicle connectedVehicle;
    public Action hookCallback;

    public void AssignCallback(Action callback) => hookCallback = callback;

    public void InvokeCallback() => hookCallback?.Invoke();

    protected override void OnEnable() => active.Add(this);

    protected override void OnDisable() => active.Remove(this);
}
