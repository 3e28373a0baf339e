using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Rendering;

/// <summary>
/// Smooth drawing between fixed physics steps, for a window whose frames do not line up with them. Every
/// transform that moves inside a step (physics writing a body back, or step code moving it) keeps its world
/// pose before and after the last step, and is drawn blended between the two by the share of the next step
/// already elapsed (<see cref="Runtime.stepFraction"/>): one step behind the simulation, never ahead of it.
/// Anything below such a transform is carried along with it. The simulation never sees a drawn pose.
/// <para>A transform set outside the steps (a teleport, a respawn) is drawn where it was set, and its next step
/// starts from there; one made or shown during a step is drawn as a cut for that step. The system exists only
/// where something draws (created by <see cref="Current"/>): headless runs keep no poses at all.</para>
/// </summary>
public sealed class MotionInterpolation : IStepBoundary
{
    /// <summary>The system keeping poses during the running step, if any; transforms moved then join it.</summary>
    internal static MotionInterpolation? recording;

    /// <summary>Physics steps begun in this process (by any runtime keeping poses).</summary>
    internal static int stepsBegun;

    readonly Runtime runtime;
    readonly List<StepPose> tracked = new();
    readonly Stack<StepPose> spare = new();

    MotionInterpolation(Runtime runtime) => this.runtime = runtime;

    /// <summary>The system of the running engine, created (and from then on keeping poses) on first use.</summary>
    public static MotionInterpolation Current
    {
        get
        {
            var runtime = Runtime.Current;
            return runtime.GetOrAddSystem(() => new MotionInterpolation(runtime));
        }
    }

    /// <summary>The system of the running engine if something draws it, else none.</summary>
    internal static MotionInterpolation? Active => Runtime.CurrentOrNull?.GetSystem<MotionInterpolation>();

    /// <summary>The drawn shift of <paramref name="t"/> and of everything it carries, at this frame's step fraction.</summary>
    public PoseShift ShiftOf(Transform t) => ShiftOf(t, runtime.stepFraction);

    /// <summary>
    /// The drawn shift of <paramref name="t"/> at <paramref name="alpha"/> (0: the pose before the last step, 1:
    /// after it): that of the nearest transform at or above it whose poses are kept and which was not set since.
    /// </summary>
    public PoseShift ShiftOf(Transform t, float alpha)
    {
        for (Transform? x = t; x != null; x = x.parent)
        {
            var pose = x.stepPose;
            if (pose != null && x.version == pose.toVersion) return pose.Shift(alpha);
        }
        return default;
    }

    /// <summary>The drawn shift of a camera: that of its motion source when it has one.</summary>
    public PoseShift ShiftOf(Camera camera) => ShiftOf(camera.motionSource != null ? camera.motionSource : camera.transform);

    /// <summary>Where <paramref name="t"/> is drawn; its simulated position where nothing draws.</summary>
    public static Vector3 DrawnPosition(Transform t)
    {
        var system = Active;
        var p = t.position;
        return system == null ? p : system.ShiftOf(t).Point(p);
    }

    public void StepStarting()
    {
        stepsBegun++;
        recording = this;
        for (int i = tracked.Count - 1; i >= 0; i--)
        {
            var pose = tracked[i];
            var t = pose.transform!;
            if (!t.IsAlive) { Release(i); continue; }
            pose.fromValid = t.gameObject.activeInHierarchy;
            if (t.version != pose.toVersion) pose.TakeFrom(t);
            else
            {
                pose.fromPosition = pose.toPosition;
                pose.fromRotation = pose.toRotation;
            }
        }
    }

    public void StepEnded()
    {
        recording = null;
        for (int i = 0; i < tracked.Count; i++)
        {
            var pose = tracked[i];
            if (pose.transform!.IsAlive) pose.TakeTo(pose.transform);
        }
    }

    /// <summary>
    /// <paramref name="t"/> is about to move inside a step for the first time: the step starts from where it stood
    /// when the step began, unless it was made during this step or is hidden.
    /// </summary>
    internal void Track(Transform t)
    {
        var pose = spare.Count > 0 ? spare.Pop() : new StepPose();
        pose.transform = t;
        pose.toVersion = -1;
        pose.fromValid = t.madeAtStep < stepsBegun && t.gameObject.activeInHierarchy
            && StartPose(t, out pose.fromPosition, out pose.fromRotation);
        t.stepPose = pose;
        tracked.Add(pose);
    }

    /// <summary>
    /// Where <paramref name="t"/>, not yet changed in this step, stood when it began: where it stands now relative
    /// to its nearest ancestor whose poses are kept, with that ancestor back at its own start (it may have moved
    /// since, as a mover shifted back before its cars are re-expressed). False when that ancestor has no start.
    /// </summary>
    static bool StartPose(Transform t, out Vector3 position, out Quaternion rotation)
    {
        position = t.position;
        rotation = t.rotation;
        for (var x = t.parent; x != null; x = x.parent)
        {
            var above = x.stepPose;
            if (above == null) continue;
            if (!above.fromValid) return false;
            var back = PoseShift.Between(x.position, x.rotation, above.fromPosition, above.fromRotation);
            position = back.Point(position);
            rotation = back.Rotation(rotation);
            return true;
        }
        return true;
    }

    void Release(int index)
    {
        var pose = tracked[index];
        pose.transform!.stepPose = null;
        pose.transform = null;
        tracked[index] = tracked[^1];
        tracked.RemoveAt(tracked.Count - 1);
        spare.Push(pose);
    }
}
