namespace Hookline.Game;

/// <summary>The one-argument payload of a named event: an int, a string, or both.</summary>
public readonly record struct Event_Payload(int i1, string s1)
{
    public Event_Payload(int i1) : this(i1, "") { }

    public Event_Payload(string s1) : this(0, s1) { }
}

/// <summary>An ordered set of listeners taking one <see cref="Event_Payload"/>; listeners added or removed while it runs take effect from the next run.</summary>
public sealed class Event_1p
{
    readonly List<Action<Event_Payload>> listeners = new();
    Action<Event_Payload>[] snapshot = Array.Empty<Action<Event_Payload>>();
    bool snapshotStale;

    public void AddListener(Action<Event_Payload> listener)
    {
        if (listener == null) return;
        listeners.Add(listener);
        snapshotStale = true;
    }

    public void RemoveListener(Action<Event_Payload> listener)
    {
        if (listeners.Remove(listener)) snapshotStale = true;
    }

    public void Invoke(Event_Payload payload)
    {
        if (snapshotStale)
        {
            snapshot = listeners.ToArray();
            snapshotStale = false;
        }
        var run = snapshot;
        for (int i = 0; i < run.Length; i++) run[i](payload);
    }
}
