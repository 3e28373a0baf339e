using Hookline.Engine.Hosting;

namespace Hookline.Engine.Core;

/// <summary>Awake / enable / disable / destroy walks over components and hierarchies.</summary>
internal static class Lifecycle
{
    /// <summary>Awake (once) and enable a component whose object is active in a live scene.</summary>
    public static void Wake(Component c)
    {
        if (c.destroyed) return;
        if (!c.awoken)
        {
            c.awoken = true;
            Guard(c, static c => c.EngineAwake());
        }
        if (!c.enabledInEngine && !c.destroyed && c.IsActiveAndEnabledInternal) Enable(c);
    }

    public static void Enable(Component c)
    {
        c.enabledInEngine = true;
        Guard(c, static c => c.EngineEnable());
    }

    public static void Disable(Component c)
    {
        c.enabledInEngine = false;
        Guard(c, static c => c.EngineDisable());
    }

    /// <summary>After a change that can switch the object's activity: wake or disable its subtree to match.</summary>
    public static void Settle(GameObject go, bool wasActive)
    {
        bool now = go.activeInHierarchy;
        if (!wasActive && now) ActivateTree(go);
        else if (wasActive && !now) DeactivateTree(go);
    }

    /// <summary>The object just became active in the hierarchy: wake its components, then its active children.</summary>
    public static void ActivateTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count;)
        {
            if (!go.activeInHierarchy) return;
            var c = comps[i];
            Wake(c);
            i = NextIndex(comps, i, c);
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count;)
        {
            var child = children[i];
            if (child.gameObject.activeSelf && go.activeInHierarchy) ActivateTree(child.gameObject);
            i = NextIndex(children, i, child);
        }
    }

    /// <summary>The object just left the hierarchy's active set: disable everything enabled below it.</summary>
    public static void DeactivateTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count;)
        {
            var c = comps[i];
            if (c.enabledInEngine) Disable(c);
            if (c is Behaviour b) Runtime.Current.Scheduler.StopAll(b);
            i = NextIndex(comps, i, c);
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count;)
        {
            var child = children[i];
            DeactivateTree(child.gameObject);
            i = NextIndex(children, i, child);
        }
    }

    /// <summary>OnDestroy for every woken component below, then mark the whole tree destroyed.</summary>
    public static void DestroyTree(GameObject go)
    {
        go.destroying = true;
        var comps = go.Components;
        for (int i = 0; i < comps.Count;)
        {
            var c = comps[i];
            if (!c.destroyed) DestroyComponent(c);
            i = NextIndex(comps, i, c);
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count;)
        {
            var child = children[i];
            if (!child.gameObject.destroyed) DestroyTree(child.gameObject);
            i = NextIndex(children, i, child);
        }
        go.MarkDestroyed();
    }

    /// <summary>OnDestroy for a woken component; its sequences and delayed calls end with it.</summary>
    public static void DestroyComponent(Component c)
    {
        c.destroying = true;
        if (c.awoken) Guard(c, static c => c.EngineDestroy());
        if (c is Behaviour b)
        {
            Runtime.Current.Scheduler.StopAll(b);
            Runtime.Current.Scheduler.CancelDelayedCalls(b);
        }
    }

    /// <summary>
    /// The index after <paramref name="visited"/>, read after its callbacks ran. A callback may take it out of
    /// the list (a child re-parenting itself, a component destroyed at once); its successor then sits at the
    /// same index and must not be skipped. One moved further down is visited again, which the walks tolerate.
    /// </summary>
    static int NextIndex<T>(IReadOnlyList<T> list, int i, T visited) where T : class =>
        i < list.Count && ReferenceEquals(list[i], visited) ? i + 1 : i;

    /// <summary>Files a subtree's components to wake, in hierarchy order, when its scene under construction goes live.</summary>
    public static void QueueForBuild(GameObject go, Scene scene)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++) scene.BuildOrder.Add(comps[i]);
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) QueueForBuild(children[i].gameObject, scene);
    }

    /// <summary>A fault in one script is logged and does not stop the frame.</summary>
    public static void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{Log.Describe(c)}: {e}"); }
    }
}
