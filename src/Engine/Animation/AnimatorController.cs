using Hookline.Engine.Core;

namespace Hookline.Engine.Animation;

/// <summary>
/// The shared definition of a state machine: parameters, states on layers and transitions. Build it once
/// and give it to any number of <see cref="Animator"/>s (copies of a template share it); each animator
/// keeps its own current states and parameter values. The first state added to a layer is its default.
/// </summary>
public sealed class AnimatorController
{
    readonly List<AnimatorParameter> parameters = new();
    readonly Dictionary<string, int> parameterIndex = new();
    readonly List<AnimatorState> states = new();
    readonly List<AnimatorTransition> anyStateTransitions = new();
    readonly List<AnimatorState?> defaults = new();

    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public IReadOnlyList<AnimatorState> States => states;
    public int layerCount => defaults.Count;

    public AnimatorController AddBool(string name, bool initial = false) => AddParameter(name, AnimatorParameterType.Bool, initial ? 1f : 0f);
    public AnimatorController AddFloat(string name, float initial = 0f) => AddParameter(name, AnimatorParameterType.Float, initial);
    public AnimatorController AddInt(string name, int initial = 0) => AddParameter(name, AnimatorParameterType.Int, initial);
    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    AnimatorController AddParameter(string name, AnimatorParameterType type, float initial)
    {
        if (parameterIndex.ContainsKey(name))
        {
            Log.Error($"Animator parameter '{name}' is declared twice; the first declaration stays.");
            return this;
        }
        parameterIndex[name] = parameters.Count;
        parameters.Add(new AnimatorParameter(name, type, initial));
        return this;
    }

    /// <summary>Adds a state to <paramref name="layer"/>; state names are unique within a layer.
    /// Authoring faults (a name used twice, a bad condition) are logged and never throw.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip, int layer = 0, bool loop = true, float speed = 1f)
    {
        layer = Math.Max(0, layer);
        var existing = FindState(name, layer);
        if (existing != null)
        {
            Log.Error($"Animator state '{name}' already exists on layer {layer}; the first one stays.");
            return existing;
        }
        var state = new AnimatorState(name, clip, layer, loop, speed);
        states.Add(state);
        while (defaults.Count <= layer) defaults.Add(null);
        defaults[layer] ??= state;
        return state;
    }

    public void SetDefaultState(AnimatorState state) => defaults[state.layer] = state;

    public AnimatorState? DefaultState(int layer) => layer >= 0 && layer < defaults.Count ? defaults[layer] : null;

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        var transition = new AnimatorTransition(this, from, to);
        if (from.layer != to.layer) transition.MarkBroken($"'{from.name}' and '{to.name}' are on different layers");
        else from.transitions.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        var transition = new AnimatorTransition(this, null, to);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state named <paramref name="name"/> on <paramref name="layer"/>, or on any layer (lowest first) for -1.</summary>
    public AnimatorState? FindState(string name, int layer = -1)
    {
        for (int i = 0; i < states.Count; i++)
        {
            var s = states[i];
            if ((layer < 0 || s.layer == layer) && s.name == name) return s;
        }
        return null;
    }

    public int IndexOf(string parameter) => parameterIndex.TryGetValue(parameter, out int i) ? i : -1;

    /// <summary>The first transition that may fire for the layer playing <paramref name="current"/>: from any state first, then from it.</summary>
    internal AnimatorTransition? PickTransition(AnimatorState current, float normalizedTime, float[] values)
    {
        for (int i = 0; i < anyStateTransitions.Count; i++)
        {
            var t = anyStateTransitions[i];
            if (t.to.layer == current.layer && t.Ready(current, normalizedTime, values)) return t;
        }
        var own = current.transitions;
        for (int i = 0; i < own.Count; i++)
            if (own[i].Ready(current, normalizedTime, values)) return own[i];
        return null;
    }
}
