using Hookline.Engine.Core;

namespace Hookline.Engine.Hosting;

/// <summary>
/// The behaviours that get Start, FixedUpdate, Update and LateUpdate. A behaviour joins the frame
/// lists when it starts; lists keep registration order, tolerate change during a pass (removed entries
/// leave a hole that is closed after the frame) and allocate nothing in steady state.
/// </summary>
internal sealed class BehaviourRegistry
{
    readonly List<Behaviour> pendingStart = new();
    readonly CallList fixedList = new();
    readonly CallList updateList = new();
    readonly CallList lateList = new();

    public int UpdateCount => updateList.Count;

    public void Enable(Behaviour b)
    {
        if (!b.started) { pendingStart.Add(b); return; }
        Join(b);
    }

    public void Disable(Behaviour b)
    {
        if (!b.started) { pendingStart.Remove(b); return; }
        fixedList.Remove(b);
        updateList.Remove(b);
        lateList.Remove(b);
    }

    void Join(Behaviour b)
    {
        if ((b.callbacks & BehaviourCallbacks.FixedUpdate) != 0) fixedList.Add(b);
        if ((b.callbacks & BehaviourCallbacks.Update) != 0) updateList.Add(b);
        if ((b.callbacks & BehaviourCallbacks.LateUpdate) != 0) lateList.Add(b);
    }

    /// <summary>Start for every behaviour enabled since the last pass (including ones enabled by a Start).</summary>
    public void RunStarts()
    {
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var b = pendingStart[i];
            if (b.started || !b.enabledInEngine || b.destroyed) continue;
            b.started = true;
            if ((b.callbacks & BehaviourCallbacks.Start) != 0)
                Lifecycle.Guard(b, static c => ((Behaviour)c).Start());
            if (b.enabledInEngine && !b.destroyed) Join(b);
        }
        pendingStart.Clear();
    }

    public void RunFixedUpdate() => fixedList.Run(static b => b.FixedUpdate());
    public void RunUpdate() => updateList.Run(static b => b.Update());
    public void RunLateUpdate() => lateList.Run(static b => b.LateUpdate());

    public void Compact()
    {
        fixedList.Compact();
        updateList.Compact();
        lateList.Compact();
    }

    /// <summary>An ordered list with O(1) removal: a removed entry leaves a hole until <see cref="Compact"/>.</summary>
    sealed class CallList
    {
        Behaviour?[] items = new Behaviour?[64];
        readonly Dictionary<Behaviour, int> slots = new(ReferenceEqualityComparer.Instance);
        int count;
        bool holes;

        public int Count => slots.Count;

        public void Add(Behaviour b)
        {
            if (slots.ContainsKey(b)) return;
            if (count == items.Length) Array.Resize(ref items, items.Length * 2);
            slots[b] = count;
            items[count++] = b;
        }

        public void Remove(Behaviour b)
        {
            if (!slots.Remove(b, out int slot)) return;
            items[slot] = null;
            holes = true;
        }

        /// <summary>
        /// Calls every entry present when the pass began; one that joins during the pass (re-enabled)
        /// waits for the next pass, so a behaviour toggling itself cannot keep the pass going forever.
        /// </summary>
        public void Run(Action<Behaviour> call)
        {
            int end = count;
            for (int i = 0; i < end; i++)
            {
                var b = items[i];
                if (b == null) continue;
                try { call(b); }
                catch (Exception e) { Log.Error($"{Log.Describe(b)}: {e}"); }
            }
        }

        public void Compact()
        {
            if (!holes) return;
            int w = 0;
            for (int i = 0; i < count; i++)
            {
                var b = items[i];
                if (ReferenceEquals(b, null)) continue; // a hole; a destroyed entry still listed keeps its slot
                items[w] = b;
                slots[b] = w;
                w++;
            }
            Array.Clear(items, w, count - w);
            count = w;
            holes = false;
        }
    }
}
