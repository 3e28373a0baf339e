using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// While the level is played, rings every anchor the rope can reach now (see <see cref="HookAim"/>) and puts
/// the aim mark on the one a click at the mouse would hook. The marks are white on a dark edge, so they read on
/// a pale roof as on the road and without colour; each is sized to its anchor on the screen, within limits.
/// The anchor already on the rope gets no ring.
/// </summary>
public class ReachMarkers : Behaviour
{
    /// <summary>One ring per anchor that can be marked at once; extra anchors in reach go unmarked.</summary>
    public List<RectTransform> Rings = new();
    public RectTransform Aim;
    /// <summary>World size a ring is drawn at, before the limits.</summary>
    public float WorldSize = 2.2f;
    public float MinSize = 70f;
    public float MaxSize = 170f;
    public float AimScale = 1.45f;

    Canvas canvas;

    protected override void LateUpdate()
    {
        if (canvas == null) canvas = GetComponentInParent<Canvas>();
        var player = canvas != null ? HookAim.PlayerInPlay() : null;
        int used = player != null ? MarkReachable(player) : 0;
        for (int i = used; i < Rings.Count; i++) Rings[i].gameObject.SetActive(false);
        MarkHovered(player);
    }

    int MarkReachable(Player_Control player)
    {
        int used = 0;
        var hooked = player.grapple != null && player.grapple.hooked ? player.grapple.anchor : null;
        var anchors = HookAnchor.active;
        for (int i = 0; i < anchors.Count && used < Rings.Count; i++)
        {
            var anchor = anchors[i];
            if (ReferenceEquals(anchor, hooked) || !HookAim.Reachable(player, anchor, out _)) continue;
            Place(Rings[used++], player, anchor, 1f);
        }
        return used;
    }

    void MarkHovered(Player_Control player)
    {
        if (Aim == null) return;
        var anchor = player != null ? Hovered(player) : null;
        if (anchor == null)
        {
            Aim.gameObject.SetActive(false);
            return;
        }
        Place(Aim, player, anchor, AimScale);
    }

    /// <summary>The anchor under a hovering mouse that a click would hook (none over a button or panel).</summary>
    static HookAnchor Hovered(Player_Control player)
    {
        if (EventSystem.hoverPosition is not Vector2 mouse || EventSystem.IsPointerOverUI(mouse)) return null;
        return player.AnchorAt(mouse);
    }

    /// <summary>Puts a mark on the anchor where it is drawn, so that it stays on a car gliding between physics steps.</summary>
    void Place(RectTransform mark, Player_Control player, HookAnchor anchor, float scale)
    {
        var cam = player.cam;
        var carrier = anchor.transform;
        var centre = cam.WorldToDrawnScreenPoint(carrier.position, carrier);
        var edge = cam.WorldToDrawnScreenPoint(carrier.position + cam.transform.right * (WorldSize * 0.5f), carrier);
        var screen = new Vector2(centre.X, centre.Y);
        float pixels = 2f * Vector2.Distance(new Vector2(edge.X, edge.Y), screen);
        float size = Mathf.Clamp(pixels / canvas.scaleFactor, MinSize, MaxSize) * scale;
        ScreenPoint.Put(mark, canvas, screen);
        mark.sizeDelta = new Vector2(size, size);
        mark.gameObject.SetActive(true);
    }
}
