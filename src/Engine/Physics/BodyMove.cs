using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Physics;

/// <summary>
/// A timed, eased move of a body to a target, advanced once per physics step through MovePosition.
/// It ends by itself after its duration (then calls its completion after that step) or by <see cref="Kill"/>.
/// </summary>
public sealed class BodyMove
{
    readonly Rigidbody body;
    readonly Vector3 from;
    readonly Vector3 to;
    readonly float duration;
    readonly Func<float, float>? ease;
    float elapsed;

    internal BodyMove(Rigidbody body, Vector3 target, float duration, Func<float, float>? ease, Action? onComplete)
    {
        this.body = body;
        from = body.position;
        to = target;
        this.duration = duration;
        this.ease = ease;
        this.onComplete = onComplete;
        isActive = true;
    }

    internal readonly Action? onComplete;
    internal Rigidbody Body => body;

    public bool isActive { get; private set; }

    /// <summary>Stops the move where it is; its completion is not called.</summary>
    public void Kill() => isActive = false;

    /// <summary>Sets this step's target; true when the move has reached its end.</summary>
    internal bool Advance(float step)
    {
        elapsed += step;
        float t = duration <= 0f ? 1f : Mathf.Clamp01(elapsed / duration);
        float eased = ease != null ? ease(t) : t;
        body.MovePosition(from + (to - from) * eased);
        if (t < 1f) return false;
        isActive = false;
        return true;
    }
}
