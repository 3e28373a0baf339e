/*
 * Resolves a clip's track paths to transforms once, so posing needs no further lookups. Apply
 * walks one slot per track, while Remember and BlendFromRemembered walk a list without repeats
 * that shares its indices with the pose arrays. A cross-fade needs Remember before Apply
 * overwrites the old pose, then BlendFromRemembered after it.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Animation;

/// <summary>
/// The transforms one animator drives for one clip (found once, by path), and room to remember their
/// local pose so that a cross-fade can blend from it.
/// </summary>
internal sealed class ClipBinding
{
    /// <summary>
    /// Slot i belongs to track i; a path not found leaves null, so later slots still line up.
    /// </summary>
    readonly Transform?[] trackTargets;
    readonly Transform[] driven;
    readonly Vector3[] positions;
    readonly Quaternion[] rotations;
    readonly Vector3[] scales;

    public ClipBinding(AnimationClip clip, Animator owner)
    {
        var tracks = clip.Tracks;
        trackTargets = new Transform?[tracks.Count];
        var unique = new List<Transform>();
        for (int i = 0; i < tracks.Count; i++)
        {
            string path = tracks[i].path;
            var target = path.Length == 0 ? owner.transform : owner.transform.Find(path);
            trackTargets[i] = target;
            // Tracks can share a transform; listed twice, a blend from 0 to 4 at weight 0.5 would
            // give 2, then 1.
            if (target == null) Log.Warning($"{Log.Describe(owner)}: clip '{clip.name}' drives '{path}', which is not below it.");
            else if (!unique.Contains(target)) unique.Add(target);
        }
        driven = unique.ToArray();
        positions = new Vector3[driven.Length];
        rotations = new Quaternion[driven.Length];
        scales = new Vector3[driven.Length];
    }

    public int TrackCount => trackTargets.Length;

    /// <summary>
    /// Needs the constructor's clip, as targets match tracks by index alone.
    /// </summary>
    public void Apply(AnimationClip clip, float clipTime)
    {
        var tracks = clip.Tracks;
        for (int i = 0; i < trackTargets.Length; i++)
        {
            var target = trackTargets[i];
            if (target != null) tracks[i].Apply(target, clipTime);
        }
    }

    public void Remember()
    {
        for (int i = 0; i < driven.Length; i++)
        {
            var t = driven[i];
            if (t == null) continue;
            positions[i] = t.localPosition;
            rotations[i] = t.localRotation;
            scales[i] = t.localScale;
        }
    }

    /// <summary>Mixes the remembered pose into the current one: weight 0 is the remembered pose, 1 the current.</summary>
    public void BlendFromRemembered(float weight)
    {
        for (int i = 0; i < driven.Length; i++)
        {
            var t = driven[i];
            if (t == null) continue;
            // Reads the current pose as input, so blending again without a new Apply pulls it
            // further towards the remembered one.
            t.SetLocalPoseSilently(Vector3.Lerp(positions[i], t.localPosition, weight),
                Quaternion.Normalize(Quaternion.Slerp(rotations[i], t.localRotation, weight)),
                Vector3.Lerp(scales[i], t.localScale, weight));
        }
    }
}
