namespace Hookline.Game;

/// <summary>
/// Owns the game's time scale: ramps between normal speed and slow motion, freezes and unfreezes time, and keeps
/// the physics step in proportion to the scale so physics runs at a constant rate per game second.
/// Ramps are timed in real time, so they progress normally while the game is slowed or frozen.
/// </summary>
public class SlowMo_Control : Behaviour
{
    const float ResumeStartScale = 0.1f;
    const float PauseResumeDuration = 0.5f;
    /// <summary>The progress of no transition.</summary>
    const float IdleProgress = 2f;

    public float slowTimeScale = 0.1f;
    public float def_TimeScale;
    public float def_FixedDeltaTime;
    public float progress = 2f;
    public float previousTimeScale;
    public float engageTime = 0.05f;
    public float disengageTime = 0.5f;
    public bool engaged;
    public Action callback;
    public float transitionDuration;
    public float transitionDelta;
    public float targetTimeScale;
    public int direction = 1;

    bool Transitioning => progress < 1f;

    protected override void Start()
    {
        def_FixedDeltaTime = Time.fixedDeltaTime;
        def_TimeScale = Time.timeScale;
        progress = IdleProgress;
    }

    /// <summary>
    /// Advances the running transition by the real frame time. A transition that reaches its end (exactly or past
    /// it, or at once when it has no span or no duration) runs its end action once and goes idle.
    /// </summary>
    protected override void Update()
    {
        if (!Transitioning) return;
        float step = direction / transitionDuration * transitionDelta * Time.unscaledDeltaTime;
        progress = transitionDelta > 0f && transitionDuration > 0f ? progress + MathF.Abs(step) / transitionDelta : 1f;
        if (progress >= 1f)
        {
            float target = targetTimeScale;
            progress = IdleProgress;
            callback?.Invoke();
            SetTimeScale(target);
        }
        else SetTimeScale(Time.timeScale + step);
    }

    /// <summary>Ramps into or out of slow motion; ignored when already in that state or while a transition runs.</summary>
    public void SetMotion(bool slow, Action transitionEndCallback, bool clearCallback)
    {
        if (slow == engaged || Transitioning) return;
        StoreCallback(transitionEndCallback, clearCallback);
        engaged = slow;
        targetTimeScale = slow ? slowTimeScale : def_TimeScale;
        float source = slow ? def_TimeScale : slowTimeScale;
        direction = slow ? -1 : 1;
        transitionDelta = def_TimeScale - slowTimeScale;
        progress = MathF.Abs(Time.timeScale - source) / transitionDelta;
        transitionDuration = (1f - progress) * (slow ? engageTime : disengageTime);
    }

    /// <summary>Ramps linearly from the current scale to <paramref name="targetTimeScale"/> in <paramref name="transitionDuration"/> real seconds.</summary>
    public void MakeTimeScaleTransition(float targetTimeScale, float transitionDuration, Action transitionEndCallback, bool clearCallback)
    {
        if (Transitioning) return;
        StoreCallback(transitionEndCallback, clearCallback);
        this.targetTimeScale = targetTimeScale;
        this.transitionDuration = transitionDuration;
        direction = targetTimeScale < Time.timeScale ? -1 : 1;
        progress = 0f;
        transitionDelta = MathF.Abs(targetTimeScale - Time.timeScale);
    }

    void StoreCallback(Action transitionEndCallback, bool clearCallback)
    {
        callback = transitionEndCallback;
        if (clearCallback) callback += ClearCallback;
    }

    void ClearCallback() => callback = null;

    /// <summary>Sets the time scale and the physics step with it.</summary>
    public void SetTimeScale(float timeScale)
    {
        Time.timeScale = timeScale;
        Time.fixedDeltaTime = def_FixedDeltaTime * timeScale;
    }

    /// <summary>Freezes time (the physics step is left alone) and returns the operation that unfreezes it.</summary>
    public Action Pause()
    {
        previousTimeScale = Time.timeScale;
        Time.timeScale = 0f;
        return ResumeFromPause;
    }

    void ResumeFromPause() => Resume(PauseResumeDuration, true);

    /// <summary>
    /// Unfreezes to normal speed or to the scale saved by <see cref="Pause"/>. With a duration the scale jumps to 0.1
    /// and rises at target / duration per real second until it is set to the target exactly after the duration.
    /// </summary>
    public void Resume(float transitionDuration, bool toNormalTimeScale)
    {
        if (Transitioning) return;
        if (toNormalTimeScale && Time.timeScale == def_TimeScale) return;
        float target = toNormalTimeScale ? def_TimeScale : previousTimeScale;
        if (transitionDuration <= 0f)
        {
            SetTimeScale(target);
            return;
        }
        progress = 0f;
        this.transitionDuration = transitionDuration;
        targetTimeScale = target;
        transitionDelta = target;
        direction = 1;
        SetTimeScale(ResumeStartScale);
    }

    /// <summary>
    /// Back to normal speed at once, with slow motion disengaged and any transition dropped. Called when the next
    /// level starts loading, because nothing else undoes the slow motion a finish engages.
    /// </summary>
    public void RestoreNormalSpeed()
    {
        if (def_FixedDeltaTime <= 0f) return;
        progress = IdleProgress;
        callback = null;
        engaged = false;
        SetTimeScale(def_TimeScale);
    }
}
