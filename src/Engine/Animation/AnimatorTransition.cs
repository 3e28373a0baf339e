using Hookline.Engine.Core;

namespace Hookline.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to another when every condition holds and, with an exit
/// time, once the source state's normalized time has reached it. A transition without conditions waits
/// for exit time 1 (the end of the source state). Triggers tested by a transition are consumed when it fires.
/// A transition from any state does not fire while its destination is already playing, unless allowed.
/// </summary>
public sealed class AnimatorTransition
{
    readonly AnimatorController controller;
    readonly List<AnimatorCondition> conditions = new();
    bool broken;

    internal AnimatorTransition(AnimatorController controller, AnimatorState? from, AnimatorState to)
    {
        this.controller = controller;
        this.from = from;
        this.to = to;
    }

    /// <summary>The source state; none for a transition from any state.</summary>
    public AnimatorState? from { get; }
    public AnimatorState to { get; }
    public bool hasExitTime { get; private set; }
    public float exitTime { get; private set; } = 1f;
    public bool canTransitionToSelf { get; private set; }
    /// <summary>Seconds of cross-fade into the destination (0 = a cut).</summary>
    public float duration { get; private set; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    /// <summary>Fires when the bool (or trigger) is set to <paramref name="value"/>.</summary>
    public AnimatorTransition When(string parameter, bool value = true) =>
        Add(parameter, value ? ConditionMode.If : ConditionMode.IfNot, 0f, AnimatorParameterType.Bool);

    public AnimatorTransition WhenTrigger(string parameter) => Add(parameter, ConditionMode.If, 0f, AnimatorParameterType.Trigger);

    public AnimatorTransition WhenGreater(string parameter, float threshold) => Add(parameter, ConditionMode.Greater, threshold, null);
    public AnimatorTransition WhenLess(string parameter, float threshold) => Add(parameter, ConditionMode.Less, threshold, null);
    public AnimatorTransition WhenEquals(string parameter, int value) => Add(parameter, ConditionMode.Equals, value, AnimatorParameterType.Int);
    public AnimatorTransition WhenNotEqual(string parameter, int value) => Add(parameter, ConditionMode.NotEqual, value, AnimatorParameterType.Int);

    /// <summary>Waits until the source state's normalized time reaches <paramref name="normalizedTime"/>.</summary>
    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        hasExitTime = true;
        exitTime = MathF.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Blends into the destination over <paramref name="seconds"/> instead of cutting.</summary>
    public AnimatorTransition WithDuration(float seconds)
    {
        duration = MathF.Max(0f, seconds);
        return this;
    }

    public AnimatorTransition AllowTransitionToSelf(bool allow = true)
    {
        canTransitionToSelf = allow;
        return this;
    }

    AnimatorTransition Add(string parameter, ConditionMode mode, float threshold, AnimatorParameterType? expected)
    {
        int index = controller.IndexOf(parameter);
        var type = index >= 0 ? controller.Parameters[index].type : AnimatorParameterType.Float;
        bool typeFits = expected == null
            ? type is AnimatorParameterType.Float or AnimatorParameterType.Int
            : type == expected || (expected == AnimatorParameterType.Bool && type == AnimatorParameterType.Trigger);
        if (index >= 0 && typeFits) conditions.Add(new AnimatorCondition(index, mode, threshold));
        else MarkBroken(index < 0 ? $"parameter '{parameter}' is not declared" : $"parameter '{parameter}' is a {type} and cannot be tested with {mode}");
        return this;
    }

    /// <summary>A transition built wrongly never fires; the fault is logged once, when it is built.</summary>
    internal void MarkBroken(string reason)
    {
        broken = true;
        Log.Error($"Animator transition to '{to.name}' never fires: {reason}.");
    }

    /// <summary>Whether the transition may fire now for a layer playing <paramref name="current"/> at <paramref name="normalizedTime"/>.</summary>
    internal bool Ready(AnimatorState current, float normalizedTime, float[] values)
    {
        if (broken) return false;
        if (from == null && ReferenceEquals(current, to) && !canTransitionToSelf) return false;
        if ((hasExitTime || conditions.Count == 0) && normalizedTime < exitTime) return false;
        for (int i = 0; i < conditions.Count; i++)
            if (!conditions[i].Holds(values[conditions[i].parameter])) return false;
        return true;
    }

    internal void ConsumeTriggers(float[] values)
    {
        for (int i = 0; i < conditions.Count; i++)
        {
            int p = conditions[i].parameter;
            if (controller.Parameters[p].type == AnimatorParameterType.Trigger) values[p] = 0f;
        }
    }
}
