using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Animation;

/// <summary>
/// A named motion made of tracks over child paths: keyframed local position, rotation (Euler degrees) and
/// scale, keyframed values handed to a setter, and procedural drivers. Its length is the one given, or
/// else the time of its last key. Clips are shared data: many animators may play one clip.
/// <code>
/// var wave = new AnimationClip("Wave", 1f)
///     .Rotation("Arm_R", (0f, new(0, 0, 0)), (0.5f, new(0, 0, 80)), (1f, new(0, 0, 0)))
///     .Procedural("Body", (t, time) => t.localPosition = new(0, 0.05f * MathF.Sin(time * 6f), 0));
/// </code>
/// </summary>
public sealed class AnimationClip
{
    readonly List<ClipTrack> tracks = new();
    readonly float fixedLength;
    float keyedLength = -1f;

    public AnimationClip(string name, float length = 0f)
    {
        this.name = name;
        fixedLength = MathF.Max(0f, length);
    }

    public string name { get; }
    public IReadOnlyList<ClipTrack> Tracks => tracks;

    public float length
    {
        get
        {
            if (fixedLength > 0f) return fixedLength;
            if (keyedLength < 0f)
            {
                keyedLength = 0f;
                foreach (var t in tracks) keyedLength = MathF.Max(keyedLength, t.Duration);
            }
            return keyedLength;
        }
    }

    public AnimationClip Add(ClipTrack track)
    {
        tracks.Add(track);
        keyedLength = -1f;
        return this;
    }

    public AnimationClip Position(string path, params (float time, Vector3 value)[] keys) =>
        Add(new TransformTrack(path, TransformProperty.Position, Curve(keys)));

    /// <summary>Local rotation keys in Euler degrees.</summary>
    public AnimationClip Rotation(string path, params (float time, Vector3 euler)[] keys) =>
        Add(new TransformTrack(path, TransformProperty.Rotation, Curve(keys)));

    public AnimationClip Scale(string path, params (float time, Vector3 value)[] keys) =>
        Add(new TransformTrack(path, TransformProperty.Scale, Curve(keys)));

    public AnimationClip Track(string path, TransformProperty property, KeyframeCurve<Vector3> curve) =>
        Add(new TransformTrack(path, property, curve));

    public AnimationClip Value<T>(string path, KeyframeCurve<T> curve, Action<Transform, T> apply) where T : struct =>
        Add(new ValueTrack<T>(path, curve, apply));

    /// <summary>A driver called each evaluation with the transform at <paramref name="path"/> and the clip time in seconds.</summary>
    public AnimationClip Procedural(string path, Action<Transform, float> drive) =>
        Add(new ProceduralTrack(path, drive));

    static KeyframeCurve<Vector3> Curve((float time, Vector3 value)[] keys) =>
        new(keys.Select(k => new Keyframe<Vector3>(k.time, k.value, Ease.InOutSine)).ToArray());

    public override string ToString() => name;
}
