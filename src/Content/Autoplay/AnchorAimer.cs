namespace Hookline.Content.Autoplay;

/// <summary>
/// Chooses where to tap during a race: the anchor the one-button hook would take (<see cref="Hook_Aim.Best_Target"/>:
/// in reach, well ahead, a long rope in a neighbouring lane). It taps only when the rope is free or nearly spent,
/// or has held the rider for long without pulling it in (towed behind a car in its way).
/// </summary>
sealed class AnchorAimer
{
    const float RetapRatio = 0.65f;
    /// <summary>Game seconds on one rope after which it counts as stalled.</summary>
    const float StalledHold = 1.2f;

    HookAnchor holding;
    float holdingSince;

    public void Reset() => holding = null;

    public bool TryAim(Player_Control player, out Vector2 screen)
    {
        screen = default;
        var hook = player.grapple;
        if (hook != null && hook.hooked && hook.distanceRatio > RetapRatio && !Stalled(hook)) return false;
        return Hook_Aim.Best_Target(player, out screen) != null;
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
}
