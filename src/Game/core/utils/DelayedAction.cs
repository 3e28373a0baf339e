/*
 * Hands one stored callback and one delay to the inherited countdown, which reads the delay when
 * the wait begins and the callback when it ends.
 */
namespace Hookline.Game;

/// <summary>Invokes a callback after a delay of real time.</summary>
public class DelayedAction : CountdownAction
{
    public float actionDelay = 1f;
    public Action callback;

    protected override float Delay => actionDelay;

    public void Action(Action delayedCallback)
    {
        callback = delayedCallback;
        StartCountdown();
    }

    public void Action(Action delayedCallback, float delay)
    {
        // The delay persists: after a call with 3f, the one-argument overload also waits 3
        // seconds.
        actionDelay = delay;
        Action(delayedCallback);
    }

    protected override void OnCountdownEnd() => callback?.Invoke();
}
