namespace Hookline.Engine.Timing;

/// <summary>
/// Yield from a timed sequence: resume once this many seconds of scaled time have passed. The length is read
/// when it is yielded, so a sequence may keep one instance, set <see cref="seconds"/> and yield it again.
/// </summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;
    public float seconds;
}

/// <summary>Yield: resume once this many seconds of real (unscaled) time have passed.</summary>
public sealed class WaitForSecondsRealtime
{
    public WaitForSecondsRealtime(float seconds) => this.seconds = seconds;
    public readonly float seconds;
}

/// <summary>Yield: resume after the next physics step, once its trigger and contact callbacks have run.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}

/// <summary>Yield: resume on the first frame (after Update) on which the condition holds.</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) => this.condition = condition;
    public readonly Func<bool> condition;
}

/// <summary>Yield: resume on the first frame on which the condition no longer holds.</summary>
public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) => this.condition = condition;
    public readonly Func<bool> condition;
}
