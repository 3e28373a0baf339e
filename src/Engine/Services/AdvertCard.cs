namespace Hookline.Engine.Services;

/// <summary>The local advert card's state, for the host to draw (it reads this every frame).</summary>
public sealed class AdvertCard
{
    public bool IsShowing { get; private set; }
    public AdvertKind Kind { get; private set; }

    /// <summary>The countdown's full length in seconds.</summary>
    public float Duration { get; private set; }

    /// <summary>Real seconds the card has been showing.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Seconds the player must wait before the card offers its close control.</summary>
    public float CloseAfter { get; private set; }

    public float SecondsLeft => IsShowing ? MathF.Max(0f, Duration - Elapsed) : 0f;

    public bool CanClose => IsShowing && Elapsed >= CloseAfter;

    /// <summary>
    /// Whether a confirm (Enter, Space, a pad's A) closes the card: only when closing costs nothing. An interstitial
    /// completes either way; a rewarded advert closed early gives no reward, so only back abandons it (the player
    /// who asked for it with a confirm may well press it again).
    /// </summary>
    public bool ConfirmCloses => CanClose && Kind == AdvertKind.Interstitial;

    /// <summary>True once the countdown has run out.</summary>
    public bool WatchedToEnd => IsShowing && Elapsed >= Duration;

    internal void Show(AdvertKind kind, float duration, float closeAfter)
    {
        IsShowing = true;
        Kind = kind;
        Duration = duration;
        CloseAfter = closeAfter;
        Elapsed = 0f;
    }

    internal void Advance(float realSeconds) => Elapsed += realSeconds;

    internal void Hide()
    {
        IsShowing = false;
        Elapsed = 0f;
    }
}
