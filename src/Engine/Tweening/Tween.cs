using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>
/// A running value animation: a <see cref="Tweener{T}"/>, a punch or shake, or a <see cref="Sequence"/>.
/// A new tween starts playing at once and takes its first step in the frame's tween pass; its start
/// value is read when its delay is over (in a sequence: when the sequence reaches it). After its last
/// loop it completes (OnComplete), then is killed (OnKill) and never becomes active again; a killed
/// tween object is not reused, so a kept reference stays safe to query.
/// Settings are fluent extension methods (<see cref="TweenSettings"/>); they are meant to be applied
/// right after creation.
/// </summary>
public abstract class Tween : IFrameListItem
{
    int frameSlot = -1;
    int IFrameListItem.FrameSlot { get => frameSlot; set => frameSlot = value; }

    internal TweenSystem? system;
    internal Sequence? parent;

    internal float delay;
    internal int loops = 1;
    internal LoopType loopType;
    internal Ease ease = Ease.OutQuad;
    internal Func<float, float>? customEase;
    internal bool unscaled;
    internal bool autoKill = true;
    internal Action? onStart, onUpdate, onComplete, onKill;

    bool killed, completed, paused;
    internal bool started;
    float delayElapsed;
    float position = -1f;

    /// <summary>The object the tween animates; kill-by-target uses it, and a destroyed engine object ends the tween quietly.</summary>
    public object? target { get; internal set; }

    /// <summary>Length of one loop in seconds, without the delay.</summary>
    public abstract float LoopDuration { get; }

    /// <summary>Total length of all loops (infinity for endless loops), without the delay.</summary>
    public float Duration() => loops < 0 ? float.PositiveInfinity : LoopDuration * loops;

    /// <summary>Seconds played since the delay ended.</summary>
    public float Elapsed() => position < 0f ? 0f : position;

    public bool IsActive() => !killed;
    public bool IsComplete() => completed;
    public bool IsPlaying() => !killed && !completed && !paused && (parent == null || parent.IsPlaying());

    public void Pause() => paused = true;
    public void Play() => paused = false;

    /// <summary>Ends the tween; with <paramref name="complete"/> it first jumps to its end and calls OnComplete.
    /// Tweens inside a sequence are controlled through the sequence.</summary>
    public void Kill(bool complete = false)
    {
        if (killed) return;
        if (parent != null) { Log.Warning("A tween inside a sequence is killed through its sequence."); return; }
        if (complete && !completed) Complete();
        KillNow();
    }

    /// <summary>Jumps to the end (of the current loop for endless loops) and calls OnComplete.</summary>
    public void Complete()
    {
        if (killed || completed || parent != null) return;
        delayElapsed = delay;
        EnsureStarted();
        float d = LoopDuration;
        if (loops >= 0 || d <= 0f) Goto(Duration());
        else
        {
            int loop = (int)(Elapsed() / d);
            position = (loop + 1) * d;
            Show(loop, 1f);
        }
        Finish();
    }

    /// <summary>Rewinds to the start value and plays again from the beginning (delay included).</summary>
    public void Restart(bool includeDelay = true)
    {
        if (killed || parent != null) return;
        if (started) Rewind();
        position = -1f;
        delayElapsed = includeDelay ? 0f : delay;
        completed = false;
        paused = false;
    }

    /// <summary>Reads the start values; runs once, when the tween first plays.</summary>
    protected abstract void Startup();

    /// <summary>Shows the tween at eased progress <paramref name="progress"/> of loop <paramref name="loop"/>.</summary>
    protected abstract void Apply(float progress, int loop);

    /// <summary>Shows the start again, for a restart.</summary>
    protected virtual void Rewind() => Show(0, 0f);

    /// <summary>Whether the tween drives a destroyed engine object (it then ends quietly).</summary>
    internal virtual bool TargetDestroyed() => target is EngineObject o && o.destroyed;

    internal bool IsKilled => killed;

    /// <summary>One frame for a tween on its own.</summary>
    internal void Advance(float dt)
    {
        if (killed || completed || paused) return;
        if (TargetDestroyed()) { KillNow(); return; }
        if (delayElapsed < delay)
        {
            delayElapsed += dt;
            if (delayElapsed < delay) return;
            dt = delayElapsed - delay;
            delayElapsed = delay;
        }
        EnsureStarted();
        bool atEnd = Goto(Elapsed() + dt);
        onUpdate?.Invoke();
        if (atEnd) Finish();
    }

    /// <summary>Places a tween inside a sequence at <paramref name="time"/> seconds after its insert point
    /// (its own delay comes first). It starts when first reached; before that it leaves its target alone.</summary>
    internal void DriveAsChild(float time)
    {
        if (TargetDestroyed()) return;
        float inner = time - delay;
        if (!started && inner < 0f) return;
        float full = Duration();
        inner = Math.Clamp(inner, 0f, full);
        if (started && inner == position) return;
        EnsureStarted();
        bool atEnd = Goto(inner);
        onUpdate?.Invoke();
        if (atEnd && !completed) { completed = true; onComplete?.Invoke(); }
        else if (!atEnd) completed = false;
    }

    /// <summary>Full length inside a sequence: delay plus all loops (endless loops count once).</summary>
    internal float SpanInSequence => delay + LoopDuration * Math.Max(loops, 1);

    internal void ForceSingleLoopIfEndless()
    {
        if (loops >= 0) return;
        Log.Warning("A tween with endless loops inside a sequence plays one loop.");
        loops = 1;
    }

    void EnsureStarted()
    {
        if (position < 0f) position = 0f;
        if (started) return;
        started = true;
        Startup();
        onStart?.Invoke();
    }

    /// <summary>Moves to <paramref name="time"/> seconds after the delay; true at the end of the last loop.</summary>
    bool Goto(float time)
    {
        float d = LoopDuration;
        if (d <= 0f) { position = 0f; Show(Math.Max(loops, 1) - 1, 1f); return true; }
        if (loops >= 0 && time >= d * loops) { position = d * loops; Show(loops - 1, 1f); return true; }
        position = time;
        int loop = (int)(time / d);
        Show(loop, (time - loop * d) / d);
        return false;
    }

    void Show(int loop, float t)
    {
        if (loopType == LoopType.Yoyo && (loop & 1) == 1) t = 1f - t;
        Apply(EaseAt(t), loop);
    }

    float EaseAt(float t) => customEase != null ? (t <= 0f ? 0f : t >= 1f ? 1f : customEase(t)) : ease.Evaluate(t);

    void Finish()
    {
        completed = true;
        onComplete?.Invoke();
        if (autoKill) KillNow();
    }

    internal void KillNow()
    {
        if (killed) return;
        killed = true;
        system?.Remove(this);
        OnKilled();
        onKill?.Invoke();
    }

    /// <summary>Lets a sequence end its children with it.</summary>
    protected virtual void OnKilled() { }
}
