using Hookline.Engine.UI;

namespace Hookline.Game;

/// <summary>
/// A hub of named events for authored content. Keys are enumeration values of any enumeration (values of different
/// enumerations are different keys). Payload events and parameterless events of one name are separate.
/// </summary>
public class Event_Target : Behaviour
{
    public Dictionary<Enum, Event_1p> eventDictionary;
    public Dictionary<Enum, UiEvent> eventDictionary_np;

    public void On_Event(Enum eventName, Action<Event_Payload> listener) => GetOrMake(ref eventDictionary, eventName).AddListener(listener);

    public void On_Event(Enum eventName, Action listener) => GetOrMake(ref eventDictionary_np, eventName).AddListener(listener);

    public void Off_Event(Enum eventName, Action<Event_Payload> listener)
    {
        if (eventDictionary != null && eventDictionary.TryGetValue(eventName, out var e)) e.RemoveListener(listener);
    }

    public void Off_Event(Enum eventName, Action listener)
    {
        if (eventDictionary_np != null && eventDictionary_np.TryGetValue(eventName, out var e)) e.RemoveListener(listener);
    }

    /// <summary>Nothing happens when nobody subscribed to <paramref name="eventName"/>.</summary>
    public void Emit_Event(Enum eventName, Event_Payload param1)
    {
        if (eventDictionary != null && eventDictionary.TryGetValue(eventName, out var e)) e.Invoke(param1);
    }

    public void Emit_Event(Enum eventName)
    {
        if (eventDictionary_np != null && eventDictionary_np.TryGetValue(eventName, out var e)) e.Invoke();
    }

    static T GetOrMake<T>(ref Dictionary<Enum, T> events, Enum eventName) where T : new()
    {
        events ??= new Dictionary<Enum, T>();
        if (!events.TryGetValue(eventName, out var e)) events[eventName] = e = new T();
        return e;
    }
}
