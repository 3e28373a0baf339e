using Hookline.Engine.Hosting;

namespace Hookline.Engine.Core;

/// <summary>
/// Base of every engine object. A destroyed object compares equal to null (and converts to false),
/// as in the conventional engine; never test engine objects with <c>is null</c>.
/// </summary>
public abstract class EngineObject
{
    static int nextId;
    int id = Interlocked.Increment(ref nextId);
    internal bool destroyed;
    internal bool destroyPending;
    /// <summary>Its OnDestroy calls are running; a destroy asked for from inside them is already under way.</summary>
    internal bool destroying;

    public virtual string name { get; set; } = "";

    /// <summary>True until the object has been destroyed.</summary>
    public bool IsAlive => !destroyed;

    public int GetInstanceID() => id;

    public override string ToString() => Log.Describe(this);

    public static bool operator ==(EngineObject? a, EngineObject? b)
    {
        bool aNull = a is null || a.destroyed;
        bool bNull = b is null || b.destroyed;
        if (aNull || bNull) return aNull && bNull;
        return ReferenceEquals(a, b);
    }

    public static bool operator !=(EngineObject? a, EngineObject? b) => !(a == b);

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    /// <summary>
    /// Identity, unlike <c>==</c>: two different destroyed objects are not equal, so collections
    /// (List.Remove, Contains) never mistake one dead entry for another.
    /// </summary>
    public override bool Equals(object? obj) => obj is EngineObject o ? ReferenceEquals(this, o) : obj is null && destroyed;

    public override int GetHashCode() => id;

    /// <summary>Destroys the object at the end of the frame (deferred, as in the conventional engine).</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj is null || obj.destroyed || obj.destroyPending) return;
        obj.destroyPending = true;
        Runtime.Current.QueueDestroy(obj);
    }

    /// <summary>
    /// Like <see cref="Destroy(EngineObject?)"/>, but at the object's turn in the end-of-frame destroy pass it is
    /// handed to <paramref name="recycle"/> (which deactivates and keeps it) instead of being destroyed: a pool
    /// takes back an object at the very moment its destruction would have happened.
    /// </summary>
    public static void Recycle(GameObject obj, Action<GameObject> recycle)
    {
        if (obj.destroyed || obj.destroyPending) return;
        obj.destroyPending = true;
        Runtime.Current.QueueRecycle(obj, recycle);
    }

    /// <summary>Destroys after <paramref name="delay"/> seconds of scaled time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj is null) return;
        if (delay <= 0f) { Destroy(obj); return; }
        Runtime.Current.Scheduler.AddDelayedCall(() => Destroy(obj), delay, realTime: false, owner: null);
    }

    /// <summary>Destroys at once, running OnDisable/OnDestroy now. For engine and test use.</summary>
    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj is null || obj.destroyed) return;
        obj.DestroyNow();
    }

    internal abstract void DestroyNow();

    /// <summary>A field-by-field copy with a fresh identity; the cloner fixes references afterwards.</summary>
    internal EngineObject CloneShallow()
    {
        var copy = (EngineObject)MemberwiseClone();
        copy.id = Interlocked.Increment(ref nextId);
        copy.destroyed = false;
        copy.destroyPending = false;
        copy.destroying = false;
        return copy;
    }

    /// <summary>Copies a template (or any object) with its whole hierarchy; see <see cref="ObjectCloner"/>.</summary>
    public static GameObject Instantiate(GameObject template, Transform? parent = null) =>
        ObjectCloner.Instantiate(template, parent, null, null, null, out _);

    public static GameObject Instantiate(GameObject template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) =>
        ObjectCloner.Instantiate(template, parent, position, rotation, null, out _);

    public static T Instantiate<T>(T template, Transform? parent = null) where T : Component
    {
        ObjectCloner.Instantiate(template.gameObject, parent, null, null, template, out var copy);
        return (T)copy!;
    }

    public static T Instantiate<T>(T template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : Component
    {
        ObjectCloner.Instantiate(template.gameObject, parent, position, rotation, template, out var copy);
        return (T)copy!;
    }
}
