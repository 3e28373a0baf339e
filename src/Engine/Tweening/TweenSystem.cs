using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tweening;

/// <summary>
/// Plays the tweens of one engine runtime, in the frame's tween pass (after Update, timed sequences and
/// delayed calls), in creation order: scaled tweens by <see cref="Time.deltaTime"/>, unscaled ones by
/// <see cref="Time.unscaledDeltaTime"/>. A tween that throws is logged and killed; the pass goes on.
/// </summary>
public sealed class TweenSystem : IFrameUpdate
{
    readonly FrameList<Tween> tweens = new();

    /// <summary>The system of the running engine, plugged into the frame on first use.</summary>
    public static TweenSystem Current => Runtime.Current.GetOrAddSystem(() => new TweenSystem());

    internal TweenRandom Random { get; } = new(0x5EED1234u);

    /// <summary>Tweens playing on their own (sequences count once, with their steps).</summary>
    public int ActiveCount => tweens.Count;

    internal void Add(Tween tween)
    {
        tween.system = this;
        tweens.Add(tween);
    }

    internal void Remove(Tween tween) => tweens.Remove(tween);

    public void FrameUpdate()
    {
        tweens.Compact();
        float scaled = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        int end = tweens.End;
        for (int i = 0; i < end; i++)
        {
            var tween = tweens[i];
            if (tween is null) continue;
            try { tween.Advance(tween.unscaled ? unscaled : scaled); }
            catch (Exception e)
            {
                Log.Error($"Tween failed and was killed: {e}");
                tween.KillNow();
            }
        }
        tweens.Compact();
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        int killed = 0;
        int end = tweens.End;
        for (int i = 0; i < end; i++)
        {
            var tween = tweens[i];
            if (tween is null || !ReferenceEquals(tween.target, target)) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public int KillAll(bool complete = false)
    {
        int killed = 0;
        int end = tweens.End;
        for (int i = 0; i < end; i++)
        {
            var tween = tweens[i];
            if (tween is null) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    /// <summary>Whether a tween with this target is still active.</summary>
    public bool IsTweening(object target)
    {
        int end = tweens.End;
        for (int i = 0; i < end; i++)
        {
            var tween = tweens[i];
            if (tween is not null && ReferenceEquals(tween.target, target) && !tween.IsKilled) return true;
        }
        return false;
    }
}
