using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Animation;

/// <summary>One channel of an <see cref="AnimationClip"/>: what it does to the transform at a child path.</summary>
public abstract class ClipTrack
{
    protected ClipTrack(string path) => this.path = path ?? "";

    /// <summary>Path of the driven transform below the animator's object ("" = the object itself, "a/b" = nested).</summary>
    public string path { get; }

    /// <summary>Last time of a key (0 for tracks without keys).</summary>
    public virtual float Duration => 0f;

    /// <summary>Poses <paramref name="target"/> at <paramref name="time"/> seconds into the clip.</summary>
    public abstract void Apply(Transform target, float time);
}

/// <summary>Which local value of a transform a keyframe track drives.</summary>
public enum TransformProperty { Position, Rotation, Scale }

/// <summary>Keyframes of a local position, local Euler rotation (degrees, so swings past 180 work) or local scale.</summary>
public sealed class TransformTrack : ClipTrack
{
    public TransformTrack(string path, TransformProperty property, KeyframeCurve<Vector3> curve) : base(path)
    {
        this.property = property;
        this.curve = curve;
    }

    public TransformProperty property { get; }
    public KeyframeCurve<Vector3> curve { get; }
    public override float Duration => curve.Duration;

    public override void Apply(Transform target, float time)
    {
        var value = curve.Evaluate(time);
        switch (property)
        {
            case TransformProperty.Position: target.localPosition = value; break;
            case TransformProperty.Rotation: target.localRotation = Quat.Euler(value); break;
            default: target.localScale = value; break;
        }
    }
}

/// <summary>Keyframes of any tweenable value (float, Vector3, Color, Quaternion) handed to a setter.</summary>
public sealed class ValueTrack<T> : ClipTrack where T : struct
{
    readonly KeyframeCurve<T> curve;
    readonly Action<Transform, T> apply;

    public ValueTrack(string path, KeyframeCurve<T> curve, Action<Transform, T> apply) : base(path)
    {
        this.curve = curve;
        this.apply = apply;
    }

    public override float Duration => curve.Duration;
    public override void Apply(Transform target, float time) => apply(target, curve.Evaluate(time));
}

/// <summary>Code that poses the transform from the clip time in seconds (a sine sway, a spin).</summary>
public sealed class ProceduralTrack : ClipTrack
{
    readonly Action<Transform, float> drive;

    public ProceduralTrack(string path, Action<Transform, float> drive) : base(path) => this.drive = drive;

    public override void Apply(Transform target, float time) => drive(target, time);
}
