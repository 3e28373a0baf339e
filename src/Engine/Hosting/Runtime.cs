using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Hosting;

/// <summary>
/// One running engine: scenes, behaviours, sequences and the systems plugged into the frame.
/// <see cref="RunFrame"/> is the frame loop; it reads top to bottom in frame order:
/// <list type="number">
/// <item>Start for newly enabled behaviours; the window's focus change; pointer events routed (UI first, then the
/// touch surface); then keyboard and gamepad buttons.</item>
/// <item>Physics steps while the accumulator holds a full fixed step: FixedUpdate, the step with its trigger
/// and contact callbacks, then sequences waiting for the step (step-boundary systems before and after each).
/// At time scale 0 no step runs.</item>
/// <item>Update; sequences waiting on time, a frame or a condition; delayed calls; frame systems (tweens).</item>
/// <item>LateUpdate.</item>
/// <item>End of frame: deferred destroys, scene loads and unloads (then destroys asked for by them), end-of-frame systems (the store commit).</item>
/// </list>
/// Rendering is the desktop host's, after the frame. A new runtime starts from a clean slate: it resets the
/// class-wide state of earlier runs in the process (<see cref="RunStart"/>) before anything of its own runs.
/// </summary>
public sealed class Runtime
{
    [ThreadStatic] static Runtime? current;
    static Runtime? lastCreated;

    readonly List<EndOfLife> destroyQueue = new();
    readonly List<PointerEvent> pointerQueue = new();
    readonly List<ControlButton> buttonQueue = new();
    readonly List<IPhysicsStep> physicsSteps = new();
    readonly List<IStepBoundary> stepBoundaries = new();
    readonly List<IFrameUpdate> frameUpdates = new();
    readonly List<IEndOfFrame> endOfFrames = new();
    readonly Dictionary<Type, object> systems = new();
    double scaledTime, fixedTime, unscaledTime, accumulator;
    bool? focusChange;

    /// <summary>The running engine of this thread (the last one created).</summary>
    public static Runtime Current => current ?? lastCreated ?? throw new InvalidOperationException("No engine runtime is running.");
    public static Runtime? CurrentOrNull => current ?? lastCreated;

    /// <param name="seed">Seeds the shared random generator.</param>
    public Runtime(int seed = 1)
    {
        current = this;
        lastCreated = this;
        RunStart.Reset(seed);
    }

    public SceneManager Scenes { get; } = new();
    public LoopProfile Profile { get; } = new();
    public ResourceFolders Resources { get; } = new();
    public Scheduler Scheduler { get; } = new();
    internal BehaviourRegistry Behaviours { get; } = new();

    /// <summary>Receives pointer events; the UI canvas installs itself here.</summary>
    public IPointerRouter? PointerRouter { get; set; }

    /// <summary>Receives keyboard and gamepad buttons; the UI installs its navigation here, a game may take over.</summary>
    public IButtonRouter? ButtonRouter { get; set; }

    public int FrameUpdateBehaviourCount => Behaviours.UpdateCount;

    /// <summary>
    /// How far game time has run into the next physics step, 0 to 1 of <see cref="Time.fixedDeltaTime"/>: the
    /// accumulator left after this frame's steps. Drawing blends the last step's poses by it.
    /// </summary>
    public float stepFraction => Math.Clamp((float)(accumulator / Time.fixedDeltaTime), 0f, 1f);

    /// <summary>The system of type <typeparamref name="T"/>, created on first use and plugged into the frame.</summary>
    public T GetOrAddSystem<T>(Func<T> create) where T : class
    {
        if (systems.TryGetValue(typeof(T), out var existing)) return (T)existing;
        var system = create();
        systems[typeof(T)] = system;
        if (system is IPhysicsStep p) physicsSteps.Add(p);
        if (system is IStepBoundary b) stepBoundaries.Add(b);
        if (system is IFrameUpdate f) frameUpdates.Add(f);
        if (system is IEndOfFrame e) endOfFrames.Add(e);
        return system;
    }

    public T? GetSystem<T>() where T : class => systems.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public void QueuePointer(in PointerEvent e) => pointerQueue.Add(e);

    public void QueueButton(ControlButton button) => buttonQueue.Add(button);

    /// <summary>The window gained or lost the input focus; applied at the start of the next frame.</summary>
    public void SetFocused(bool focused) => focusChange = focused;

    /// <summary>The game is ending: its quitting listeners run now, before the host commits the saved data.</summary>
    public void NotifyQuitting()
    {
        current = this;
        try { Application.RaiseQuitting(); }
        catch (Exception e) { Log.Error($"Quit listener failed: {e}"); }
    }

    internal void QueueDestroy(EngineObject obj) => destroyQueue.Add(new EndOfLife(obj, null));

    internal void QueueRecycle(GameObject obj, Action<GameObject> recycle) => destroyQueue.Add(new EndOfLife(obj, recycle));

    /// <summary>An object whose life ends this frame: destroyed, or handed back to its pool.</summary>
    readonly record struct EndOfLife(EngineObject obj, Action<GameObject>? recycle);

    /// <summary>Makes this runtime the current one of the calling thread.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Runs one frame with real frame time <paramref name="realDeltaTime"/>.</summary>
    public void RunFrame(float realDeltaTime)
    {
        current = this;
        BeginFrame(realDeltaTime, out float dt);
        Behaviours.RunStarts();
        ApplyFocus();
        RoutePointers();
        RouteButtons();
        RunPhysicsSteps(dt);
        var start = Profile.Begin();
        RunUpdate(dt);
        Behaviours.RunLateUpdate();
        Profile.End(LoopPhase.Update, start);
        EndFrame();
    }

    void BeginFrame(float rdt, out float dt)
    {
        Time.frameCount++;
        unscaledTime += rdt;
        Time.unscaledDeltaTime = rdt;
        Time.unscaledTime = (float)unscaledTime;
        dt = Time.paused ? 0f : MathF.Min(rdt, Time.maximumDeltaTime) * Time.timeScale;
        scaledTime += dt;
        SetFrameTime(dt);
    }

    /// <summary>The frame's clock, for Start and pointer handlers at frame start and again after the physics steps.</summary>
    void SetFrameTime(float dt)
    {
        Time.time = (float)scaledTime;
        Time.deltaTime = dt;
    }

    void RoutePointers()
    {
        if (pointerQueue.Count == 0) return;
        for (int i = 0; i < pointerQueue.Count; i++)
        {
            try { PointerRouter?.Route(pointerQueue[i]); }
            catch (Exception e) { Log.Error($"Pointer routing failed: {e}"); }
        }
        pointerQueue.Clear();
    }

    void ApplyFocus()
    {
        if (focusChange is not bool focused) return;
        focusChange = null;
        try { Application.SetFocused(focused); }
        catch (Exception e) { Log.Error($"Focus listener failed: {e}"); }
    }

    void RouteButtons()
    {
        if (buttonQueue.Count == 0) return;
        for (int i = 0; i < buttonQueue.Count; i++)
        {
            try { ButtonRouter?.Route(buttonQueue[i]); }
            catch (Exception e) { Log.Error($"Button routing failed: {e}"); }
        }
        buttonQueue.Clear();
    }

    void RunPhysicsSteps(float dt)
    {
        if (Time.timeScale <= 0f) return;
        accumulator += dt;
        while (accumulator >= Time.fixedDeltaTime - 1e-7)
        {
            float step = Time.fixedDeltaTime;
            accumulator -= step;
            fixedTime += step;
            Time.inFixedTimeStep = true;
            Time.deltaTime = step;
            Time.fixedTime = (float)fixedTime;
            Time.time = (float)fixedTime;
            RunSystems(stepBoundaries, 0f, static (s, _) => s.StepStarting());
            var start = Profile.Begin();
            Behaviours.RunFixedUpdate();
            Profile.End(LoopPhase.FixedListeners, start);
            start = Profile.Begin();
            RunSystems(physicsSteps, step, static (s, step) => s.Step(step));
            Profile.End(LoopPhase.PhysicsStep, start);
            Scheduler.ResumeFixed();
            Behaviours.RunStarts();
            RunSystems(stepBoundaries, 0f, static (s, _) => s.StepEnded());
        }
        Time.inFixedTimeStep = false;
    }

    void RunUpdate(float dt)
    {
        SetFrameTime(dt);
        Behaviours.RunStarts();
        Behaviours.RunUpdate();
        Scheduler.ResumeFrame();
        Scheduler.RunDelayedCalls();
        RunSystems(frameUpdates, 0f, static (s, _) => s.FrameUpdate());
    }

    void EndFrame()
    {
        RunDestroys();
        var start = Profile.Begin();
        Scenes.Progress();
        Profile.End(LoopPhase.SceneChanges, start);
        // Destroys asked for while scenes loaded or unloaded (Awake, OnEnable, OnDestroy, loaded listeners) happen
        // in this frame too, so such an object never starts.
        RunDestroys();
        Behaviours.Compact();
        RunSystems(endOfFrames, 0f, static (s, _) => s.EndOfFrame());
    }

    /// <summary>Deferred destroys; one object's OnDestroy can queue more, which go in the same pass.</summary>
    void RunDestroys()
    {
        for (int i = 0; i < destroyQueue.Count; i++)
        {
            var (obj, recycle) = destroyQueue[i];
            if (obj.destroyed) continue;
            if (recycle == null) obj.DestroyNow();
            else Recycle((GameObject)obj, recycle);
        }
        destroyQueue.Clear();
    }

    static void Recycle(GameObject obj, Action<GameObject> recycle)
    {
        obj.destroyPending = false;
        try { recycle(obj); }
        catch (Exception e) { Log.Error($"Recycling {Log.Describe(obj)} failed: {e}"); }
    }

    /// <summary>A system that throws is logged; the rest of the frame still runs.</summary>
    static void RunSystems<T>(List<T> list, float arg, Action<T, float> call) where T : class
    {
        for (int i = 0; i < list.Count; i++)
        {
            try { call(list[i], arg); }
            catch (Exception e) { Log.Error($"{list[i].GetType().Name} failed: {e}"); }
        }
    }
}
