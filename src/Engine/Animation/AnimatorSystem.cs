using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Animation;

/// <summary>
/// Advances every enabled, active animator once per frame, in the frame's system pass (after Update,
/// timed sequences and delayed calls), in the order the animators became enabled.
/// </summary>
public sealed class AnimatorSystem : IFrameUpdate
{
    readonly FrameList<Animator> animators = new();

    public static AnimatorSystem Current => Runtime.Current.GetOrAddSystem(() => new AnimatorSystem());

    public int ActiveCount => animators.Count;

    internal void Add(Animator animator) => animators.Add(animator);
    internal void Remove(Animator animator) => animators.Remove(animator);

    public void FrameUpdate()
    {
        animators.Compact();
        float scaled = Time.deltaTime;
        float unscaled = Time.unscaledDeltaTime;
        int end = animators.End;
        for (int i = 0; i < end; i++)
        {
            var animator = animators[i];
            if (animator == null) continue;
            try { animator.Advance(animator.updateMode == AnimatorUpdateMode.UnscaledTime ? unscaled : scaled); }
            catch (Exception e) { Log.Error($"{Log.Describe(animator)}: {e}"); }
        }
        animators.Compact();
    }
}
