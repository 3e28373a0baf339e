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

    /// <summary>The object just became active in the hierarchy: wake its components, then its active children.</summary>
    public static void ActivateTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (!go.activeInHierarchy) return;
            Wake(comps[i]);
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (child.activeSelf && go.activeInHierarchy) ActivateTree(child);
        }
    }

    /// <summary>The object just left the hierarchy's active set: disable everything enabled below it.</summary>
    public static void DeactivateTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.enabledInEngine) Disable(c);
            if (c is Behaviour b) Runtime.Current.Scheduler.StopAll(b);
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) DeactivateTree(children[i].gameObject);
    }

    /// <summary>OnDestroy for every woken component below, then mark the whole tree destroyed.</summary>
    public static void DestroyTree(GameObject go)
    {
        var comps = go.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            var c = comps[i];
            if (c.destroyed) continue;
            if (c.awoken) Guard(c, static c => c.EngineDestroy());
            if (c is Behaviour b)
            {
                Runtime.Current.Scheduler.StopAll(b);
                Runtime.Current.Scheduler.CancelDelayedCalls(b);
            }
        }
        var children = go.transform.ChildList;
        for (int i = 0; i < children.Count; i++) DestroyTree(children[i].gameObject);
        go.MarkDestroyed();
    }

    /// <summary>A fault in one script is logged and does not stop the frame.</summary>
    public static void Guard(Component c, Action<Component> call)
    {
        try { call(c); }
        catch (Exception e) { Log.Error($"{Log.Describe(c)}: {e}"); }
    }
}
