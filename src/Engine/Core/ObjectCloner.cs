using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;
using Hookline.Engine.Hosting;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Core;

/// <summary>
/// Instantiate: copies a hierarchy with its components, as the conventional engine does. Fields that
/// refer to objects inside the copied hierarchy are pointed at their copies; references outside stay.
/// Arrays and the standard collections (lists, dictionaries, sets, queues, stacks) are copied with their
/// elements remapped, as are plain classes and structs marked [Serializable]; delegates bound to a copied
/// component, directly or through a lambda's captured variables, are re-bound to its copy. Other objects
/// (materials, meshes, clips) stay shared. Engine bookkeeping fields, and handles of the original's running
/// sequences, are never copied as state.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    /// <summary>Maps of finished copies, reused (a copy's Awake may copy again, so there can be several in use).</summary>
    [ThreadStatic] static Stack<Dictionary<EngineObject, EngineObject>>? spareMaps;

    public static GameObject Instantiate(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation,
        Component? counterpartOf, out Component? counterpart)
    {
        var map = RentMap();
        var scene = parent != null ? parent.gameObject.scene : Runtime.CurrentOrNull?.Scenes.CreationScene;
        // Copied as a root and attached last, so that a copy made under its own original is not copied again.
        var copy = CopyTree(template, null, scene, map);
        if (parent != null) copy.AttachSilently(parent);
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform) RemapFields(c, map);

        if (position.HasValue) copy.transform.position = position.Value;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;

        counterpart = counterpartOf != null && map.TryGetValue(counterpartOf, out var found) ? (Component)found : null;
        ReturnMap(map);

        if (scene != null)
        {
            if (!scene.isLive) Lifecycle.QueueForBuild(copy, scene);
            else if (copy.activeInHierarchy) Lifecycle.ActivateTree(copy);
        }
        return copy;
    }

    static Dictionary<EngineObject, EngineObject> RentMap()
    {
        spareMaps ??= new Stack<Dictionary<EngineObject, EngineObject>>();
        return spareMaps.Count > 0 ? spareMaps.Pop() : new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
    }

    static void ReturnMap(Dictionary<EngineObject, EngineObject> map)
    {
        map.Clear();
        spareMaps!.Push(map);
    }

    static GameObject CopyTree(GameObject source, Transform? parent, Scene? scene, Dictionary<EngineObject, EngineObject> map)
    {
        var go = new GameObject(source.name, scene, parent) { tag = source.tag, layer = source.layer, isStatic = source.isStatic };
        if (!source.activeSelf) go.SetActiveSilently(false);
        map[source] = go;
        map[source.transform] = go.transform;
        var t = go.transform;
        var st = source.transform;
        t.SetLocalPoseSilently(st.localPosition, st.localRotation, st.localScale);

        foreach (var c in source.Components)
        {
            if (c is Transform || c.destroyed) continue;
            var clone = (Component)c.CloneShallow();
            clone.awoken = false;
            clone.enabledInEngine = false;
            clone.EngineCloned();
            go.AddClonedComponent(clone);
            map[c] = clone;
        }
        foreach (var child in st.ChildList)
            CopyTree(child.gameObject, t, scene, map);
        return go;
    }

    /// <summary>Remaps every field of <paramref name="target"/> in place; true if any field changed.</summary>
    static bool RemapFields(object target, Dictionary<EngineObject, EngineObject> map)
    {
        bool changed = false;
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(target);
            if (value == null) continue;
            var remapped = Remap(value, map);
            if (ReferenceEquals(remapped, value)) continue;
            f.SetValue(target, remapped);
            changed = true;
        }
        return changed;
    }

    static object? Remap(object? value, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case null:
            case string:
                return value;
            case EngineObject eo:
                return map.TryGetValue(eo, out var copy) ? copy : eo;
            case Delegate d:
                return RemapDelegate(d, map);
            case Coroutine:
                return null; // the original's running sequence; the copy has none of its own yet
            case Array array:
                return CopyArray(array, map);
        }
        var type = value.GetType();
        switch (KindOf(type))
        {
            case CopyKind.Collection:
                return CopyCollection(value, type, map);
            case CopyKind.Closure:
                var closure = MemberwiseCopy(value);
                return RemapFields(closure, map) ? closure : value;
            case CopyKind.Serializable:
                var result = type.IsValueType ? value : MemberwiseCopy(value);
                RemapFields(result, map);
                return result;
            default:
                return value;
        }
    }

    enum CopyKind { Shared, Collection, Closure, Serializable }

    static readonly ConcurrentDictionary<Type, CopyKind> kindCache = new();

    static CopyKind KindOf(Type type) => kindCache.GetOrAdd(type, static t =>
        IsGenericCollection(t) ? CopyKind.Collection
        : IsSerializable(t) ? CopyKind.Serializable
        : !t.IsValueType && t.IsDefined(typeof(CompilerGeneratedAttribute), false) ? CopyKind.Closure
        : CopyKind.Shared);

    /// <summary>[Serializable] plain classes and structs are copied with their object.</summary>
    static bool IsSerializable(Type type) => !type.IsPrimitive && !type.IsEnum && type.IsDefined(typeof(SerializableAttribute), false);

    static Array CopyArray(Array array, Dictionary<EngineObject, EngineObject> map)
    {
        var elementType = array.GetType().GetElementType()!;
        if (array.Rank != 1 || (elementType.IsValueType && KindOf(elementType) == CopyKind.Shared)) return (Array)array.Clone();
        var result = Array.CreateInstance(elementType, array.Length);
        for (int i = 0; i < array.Length; i++) result.SetValue(Remap(array.GetValue(i), map), i);
        return result;
    }

    /// <summary>A list, dictionary, set, queue or stack of the standard library (rebuilt from its elements).</summary>
    static bool IsGenericCollection(Type type) =>
        type.IsGenericType && !type.IsValueType && type.Namespace == typeof(List<>).Namespace &&
        (typeof(IDictionary).IsAssignableFrom(type) ||
         type.GetConstructor(new[] { typeof(IEnumerable<>).MakeGenericType(type.GetGenericArguments()[0]) }) != null);

    /// <summary>
    /// A fresh list, dictionary, set, queue or stack with the elements remapped: a mutable collection is never
    /// shared between the original and its copy. A custom comparer is kept.
    /// </summary>
    static object CopyCollection(object value, Type type, Dictionary<EngineObject, EngineObject> map)
    {
        var shape = CollectionShape.Of(type);
        var comparer = shape.comparer?.GetValue(value);
        if (value is IDictionary dictionary)
        {
            var copy = (IDictionary)(comparer != null ? Activator.CreateInstance(type, comparer) : Activator.CreateInstance(type))!;
            foreach (DictionaryEntry e in dictionary) copy[Remap(e.Key, map)!] = Remap(e.Value, map);
            return copy;
        }
        var items = (IList)Activator.CreateInstance(shape.itemList)!;
        foreach (var e in (IEnumerable)value) items.Add(Remap(e, map));
        if (value is IList) return items;
        // A stack enumerates from its top but is rebuilt by pushing in order, so the order must be reversed.
        if (shape.isStack) ArrayList.Adapter(items).Reverse();
        return comparer != null ? Activator.CreateInstance(type, items, comparer)! : Activator.CreateInstance(type, items)!;
    }

    /// <summary>What copying a collection type needs to know, looked up once per type.</summary>
    sealed class CollectionShape
    {
        static readonly ConcurrentDictionary<Type, CollectionShape> shapes = new();

        public PropertyInfo? comparer;
        public Type itemList = null!;
        public bool isStack;

        public static CollectionShape Of(Type type) => shapes.GetOrAdd(type, static t => new CollectionShape
        {
            comparer = t.GetProperty("Comparer"),
            itemList = typeof(List<>).MakeGenericType(t.GetGenericArguments()[0]),
            isStack = t.GetGenericTypeDefinition() == typeof(Stack<>),
        });
    }

    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static object MemberwiseCopy(object value) => memberwiseClone.Invoke(value, null)!;

    /// <summary>Each listener bound to an object inside the copy (directly or through a closure) is re-bound to its copy.</summary>
    static Delegate RemapDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        if (!d.HasSingleTarget)
        {
            var list = d.GetInvocationList();
            var remapped = new Delegate?[list.Length];
            bool changed = false;
            for (int i = 0; i < list.Length; i++)
            {
                remapped[i] = RemapDelegate(list[i], map);
                changed |= !ReferenceEquals(remapped[i], list[i]);
            }
            return changed ? Delegate.Combine(remapped)! : d;
        }
        var target = d.Target;
        if (target == null) return d;
        var newTarget = Remap(target, map);
        return ReferenceEquals(newTarget, target) ? d : Delegate.CreateDelegate(d.GetType(), newTarget, d.Method);
    }

    /// <summary>
    /// Instance fields of the type and its bases that may need remapping, stopping at the engine's own base
    /// classes. Strings and plain values (numbers, enums, vectors: structs not marked [Serializable]) are copied
    /// by the shallow clone already and are left out, so that remapping never boxes them.
    /// </summary>
    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        for (var cur = t; cur != null && cur != typeof(object) && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(EngineObject); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false) || IsPlainValue(f.FieldType)) continue;
                result.Add(f);
            }
        }
        return result.ToArray();
    });

    static bool IsPlainValue(Type type) =>
        type == typeof(string) || (type.IsValueType && Nullable.GetUnderlyingType(type) == null && KindOf(type) == CopyKind.Shared);
}
