namespace Hookline.Game;

/// <summary>
/// A queue of eased steps played one after another on real time: each step reads its start value when it
/// begins, so quick changes play in order without jumps.
/// </summary>
public sealed class TimedQueue
{
    readonly Queue<Step> steps = new();
    readonly Func<float, float> ease;
    Step current;
    float elapsed;

    sealed class Step
    {
        public float duration;
        public Action Begin;
        public Action<float> Apply;
    }

    public TimedQueue(Func<float, float> ease) => this.ease = ease;

    public bool isActive => current != null || steps.Count > 0;

    /// <summary>Appends a step; <paramref name="begin"/> runs when it starts, <paramref name="apply"/> with the eased fraction.</summary>
    public void Append(float duration, Action begin, Action<float> apply) =>
        steps.Enqueue(new Step { duration = duration, Begin = begin, Apply = apply });

    public void Advance(float deltaTime)
    {
        while (true)
        {
            if (current == null)
            {
                if (steps.Count == 0) return;
                current = steps.Dequeue();
                elapsed = 0f;
                current.Begin?.Invoke();
            }
            elapsed += deltaTime;
            float t = current.duration > 0f ? Mathf.Clamp01(elapsed / current.duration) : 1f;
            current.Apply(ease != null ? ease(t) : t);
            if (t < 1f) return;
            deltaTime = elapsed - current.duration;
            current = null;
            if (deltaTime <= 0f) return;
        }
    }
}
