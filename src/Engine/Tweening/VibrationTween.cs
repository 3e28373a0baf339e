using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tweening;

/// <summary>Which local value of a transform a punch or shake moves.</summary>
public enum VibrationChannel { Position, Rotation, Scale }

/// <summary>
/// A punch or shake: an offset around the transform's local value at start that dies down to zero.
/// Position and scale add the offset; rotation turns by the offset as Euler degrees. At the end the
/// transform is given back its exact start value.
/// </summary>
public abstract class VibrationTween : Tween
{
    readonly Transform transform;
    readonly VibrationChannel channel;
    readonly float duration;
    Vector3 startVector;
    Quaternion startRotation;
    internal bool snapping;

    private protected VibrationTween(Transform transform, VibrationChannel channel, float duration)
    {
        this.transform = transform;
        this.channel = channel;
        this.duration = duration > 0f ? duration : 0f;
        target = transform;
    }

    public override float LoopDuration => duration;

    /// <summary>The offset at progress <paramref name="t"/> in [0, 1]; zero at 1.</summary>
    protected abstract Vector3 Offset(float t);

    protected override void Startup()
    {
        startVector = channel == VibrationChannel.Position ? transform.localPosition : transform.localScale;
        startRotation = transform.localRotation;
    }

    protected override void Apply(float progress, int loop)
    {
        var offset = progress >= 1f ? Vector3.Zero : Offset(progress);
        if (snapping) offset = new Vector3(MathF.Round(offset.X), MathF.Round(offset.Y), MathF.Round(offset.Z));
        switch (channel)
        {
            case VibrationChannel.Position:
                transform.localPosition = progress >= 1f ? startVector : startVector + offset;
                break;
            case VibrationChannel.Scale:
                transform.localScale = progress >= 1f ? startVector : startVector + offset;
                break;
            default:
                transform.localRotation = progress >= 1f ? startRotation : startRotation * Quat.Euler(offset);
                break;
        }
    }
}
