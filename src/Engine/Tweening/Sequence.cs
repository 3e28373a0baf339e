using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>
/// A timeline of tweens and callbacks. Tweens placed in it stop playing on their own and are driven by
/// the sequence: each starts (reads its start value) when the sequence first reaches its insert time
/// plus its own delay. Callbacks run when the playhead passes their time going forward; tweens are
/// driven in insertion order going forward and in reverse order going back. Steps may be added while
/// the sequence plays (a queue of moves): its duration grows and it plays on into them.
/// A sequence eases linearly unless told otherwise.
/// </summary>
public sealed class Sequence : Tween
{
    struct Step
    {
        public float at;
        public Tween? tween;
        public Action? callback;
    }

    readonly List<Step> steps = new();
    float duration;
    float lastPlaced;
    float playhead = -1f;
    int playheadLoop;

    internal Sequence() => ease = Ease.Linear;

    public override float LoopDuration => duration;

    /// <summary>Adds <paramref name="tween"/> at the current end.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds <paramref name="tween"/> at the start time of the step added last.</summary>
    public Sequence Join(Tween tween) => Insert(lastPlaced, tween);

    /// <summary>Adds <paramref name="tween"/> at <paramref name="atTime"/> seconds from the start.</summary>
    public Sequence Insert(float atTime, Tween tween)
    {
        if (!Adopt(tween)) return this;
        atTime = MathF.Max(0f, atTime);
        steps.Add(new Step { at = atTime, tween = tween });
        lastPlaced = atTime;
        duration = MathF.Max(duration, atTime + tween.SpanInSequence);
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastPlaced = duration;
        duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(duration, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        atTime = MathF.Max(0f, atTime);
        steps.Add(new Step { at = atTime, callback = callback });
        lastPlaced = atTime;
        duration = MathF.Max(duration, atTime);
        return this;
    }

    bool Adopt(Tween tween)
    {
        string? refusal =
            tween == null ? "no tween" :
            ReferenceEquals(tween, this) ? "the sequence itself" :
            tween.IsKilled ? "a killed tween" :
            tween.parent != null ? "a tween already in a sequence" :
            tween.started ? "a tween already playing on its own" :
            IsKilled ? "a killed sequence" : null;
        if (refusal != null)
        {
            Log.Warning($"Sequence: cannot add {refusal}.");
            return false;
        }
        tween!.system?.Remove(tween);
        tween.system = null;
        tween.parent = this;
        tween.ForceSingleLoopIfEndless();
        return true;
    }

    protected override void Startup() { }

    protected override void Apply(float progress, int loop)
    {
        if (loop != playheadLoop)
        {
            bool backwards = loopType == LoopType.Yoyo && (playheadLoop & 1) == 1;
            MoveTo(backwards ? 0f : duration);
            if (loopType != LoopType.Yoyo) Rewind();
            playheadLoop = loop;
        }
        MoveTo(progress * duration);
    }

    protected override void Rewind()
    {
        MoveTo(0f);
        playhead = -1f;
        playheadLoop = 0;
    }

    void MoveTo(float time)
    {
        if (time >= playhead) MoveForward(playhead, time);
        else MoveBack(time);
        playhead = time;
    }

    void MoveForward(float from, float to)
    {
        // Count is read every pass: a callback may add steps that are already due.
        for (int i = 0; i < steps.Count; i++)
        {
            var step = steps[i];
            if (step.tween != null)
            {
                if (to >= step.at || step.tween.started) step.tween.DriveAsChild(to - step.at);
            }
            else if (step.at > from && step.at <= to)
            {
                try { step.callback!(); }
                catch (Exception e) { Log.Error($"Sequence callback failed: {e}"); }
            }
        }
    }

    void MoveBack(float to)
    {
        for (int i = steps.Count - 1; i >= 0; i--)
        {
            var step = steps[i];
            if (step.tween != null && step.tween.started) step.tween.DriveAsChild(to - step.at);
        }
    }

    protected override void OnKilled()
    {
        for (int i = 0; i < steps.Count; i++) steps[i].tween?.KillNow();
    }
}
