using Hookline.Engine.Core;
using Hookline.Engine.Tweening;

namespace Hookline.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on its object: per layer one current state whose clip poses
/// the transforms below it each frame (later layers pose last). Transitions are checked every frame
/// after the time advances; <see cref="Play"/> jumps to a state at once and shows its first pose, and
/// cross-fades (or transitions with a duration) blend the local poses of the transforms the new state
/// drives from the old state's pose to the new one.
/// A disabled or inactive animator stops driving and keeps the pose; when enabled again it starts over
/// from the default states and initial parameters, as the conventional engine does, unless
/// <see cref="keepStateOnDisable"/> is set. Unknown states and parameters write a warning.
/// </summary>
public sealed class Animator : Behaviour, IFrameListItem
{
    public AnimatorController? controller;
    /// <summary>Speed of every layer (multiplies each state's own speed).</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    public bool keepStateOnDisable;

    [NonSerialized] int frameSlot = -1;
    [NonSerialized] AnimatorController? builtFor;
    [NonSerialized] Layer[] layers = Array.Empty<Layer>();
    [NonSerialized] float[] values = Array.Empty<float>();
    [NonSerialized] Dictionary<AnimationClip, ClipBinding>? bindings;
    [NonSerialized] bool resetOnEnable;

    int IFrameListItem.FrameSlot { get => frameSlot; set => frameSlot = value; }

    sealed class Layer
    {
        public AnimatorState? state;
        public float time;
        // A cross-fade in progress: the state faded from keeps playing underneath until the fade ends.
        public AnimatorState? fadeFrom;
        public float fadeFromTime;
        public float fadeElapsed;
        public float fadeLength;
    }

    /// <summary>Plays <paramref name="stateName"/> from <paramref name="normalizedTime"/> (0 = the start);
    /// layer -1 looks the name up on every layer, lowest first.</summary>
    public void Play(string stateName, int layer = -1, float normalizedTime = 0f) =>
        Enter(stateName, layer, normalizedTime, 0f, false);

    /// <summary>Blends into <paramref name="stateName"/> over <paramref name="seconds"/>, the current state
    /// playing on underneath until the blend is done.</summary>
    public void CrossFadeInFixedTime(string stateName, float seconds, int layer = -1, float normalizedTime = 0f) =>
        Enter(stateName, layer, normalizedTime, seconds, false);

    /// <summary>As <see cref="CrossFadeInFixedTime"/>, with the blend measured in lengths of the current state.</summary>
    public void CrossFade(string stateName, float normalizedDuration, int layer = -1, float normalizedTime = 0f) =>
        Enter(stateName, layer, normalizedTime, normalizedDuration, true);

    void Enter(string stateName, int layer, float normalizedTime, float fade, bool fadeInCurrentLengths)
    {
        if (!Prepare()) { Log.Warning($"{Log.Describe(this)}: no controller to play '{stateName}'."); return; }
        var state = controller!.FindState(stateName, layer);
        if (state == null) { Log.Warning($"{Log.Describe(this)}: state '{stateName}' not found on layer {layer}."); return; }
        var l = layers[state.layer];
        if (fadeInCurrentLengths) fade *= l.state?.length ?? 0f;
        Switch(l, state, normalizedTime * state.length, fade);
        PoseLayer(l);
    }

    static void Switch(Layer l, AnimatorState state, float time, float fade)
    {
        bool blend = fade > 0f && l.state != null;
        l.fadeFrom = blend ? l.state : null;
        l.fadeFromTime = l.time;
        l.fadeElapsed = 0f;
        l.fadeLength = fade;
        l.state = state;
        l.time = time;
    }

    /// <summary>The state playing on <paramref name="layer"/> (empty info when there is none).</summary>
    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layer)
    {
        if (!Prepare() || layer < 0 || layer >= layers.Length || layers[layer].state == null) return default;
        return new AnimatorStateInfo(layers[layer].state!, layers[layer].time);
    }

    public bool HasState(int layer, string stateName) => controller?.FindState(stateName, layer) != null;

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f, AnimatorParameterType.Bool);
    public bool GetBool(string name) => Get(name, AnimatorParameterType.Bool) != 0f;
    public void SetFloat(string name, float value) => Set(name, value, AnimatorParameterType.Float);
    public float GetFloat(string name) => Get(name, AnimatorParameterType.Float);
    public void SetInteger(string name, int value) => Set(name, value, AnimatorParameterType.Int);
    public int GetInteger(string name) => (int)Get(name, AnimatorParameterType.Int);
    /// <summary>Sets a trigger; it stays set until a transition that tests it fires.</summary>
    public void SetTrigger(string name) => Set(name, 1f, AnimatorParameterType.Trigger);
    public void ResetTrigger(string name) => Set(name, 0f, AnimatorParameterType.Trigger);

    /// <summary>Advances every layer by <paramref name="deltaTime"/> seconds (scaled by the speeds),
    /// takes at most one transition per layer, and poses the transforms. The animator system calls it each frame.</summary>
    public void Advance(float deltaTime)
    {
        if (!Prepare()) return;
        for (int i = 0; i < layers.Length; i++)
        {
            var l = layers[i];
            if (l.state == null) continue;
            float step = deltaTime * speed;
            l.time += step * l.state.speed;
            if (l.fadeFrom != null)
            {
                l.fadeFromTime += step * l.fadeFrom.speed;
                l.fadeElapsed += step;
            }
            var transition = controller!.PickTransition(l.state, NormalizedTime(l), values);
            if (transition != null)
            {
                transition.ConsumeTriggers(values);
                Switch(l, transition.to, 0f, transition.duration);
            }
            PoseLayer(l);
        }
    }

    internal override void EngineEnable()
    {
        base.EngineEnable();
        if (resetOnEnable && !keepStateOnDisable) builtFor = null;
        resetOnEnable = false;
        AnimatorSystem.Current.Add(this);
    }

    internal override void EngineDisable()
    {
        AnimatorSystem.Current.Remove(this);
        resetOnEnable = true;
        base.EngineDisable();
    }

    internal override void EngineCloned()
    {
        base.EngineCloned();
        frameSlot = -1;
        builtFor = null;
        layers = Array.Empty<Layer>();
        values = Array.Empty<float>();
        bindings = null;
        resetOnEnable = false;
    }

    static float NormalizedTime(Layer l) => l.state!.length > 0f ? l.time / l.state.length : 1f;

    /// <summary>Builds the per-animator state for the current controller (again after a change of controller).</summary>
    bool Prepare()
    {
        if (controller == null) return false;
        if (ReferenceEquals(builtFor, controller) && values.Length == controller.Parameters.Count && layers.Length == controller.layerCount) return true;
        builtFor = controller;
        layers = new Layer[controller.layerCount];
        for (int i = 0; i < layers.Length; i++) layers[i] = new Layer { state = controller.DefaultState(i) };
        values = new float[controller.Parameters.Count];
        for (int i = 0; i < values.Length; i++) values[i] = controller.Parameters[i].defaultValue;
        return true;
    }

    /// <summary>Poses a layer's state; during a cross-fade the faded-from state is posed first and mixed in.</summary>
    void PoseLayer(Layer l)
    {
        var state = l.state!;
        if (l.fadeFrom != null && l.fadeElapsed >= l.fadeLength) l.fadeFrom = null;
        if (l.fadeFrom == null || state.clip == null)
        {
            Pose(state, l.time);
            return;
        }
        Pose(l.fadeFrom, l.fadeFromTime);
        var binding = Bind(state.clip);
        binding.Remember();
        Pose(state, l.time);
        binding.BlendFromRemembered(l.fadeElapsed / l.fadeLength);
    }

    void Pose(AnimatorState state, float time)
    {
        var clip = state.clip;
        if (clip == null) return;
        float length = clip.length;
        float clipTime = length <= 0f ? 0f : state.loop ? Mathf.Repeat(time, length) : Math.Clamp(time, 0f, length);
        Bind(clip).Apply(clip, clipTime);
    }

    /// <summary>The transforms <paramref name="clip"/> drives below this animator, found once per clip.</summary>
    ClipBinding Bind(AnimationClip clip)
    {
        bindings ??= new Dictionary<AnimationClip, ClipBinding>(ReferenceEqualityComparer.Instance);
        if (bindings.TryGetValue(clip, out var found) && found.TrackCount == clip.Tracks.Count) return found;
        var binding = new ClipBinding(clip, this);
        bindings[clip] = binding;
        return binding;
    }

    void Set(string name, float value, AnimatorParameterType type)
    {
        int i = ParameterIndex(name, type);
        if (i >= 0) values[i] = value;
    }

    float Get(string name, AnimatorParameterType type)
    {
        int i = ParameterIndex(name, type);
        return i >= 0 ? values[i] : 0f;
    }

    int ParameterIndex(string name, AnimatorParameterType type)
    {
        int i = Prepare() ? controller!.IndexOf(name) : -1;
        if (i >= 0 && controller!.Parameters[i].type == type) return i;
        Log.Warning($"{Log.Describe(this)}: parameter '{name}' of type {type} does not exist.");
        return -1;
    }
}
