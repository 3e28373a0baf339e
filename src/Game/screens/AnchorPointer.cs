using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// Keeps a tutorial hand's fingertip (its pivot) on the hook anchor of the nearest car ahead of the rider, so
/// the hand points at a car the player can grapple whatever the window's shape. The anchor is chosen when the
/// hand shows and again only when it leaves the view; until one is found the hand keeps its authored place. The
/// fingertip stays on the anchor where it is drawn (<see cref="Camera.WorldToDrawnScreenPoint"/>).
/// </summary>
public class AnchorPointer : Behaviour
{
    public float MinAhead = 2f;
    public float MaxAhead = 30f;

    RectTransform rect;
    Canvas canvas;
    HookAnchor target;
    readonly List<HookAnchor> anchors = new();

    protected override void OnEnable() => target = null;

    protected override void LateUpdate()
    {
        var cam = Camera.main;
        if (cam == null) return;
        if (!OnScreen(cam, target, out _)) target = Nearest(cam);
        if (target == null || !OnScreen(cam, target, out _)) return;
        if (rect == null) rect = RectTransform.Of(gameObject);
        if (canvas == null) canvas = GetComponentInParent<Canvas>();
        if (canvas == null) return;
        var drawn = cam.WorldToDrawnScreenPoint(target.transform.position, target.transform);
        ScreenPoint.Put(rect, canvas, new Vector2(drawn.X, drawn.Y));
    }

    HookAnchor Nearest(Camera cam)
    {
        var player = Tamsel.Player_Control;
        if (player == null) return null;
        var from = player.transform.position;
        HookAnchor best = null;
        float bestDistance = float.MaxValue;
        Scene_Search.InLoadedScenes(anchors);
        foreach (var anchor in anchors)
        {
            float ahead = anchor.transform.position.Z - from.Z;
            if (ahead < MinAhead || ahead > MaxAhead || !OnScreen(cam, anchor, out _)) continue;
            float distance = Vector3.Distance(anchor.transform.position, from);
            if (distance < bestDistance) { bestDistance = distance; best = anchor; }
        }
        anchors.Clear();
        return best;
    }

    static bool OnScreen(Camera cam, HookAnchor anchor, out Vector2 screen)
    {
        screen = default;
        if (anchor == null || !anchor.gameObject.activeInHierarchy) return false;
        var s = cam.WorldToScreenPoint(anchor.transform.position);
        screen = new Vector2(s.X, s.Y);
        return s.Z > 0f && s.X >= 0f && s.X <= Screen.width && s.Y >= 0f && s.Y <= Screen.height;
    }
}
