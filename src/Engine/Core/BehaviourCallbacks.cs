/*
 * Finds by reflection which of Start, FixedUpdate, Update and LateUpdate a behaviour type
 * overrides, and caches the answer per type as combined flags, which Behaviour.EngineAwake copies
 * into each instance.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Hookline.Engine.Core;

/// <summary>Which frame callbacks a behaviour type overrides; found once per type.</summary>
[Flags]
internal enum BehaviourCallbacks
{
    None = 0,
    Start = 1,
    FixedUpdate = 2,
    Update = 4,
    LateUpdate = 8,
}

internal static class BehaviourCallbacksCache
{
    static readonly ConcurrentDictionary<Type, BehaviourCallbacks> cache = new();

    public static BehaviourCallbacks Get(Type type) => cache.GetOrAdd(type, Find);

    static BehaviourCallbacks Find(Type type)
    {
        var result = BehaviourCallbacks.None;
        if (Overrides(type, "Start")) result |= BehaviourCallbacks.Start;
        if (Overrides(type, "FixedUpdate")) result |= BehaviourCallbacks.FixedUpdate;
        if (Overrides(type, "Update")) result |= BehaviourCallbacks.Update;
        if (Overrides(type, "LateUpdate")) result |= BehaviourCallbacks.LateUpdate;
        return result;
    }

    /// <summary>
    /// The lookup includes inherited methods, so an override in an intermediate base class counts;
    /// when nothing overrides the callback, the method found is declared by Behaviour itself. The
    /// names passed in must match Behaviour's: a misspelt one yields null and its flag stays unset.
    /// </summary>
    static bool Overrides(Type type, string method)
    {
        var m = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return m != null && m.DeclaringType != typeof(Behaviour);
    }
}
