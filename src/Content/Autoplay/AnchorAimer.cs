namespace Hookline.Content.Autoplay;

/// <summary>
/// Chooses where to tap during a race: a hook anchor 8 to 25 units ahead of the rider and on screen, ranked as
/// the one-button hook ranks them (<see cref="HookAim.Score"/>: a long rope, a neighbouring lane). It taps only when
/// the rope is free or nearly spent, or has held the rider for long without pulling it in (towed behind a
/// car in its way).
/// </summary>
sealed class AnchorAimer
{
    const float MinAhead = 8f;
    const float MaxAhead = 25f;
    const float RetapRatio = 0.65f;
    /// <summary>Game seconds on one rope after which it counts as stalled.</summary>
    const float StalledHold = 1.2f;

    readonly List<HookAnchor> anchors = new();
    float nextRefresh;
    HookAnchor holding;
    float holdingSince;

    public void Reset()
    {
        anchors.Clear();
        nextRefresh = 0f;
        holding = null;
    }

    public bool TryAim(Player_Control player, out Vector2 screen)
    {
        screen = default;
        var hook = player.grapple;
        if (hook != null && hook.hooked && hook.distanceRatio > RetapRatio && !Stalled(hook)) return false;
        var cam = Camera.main;
        if (cam == null) return false;
        RefreshAnchors();
        var best = Pick(player, hook, cam, out screen);
        return best != null;
    }

    bool Stalled(Player_Hook hook)
    {
        if (!ReferenceEquals(holding, hook.anchor))
        {
            holding = hook.anchor;
            holdingSince = Time.time;
        }
        return Time.time - holdingSince > StalledHold;
    }

    void RefreshAnchors()
    {
        if (Time.unscaledTime < nextRefresh && anchors.Count > 0) return;
        nextRefresh = Time.unscaledTime + 0.5f;
        Scene_Search.InLoadedScenes(anchors);
    }

    HookAnchor Pick(Player_Control player, Player_Hook hook, Camera cam, out Vector2 screen)
    {
        screen = default;
        HookAnchor best = null;
        float bestScore = float.MaxValue;
        var p = player.transform.position;
        foreach (var anchor in anchors)
        {
            if (anchor == null || !anchor.gameObject.activeInHierarchy) continue;
            if (hook != null && hook.hooked && ReferenceEquals(anchor, hook.anchor)) continue;
            var d = anchor.transform.position - p;
            if (d.Z < MinAhead || d.Z > MaxAhead) continue;
            var s = cam.WorldToScreenPoint(anchor.transform.position);
            if (s.Z <= 0f || s.X < 0 || s.X > Screen.width || s.Y < 0 || s.Y > Screen.height * 0.85f) continue;
            float score = HookAim.Score(d);
            if (score < bestScore) { bestScore = score; best = anchor; screen = new Vector2(s.X, s.Y); }
        }
        return best;
    }
}
