namespace Hookline.Game;

/// <summary>
/// A list button of the economy screens that holds back presses for <see cref="Click_Interval"/> seconds after a
/// press while its entry waits for a rewarded advert, so one tap cannot request the advert twice.
/// </summary>
public abstract class CooldownButton : Behaviour
{
    public const float Click_Interval = 5f;

    public float Click_Countdown;

    /// <summary>Whether a recent press blocks the next one now.</summary>
    protected abstract bool PressGated { get; }

    /// <summary>Whether the countdown runs now; by default only while presses are gated.</summary>
    protected virtual bool Counting => PressGated;

    protected override void Update()
    {
        if (Counting && Click_Countdown > 0f) Click_Countdown -= Time.deltaTime;
    }

    /// <summary>False while a recent press blocks this one; otherwise restarts the cool-down.</summary>
    protected bool AcceptPress()
    {
        if (PressGated && Click_Countdown > 0f) return false;
        Click_Countdown = Click_Interval;
        return true;
    }
}
