namespace Hookline.Game;

/// <summary>Destroys its object after a delay of real time; <see cref="onDestroyCallback"/> runs whenever the object is destroyed, by the countdown or otherwise.</summary>
public class SelfDestroy : CountdownAction
{
    public float destroyDelay = 1f;
    public Action onDestroyCallback;
    public bool startCountdownAtStart;

    protected override float Delay => destroyDelay;

    protected override void Start()
    {
        if (startCountdownAtStart) StartCountdown();
    }

    public void Action(Action destroyCallback)
    {
        onDestroyCallback = destroyCallback;
        StartCountdown();
    }

    public void Action(Action destroyCallback, float delay)
    {
        destroyDelay = delay;
        Action(destroyCallback);
    }

    protected override void OnCountdownEnd() => Destroy(gameObject);

    protected override void OnDestroy() => onDestroyCallback?.Invoke();
}
