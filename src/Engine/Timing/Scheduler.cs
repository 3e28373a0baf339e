using System.Collections;
using Hookline.Engine.Core;

namespace Hookline.Engine.Timing;

/// <summary>
/// Runs timed sequences and delayed calls. A sequence started during a frame runs at once to its first
/// wait; a wait never ends in the frame it began (except a physics-step wait begun before that step).
/// Frame-side waits are checked after Update, physics-step waits after each step's callbacks.
/// Steady state allocates nothing.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Slack on time comparisons, so that float rounding of the accumulated clock does not push a wait one
    /// frame late (0.1 s at 0.02 s frames ends after 5 frames, not 6).
    /// </summary>
    const float TimeTolerance = 1e-5f;

    readonly List<Coroutine> frameWaiters = new();
    readonly List<Coroutine> fixedWaiters = new();
    readonly List<DelayedCall> delayed = new();
    readonly Stack<DelayedCall> spareCalls = new();
    readonly Stack<Coroutine> spareRoutines = new();

    sealed class DelayedCall
    {
        public Action action = null!;
        public float due;
        public bool realTime;
        public Behaviour? owner;
        public int frame;
        public bool cancelled;
    }

    public Coroutine Start(Behaviour? owner, IEnumerator routine)
    {
        var co = new Coroutine(owner, routine);
        Run(co);
        return co;
    }

    /// <summary>
    /// Starts a sequence without giving out its handle. Nobody can hold, stop one by one or yield it, so its
    /// bookkeeping goes back to a pool once it ends: a sequence started every few seconds allocates nothing for it.
    /// </summary>
    public void StartUnheld(Behaviour? owner, IEnumerator routine)
    {
        var co = spareRoutines.Count > 0 ? spareRoutines.Pop() : new Coroutine(owner, routine) { pooled = true };
        co.Begin(owner, routine);
        Run(co);
        Release(co);
    }

    void Run(Coroutine co)
    {
        if (co.owner != null && !co.owner.gameObject.activeInHierarchy)
        {
            Log.Warning($"Coroutine couldn't be started because {Log.Describe(co.owner.gameObject)} is inactive.");
            co.isDone = true;
            return;
        }
        Step(co);
    }

    /// <summary>A pooled sequence that has ended (it is in no wait list) is ready for the next start.</summary>
    void Release(Coroutine co)
    {
        if (!co.pooled || !co.isDone) return;
        co.Clear();
        spareRoutines.Push(co);
    }

    public void Stop(Coroutine co) => co.isDone = true;

    /// <summary>Ends the owner's sequences, including one running right now (it ends at its next wait).</summary>
    public void StopAll(Behaviour owner)
    {
        owner.coroutineStops++;
        StopIn(frameWaiters, owner);
        StopIn(fixedWaiters, owner);
    }

    static void StopIn(List<Coroutine> list, Behaviour owner)
    {
        for (int i = 0; i < list.Count; i++)
            if (ReferenceEquals(list[i].owner, owner)) list[i].isDone = true;
    }

    public void AddDelayedCall(Action action, float delay, bool realTime, Behaviour? owner)
    {
        var call = spareCalls.Count > 0 ? spareCalls.Pop() : new DelayedCall();
        call.action = action;
        call.due = (realTime ? Time.unscaledTime : Time.time) + delay;
        call.realTime = realTime;
        call.owner = owner;
        call.frame = Time.frameCount;
        call.cancelled = false;
        delayed.Add(call);
    }

    public void CancelDelayedCalls(Behaviour owner)
    {
        foreach (var d in delayed)
            if (ReferenceEquals(d.owner, owner)) d.cancelled = true;
    }

    internal int ActiveCount => frameWaiters.Count + fixedWaiters.Count;

    /// <summary>After a physics step's callbacks.</summary>
    internal void ResumeFixed() => Resume(fixedWaiters);

    /// <summary>After Update: frame, time and condition waits.</summary>
    internal void ResumeFrame() => Resume(frameWaiters);

    internal void RunDelayedCalls()
    {
        int n = delayed.Count, w = 0;
        for (int i = 0; i < n; i++)
        {
            var d = delayed[i];
            bool dropped = d.cancelled || OwnerDestroyed(d.owner);
            float now = d.realTime ? Time.unscaledTime : Time.time;
            if (!dropped && (d.frame >= Time.frameCount || now < d.due - TimeTolerance)) { delayed[w++] = d; continue; }
            var action = d.action;
            Recycle(d);
            if (dropped) continue;
            try { action(); }
            catch (Exception e) { Log.Error($"Delayed call failed: {e}"); }
        }
        for (int i = n; i < delayed.Count; i++) delayed[w++] = delayed[i];
        delayed.RemoveRange(w, delayed.Count - w);
    }

    /// <summary>Delayed calls are pooled: a timer started every few seconds allocates nothing once warm.</summary>
    void Recycle(DelayedCall d)
    {
        d.action = null!;
        d.owner = null;
        spareCalls.Push(d);
    }

    void Resume(List<Coroutine> list)
    {
        int n = list.Count, w = 0;
        for (int i = 0; i < n; i++)
        {
            var co = list[i];
            if (co.isDone) { Release(co); continue; }
            if (!Ready(co)) { list[w++] = co; continue; }
            Step(co);
            Release(co);
        }
        for (int i = n; i < list.Count; i++) list[w++] = list[i];
        list.RemoveRange(w, list.Count - w);
    }

    static bool Ready(Coroutine co)
    {
        if (co.wait != WaitKind.FixedStep && co.yieldFrame >= Time.frameCount) return false;
        switch (co.wait)
        {
            case WaitKind.Frame:
            case WaitKind.FixedStep:
                return true;
            case WaitKind.ScaledSeconds:
                return Time.time >= co.waitUntil - TimeTolerance;
            case WaitKind.RealSeconds:
                return Time.unscaledTime >= co.waitUntil - TimeTolerance;
            case WaitKind.Condition:
                return SafeCondition(((WaitUntil)co.waitObject!).condition, co);
            case WaitKind.ConditionWhile:
                return !SafeCondition(((WaitWhile)co.waitObject!).condition, co);
            case WaitKind.Routine:
                return ((Coroutine)co.waitObject!).isDone;
            case WaitKind.Operation:
                return ((AsyncOperation)co.waitObject!).isDone;
            default:
                return true;
        }
    }

    static bool SafeCondition(Func<bool> condition, Coroutine co)
    {
        try { return condition(); }
        catch (Exception e)
        {
            Log.Error($"Coroutine condition failed: {e}");
            co.isDone = true;
            return false;
        }
    }

    /// <summary>Advances the sequence to its next wait and files it in the matching list.</summary>
    void Step(Coroutine co)
    {
        while (!co.isDone)
        {
            if (OwnerEnded(co)) { co.isDone = true; return; }
            var top = co.Top;
            bool more;
            try { more = top.MoveNext(); }
            catch (Exception e)
            {
                Log.Error($"{(co.owner == null ? "Coroutine" : Log.Describe(co.owner))}: {e}");
                co.isDone = true;
                return;
            }
            if (co.isDone) return;
            if (OwnerEnded(co)) { co.isDone = true; return; }
            if (!more)
            {
                if (!co.Pop()) { co.isDone = true; return; }
                continue;
            }
            if (top.Current is IEnumerator nested) { co.Push(nested); continue; }
            File(co, top.Current);
            return;
        }
    }

    static bool OwnerEnded(Coroutine co) =>
        OwnerDestroyed(co.owner) || (co.owner != null && (co.owner.coroutineStops != co.ownerStops || !co.owner.gameObject.activeInHierarchy));

    /// <summary>Work given an owner ends with it; work started without one (a null owner) runs on.</summary>
    static bool OwnerDestroyed(Behaviour? owner) => !ReferenceEquals(owner, null) && owner.destroyed;

    void File(Coroutine co, object? yielded)
    {
        co.yieldFrame = Time.frameCount;
        co.waitObject = yielded;
        switch (yielded)
        {
            case WaitForFixedUpdate:
                co.wait = WaitKind.FixedStep;
                fixedWaiters.Add(co);
                return;
            case WaitForSeconds s:
                co.wait = WaitKind.ScaledSeconds;
                co.waitUntil = Time.time + s.seconds;
                break;
            case WaitForSecondsRealtime r:
                co.wait = WaitKind.RealSeconds;
                co.waitUntil = Time.unscaledTime + r.seconds;
                break;
            case WaitUntil:
                co.wait = WaitKind.Condition;
                break;
            case WaitWhile:
                co.wait = WaitKind.ConditionWhile;
                break;
            case Coroutine:
                co.wait = WaitKind.Routine;
                break;
            case AsyncOperation:
                co.wait = WaitKind.Operation;
                break;
            default:
                co.wait = WaitKind.Frame;
                break;
        }
        frameWaiters.Add(co);
    }
}
