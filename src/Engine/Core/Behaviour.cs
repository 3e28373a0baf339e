using System.Collections;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Core;

/// <summary>
/// A script. The engine calls, for a behaviour in a running scene:
/// <list type="bullet">
/// <item>Awake — once, when its object is first active in the hierarchy (at scene load, Instantiate, AddComponent or activation);</item>
/// <item>OnEnable — after Awake and each time it becomes enabled and active;</item>
/// <item>Start — once, before its first FixedUpdate or Update, at the start of a frame or before that frame's Update;</item>
/// <item>FixedUpdate — each physics step (before the step); Update — each frame; LateUpdate — after every Update;</item>
/// <item>OnTriggerEnter/Exit and OnCollisionEnter — after a physics step, for its object's colliders;</item>
/// <item>OnDisable — when disabled or deactivated, and before OnDestroy; OnDestroy — when destroyed at the end of the frame.</item>
/// </list>
/// Only overridden callbacks cost anything: the engine lists a behaviour for Update only when its type overrides it.
/// Timed sequences (coroutines) belong to the behaviour and stop when its object is deactivated or destroyed.
/// </summary>
public abstract class Behaviour : ToggleableComponent
{
    internal bool started;
    internal BehaviourCallbacks callbacks;
    /// <summary>Counts stops of all its sequences, so that one running at the time of a stop ends too.</summary>
    internal int coroutineStops;

    public bool isActiveAndEnabled => IsAlive && enabled && gameObject.activeInHierarchy && awoken;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }
    protected internal virtual void OnCollisionEnter(Collision collision) { }

    internal override void EngineAwake()
    {
        callbacks = BehaviourCallbacksCache.Get(GetType());
        Awake();
    }

    /// <summary>
    /// Joins the frame after OnEnable, unless OnEnable disabled it again; a throwing OnEnable still joins,
    /// so one fault does not silently drop the behaviour from every later frame.
    /// </summary>
    internal override void EngineEnable()
    {
        try { OnEnable(); }
        finally { if (enabledInEngine) Runtime.Current.Behaviours.Enable(this); }
    }

    internal override void EngineDisable()
    {
        Runtime.Current.Behaviours.Disable(this);
        OnDisable();
    }

    internal override void EngineDestroy() => OnDestroy();

    internal override void EngineCloned()
    {
        started = false;
    }

    /// <summary>Starts a timed sequence; it runs at once up to its first wait.</summary>
    public Coroutine StartCoroutine(IEnumerator routine) => Runtime.Current.Scheduler.Start(this, routine);

    /// <summary>
    /// Starts a timed sequence and gives out no handle (it ends by itself, with its owner or StopAllCoroutines);
    /// its bookkeeping is pooled, so sequences started often in play allocate nothing but their routine.
    /// </summary>
    public void StartPooledCoroutine(IEnumerator routine) => Runtime.Current.Scheduler.StartUnheld(this, routine);

    public void StopCoroutine(Coroutine? routine)
    {
        if (routine != null) Runtime.Current.Scheduler.Stop(routine);
    }

    public void StopAllCoroutines() => Runtime.Current.Scheduler.StopAll(this);

    /// <summary>Calls <paramref name="action"/> once after <paramref name="delay"/> seconds of scaled time.</summary>
    public void Invoke(Action action, float delay) =>
        Runtime.Current.Scheduler.AddDelayedCall(action, delay, realTime: false, owner: this);

    /// <summary>Cancels this behaviour's pending delayed calls.</summary>
    public void CancelInvoke() => Runtime.Current.Scheduler.CancelDelayedCalls(this);
}
