using Hookline.Engine.Rendering;

namespace Hookline.Engine.Core;

/// <summary>
/// Registered scene builders, loaded scenes, and their asynchronous loading and unloading.
/// Loads requested in a frame are built at that frame's end: builder, then Awake/OnEnable in build
/// order, then <see cref="sceneLoaded"/>; Start runs at the next frame. Unloads destroy the scene's
/// objects at the end of the frame and complete at the end of the following frame.
/// A scene registered in steps is built over several frame ends instead, one piece of work per frame end:
/// a frame end that unloads does only that, then each step in its own frame end, then, once all steps ran,
/// Awake/OnEnable and <see cref="sceneLoaded"/> at a frame end of their own. Until then its objects wait
/// (inactive, unseen, without physics), so nothing ever runs against a half-built scene. Between its last step
/// and its going live, the render registry lists its mesh renderers to come, so a renderer can prepare them.
/// </summary>
public sealed class SceneManager
{
    readonly Dictionary<string, Action> builders = new();
    readonly Dictionary<string, Func<IEnumerable<object?>>> steppedBuilders = new();
    readonly List<Scene> scenes = new();
    readonly List<(string name, AsyncOperation op)> pendingLoads = new();
    readonly Queue<(string name, AsyncOperation op)> steppedLoads = new();
    SteppedBuild? stepping;
    readonly List<(Scene scene, AsyncOperation op)> pendingUnloads = new();
    readonly List<AsyncOperation> finishingUnloads = new();
    Scene? building;

    public event Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>The scene new objects go to when no builder runs (the main scene).</summary>
    public Scene? activeScene { get; private set; }

    internal Scene? CreationScene => building ?? activeScene;

    public int sceneCount => scenes.Count;

    /// <summary>Scenes built by <see cref="LoadAdditive"/> so far; a benchmark tells level switch frames by it.</summary>
    public int additiveLoads { get; private set; }
    public Scene GetSceneAt(int index) => scenes[index];

    /// <summary>Registers the builder of a scene; the objects it creates while it runs belong to the scene being built.</summary>
    public void Register(string name, Action builder)
    {
        steppedBuilders.Remove(name);
        builders[name] = builder;
    }

    /// <summary>
    /// Registers a builder that builds its scene in steps: it yields between them, and each step runs at its own
    /// frame end. <paramref name="steps"/> run all at once where a scene must be built at once (<see cref="LoadMain"/>).
    /// </summary>
    public void Register(string name, Func<IEnumerable<object?>> steps)
    {
        steppedBuilders[name] = steps;
        builders[name] = () => { foreach (var _ in steps()) { } };
    }

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Whether the scene is built over several frames (leaving frames in which neither it nor the scene it replaces shows).</summary>
    public bool BuildsInSteps(string name) => steppedBuilders.ContainsKey(name);

    public Scene? GetSceneByName(string name)
    {
        foreach (var s in scenes) if (s.name == name) return s;
        return null;
    }

    /// <summary>Builds the main scene at once and makes it the active scene.</summary>
    public Scene? LoadMain(string name)
    {
        var s = Build(name);
        if (s == null) return null;
        activeScene = s;
        Activate(s, LoadSceneMode.Single);
        return s;
    }

    public AsyncOperation LoadAdditive(string name)
    {
        var op = new AsyncOperation();
        if (!builders.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            op.Complete();
            return op;
        }
        if (steppedBuilders.ContainsKey(name)) steppedLoads.Enqueue((name, op));
        else pendingLoads.Add((name, op));
        return op;
    }

    public AsyncOperation UnloadAsync(Scene? scene)
    {
        var op = new AsyncOperation();
        if (scene == null || !scene.isLoaded || ReferenceEquals(scene, activeScene))
        {
            Log.Error($"Scene '{scene?.name}' cannot be unloaded.");
            op.Complete();
            return op;
        }
        pendingUnloads.Add((scene, op));
        return op;
    }

    internal GameObject? FindObject(string name)
    {
        foreach (var s in scenes)
            foreach (var root in s.RootList)
            {
                var found = FindIn(root, name);
                if (found != null) return found;
            }
        return null;
    }

    static GameObject? FindIn(GameObject go, string name)
    {
        if (!go.activeInHierarchy) return null;
        if (go.name == name) return go;
        foreach (var c in go.transform.ChildList)
        {
            var found = FindIn(c.gameObject, name);
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>End-of-frame work: finish last frame's unloads, run this frame's unloads and loads.</summary>
    internal void Progress()
    {
        if (finishingUnloads.Count > 0)
        {
            var done = finishingUnloads.ToArray();
            finishingUnloads.Clear();
            foreach (var op in done) op.Complete();
        }
        bool unloaded = pendingUnloads.Count > 0;
        if (unloaded)
        {
            var unloads = pendingUnloads.ToArray();
            pendingUnloads.Clear();
            foreach (var (scene, op) in unloads) Unload(scene, op);
        }
        if (!unloaded) AdvanceSteppedBuild();
        if (pendingLoads.Count > 0)
        {
            var loads = pendingLoads.ToArray();
            pendingLoads.Clear();
            foreach (var (name, op) in loads)
            {
                var s = Build(name);
                additiveLoads++;
                if (s != null) Activate(s, LoadSceneMode.Additive);
                op.Complete();
            }
        }
    }

    /// <summary>A load or unload is waiting or under way.</summary>
    public bool isChanging =>
        pendingLoads.Count > 0 || pendingUnloads.Count > 0 || finishingUnloads.Count > 0 || steppedLoads.Count > 0 || stepping != null;

    /// <summary>One piece of the stepped build under way: its next step, or, after the last one, its going live.</summary>
    void AdvanceSteppedBuild()
    {
        if (stepping == null)
        {
            if (steppedLoads.Count == 0) return;
            var (name, op) = steppedLoads.Dequeue();
            stepping = new SteppedBuild(new Scene(name), steppedBuilders[name]().GetEnumerator(), op);
        }
        var build = stepping;
        if (!build.stepsDone)
        {
            build.stepsDone = !RunStep(build);
            if (build.stepsDone && RenderRegistry.Current.buildsDrawData) RenderRegistry.Current.SetUpcoming(build.scene.BuildOrder);
            return;
        }
        stepping = null;
        RenderRegistry.Current.ClearUpcoming();
        build.steps.Dispose();
        build.scene.isLoaded = true;
        scenes.Add(build.scene);
        additiveLoads++;
        Activate(build.scene, LoadSceneMode.Additive);
        build.op.Complete();
    }

    /// <summary>Runs the next step with the scene as the one new objects go to; false when no step was left.</summary>
    bool RunStep(SteppedBuild build)
    {
        var outer = building;
        building = build.scene;
        try { return build.steps.MoveNext(); }
        catch (Exception e)
        {
            Log.Error($"Scene '{build.scene.name}' failed to build: {e}");
            return false;
        }
        finally { building = outer; }
    }

    sealed class SteppedBuild(Scene scene, IEnumerator<object?> steps, AsyncOperation op)
    {
        public readonly Scene scene = scene;
        public readonly IEnumerator<object?> steps = steps;
        public readonly AsyncOperation op = op;
        public bool stepsDone;
    }

    void Unload(Scene scene, AsyncOperation op)
    {
        if (!scene.isLoaded) { op.Complete(); return; }
        foreach (var root in scene.RootList.ToArray()) root.DestroyNow();
        scene.isLoaded = false;
        scene.isLive = false;
        scenes.Remove(scene);
        finishingUnloads.Add(op);
    }

    Scene? Build(string name)
    {
        if (!builders.TryGetValue(name, out var builder))
        {
            Log.Error($"Scene '{name}' couldn't be loaded because it has not been registered.");
            return null;
        }
        var scene = new Scene(name);
        var outer = building;
        building = scene;
        try { builder(); }
        catch (Exception e) { Log.Error($"Scene '{name}' failed to build: {e}"); }
        finally { building = outer; }
        scene.isLoaded = true;
        scenes.Add(scene);
        return scene;
    }

    void Activate(Scene scene, LoadSceneMode mode)
    {
        scene.isLive = true;
        var order = scene.BuildOrder;
        for (int i = 0; i < order.Count; i++)
        {
            var c = order[i];
            if (!c.destroyed && c.gameObject.activeInHierarchy) Lifecycle.Wake(c);
        }
        order.Clear();
        order.TrimExcess();
        Notify.Each(sceneLoaded, (scene, mode), static (l, a) => l(a.scene, a.mode), "Scene loaded listener");
    }
}
