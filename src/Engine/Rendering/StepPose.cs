using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>One transform's world pose before and after the last physics step it lived through.</summary>
internal sealed class StepPose
{
    internal Transform? transform;
    internal Vector3 fromPosition, toPosition;
    internal Quaternion fromRotation = Quaternion.Identity, toRotation = Quaternion.Identity;
    /// <summary>The transform's version when the after-step pose was taken; any other means it was set since.</summary>
    internal int toVersion = -1;
    /// <summary>False when there was nothing to blend from (made or shown during the step): the step is drawn as a cut.</summary>
    internal bool fromValid;

    internal void TakeFrom(Transform t)
    {
        fromPosition = t.position;
        fromRotation = t.rotation;
    }

    internal void TakeTo(Transform t)
    {
        toPosition = t.position;
        toRotation = t.rotation;
        toVersion = t.version;
        if (fromValid && t.gameObject.activeInHierarchy) return;
        fromPosition = toPosition;
        fromRotation = toRotation;
    }

    /// <summary>The shift drawing the transform <paramref name="alpha"/> of the way from the before-step to the after-step pose.</summary>
    internal PoseShift Shift(float alpha)
    {
        alpha = Math.Clamp(alpha, 0f, 1f);
        var position = Vector3.Lerp(fromPosition, toPosition, alpha);
        var rotation = Quaternion.Slerp(fromRotation, toRotation, alpha);
        return PoseShift.Between(toPosition, toRotation, position, rotation);
    }
}
