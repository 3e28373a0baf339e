using System.Collections;

namespace Hookline.Game;

/// <summary>
/// A real-time countdown owned by its component. Arming while one runs only replaces the callback (a new delay
/// applies to the next countdown). Deactivating the object ends the countdown without its action and leaves
/// <see cref="onCountdown"/> set until <see cref="StopCountdown"/> clears it.
/// </summary>
public abstract class CountdownAction : Behaviour
{
    public bool onCountdown;

    protected abstract float Delay { get; }

    protected abstract void OnCountdownEnd();

    protected void StartCountdown()
    {
        if (onCountdown) return;
        StartPooledCoroutine(Countdown());
    }

    IEnumerator Countdown()
    {
        onCountdown = true;
        yield return new WaitForSecondsRealtime(Delay);
        onCountdown = false;
        OnCountdownEnd();
    }

    /// <summary>Cancels the countdown and returns whether one was running; the stored callback stays.</summary>
    public bool StopCountdown()
    {
        StopAllCoroutines();
        bool wasRunning = onCountdown;
        onCountdown = false;
        return wasRunning;
    }
}
