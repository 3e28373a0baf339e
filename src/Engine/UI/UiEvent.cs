using Hookline.Engine.Core;

namespace Hookline.Engine.UI;

/// <summary>
/// An event list of parameterless callbacks (a button's onClick). Listeners run in the order they were
/// added; one added or removed while the event runs takes effect from the next run. A listener that
/// throws is logged and the others still run. Copied with its object by Instantiate, listeners bound to
/// components of the copied hierarchy re-bound to their copies.
/// </summary>
[Serializable]
public sealed class UiEvent
{
    readonly List<Action> listeners = new();
    Action[] snapshot = Array.Empty<Action>();
    bool snapshotStale;

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        if (listener == null) return;
        listeners.Add(listener);
        snapshotStale = true;
    }

    /// <summary>Removes the first equal listener (same target and method).</summary>
    public void RemoveListener(Action listener)
    {
        if (listener != null && listeners.Remove(listener)) snapshotStale = true;
    }

    public void RemoveAllListeners()
    {
        if (listeners.Count == 0) return;
        listeners.Clear();
        snapshotStale = true;
    }

    public void Invoke()
    {
        if (snapshotStale)
        {
            snapshot = listeners.ToArray();
            snapshotStale = false;
        }
        var run = snapshot;
        for (int i = 0; i < run.Length; i++)
        {
            try { run[i](); }
            catch (Exception e) { Log.Error($"UI event listener failed: {e}"); }
        }
    }
}
