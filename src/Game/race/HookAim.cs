namespace Hookline.Game;

/// <summary>
/// What the player's rope can reach, seen from the screen. An anchor is in reach when a touch on its own
/// screen point would hook it now (the player's touch query, so nothing else on the anchors layer is in the
/// way and it lies within the query's length). The one-button hook takes the anchor a careful player would:
/// in reach, well ahead of the rider, about <see cref="PreferredReach"/> away (a long rope pulls for
/// longer), in a neighbouring lane rather than the rider's own (a swing past the car in front), not high
/// above; the rope's own anchor only when nothing else is in reach.
/// </summary>
public static class HookAim
{
    public const float MinAhead = 8f;
    public const float PreferredReach = 18f;
    const float OwnLaneHalfWidth = 2f;
    const float OwnLanePenalty = 6f;
    const float ComfortableHeight = 6f;
    const float HookedAnchorPenalty = 100f;

    /// <summary>The part of the screen under the top bar, where a touch reaches the game.</summary>
    const float PlayableHeight = 0.85f;

    /// <summary>The player whose touches hook now: the level is being played and no screen or pop-up is in the way.</summary>
    public static Player_Control PlayerInPlay()
    {
        var player = Tamsel.Player_Control;
        var input = Tamsel.Input_Control;
        var ui = Tamsel.UI_Control;
        if (player == null || player.ended || input == null || !input.Input_Enabled || Time.paused) return null;
        if (ui != null && ui.Home_Screen != null && ui.Home_Screen.gameObject.activeInHierarchy) return null;
        return player;
    }

    /// <summary>Whether a touch on the anchor would hook it now; <paramref name="screen"/> is its screen point.</summary>
    public static bool Reachable(Player_Control player, HookAnchor anchor, out Vector2 screen)
    {
        screen = default;
        if (anchor == null || !anchor.isActiveAndEnabled || player.cam == null) return false;
        var s = player.cam.WorldToScreenPoint(anchor.transform.position);
        screen = new Vector2(s.X, s.Y);
        if (s.Z <= 0f || s.X < 0f || s.X > Screen.width || s.Y < 0f || s.Y > Screen.height * PlayableHeight) return false;
        if (!WithinQueryDepth(player, anchor.transform.position)) return false;
        return ReferenceEquals(player.AnchorAt(screen), anchor);
    }

    /// <summary>The anchor the one-button hook takes now, or none when nothing ahead is in reach.</summary>
    public static HookAnchor BestTarget(Player_Control player, out Vector2 screen)
    {
        screen = default;
        HookAnchor best = null;
        float bestScore = float.MaxValue;
        var from = player.transform.position;
        var hooked = player.grapple != null && player.grapple.hooked ? player.grapple.anchor : null;
        var anchors = HookAnchor.active;
        for (int i = 0; i < anchors.Count; i++)
        {
            var anchor = anchors[i];
            var d = anchor.transform.position - from;
            if (d.Z < MinAhead) continue;
            float score = Score(d) + (ReferenceEquals(anchor, hooked) ? HookedAnchorPenalty : 0f);
            if (score >= bestScore || !Reachable(player, anchor, out var at)) continue;
            bestScore = score;
            best = anchor;
            screen = at;
        }
        return best;
    }

    /// <summary>Lower is better: a long rope, a neighbouring lane, a comfortable height.</summary>
    public static float Score(Vector3 offset) =>
        MathF.Abs(offset.Length() - PreferredReach)
        + (MathF.Abs(offset.X) < OwnLaneHalfWidth ? OwnLanePenalty : 0f)
        + MathF.Max(0f, offset.Y - ComfortableHeight);

    /// <summary>Where a one-button press that finds nothing in reach lands: just ahead of the rider on the screen.</summary>
    public static Vector2 PointAhead(Player_Control player)
    {
        if (player.cam == null) return new Vector2(Screen.width * 0.5f, Screen.height * 0.5f);
        var s = player.cam.WorldToScreenPoint(player.transform.position + new Vector3(0f, 0f, MinAhead));
        return new Vector2(Mathf.Clamp(s.X, 0f, Screen.width), Mathf.Clamp(s.Y, 0f, Screen.height * PlayableHeight));
    }

    /// <summary>A cheap first test: the query starts at the player's depth and runs its length away from the camera.</summary>
    static bool WithinQueryDepth(Player_Control player, Vector3 point)
    {
        var cam = player.cam.transform;
        var forward = cam.forward;
        float playerDepth = Vector3.Dot(player.transform.position - cam.position, forward);
        float depth = Vector3.Dot(point - cam.position, forward);
        float slack = player.touchTolerance + 1f;
        return depth >= playerDepth - slack && depth <= playerDepth + player.maxHookDistance + slack;
    }
}
