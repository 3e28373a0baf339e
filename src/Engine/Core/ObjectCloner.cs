using System.Collections;
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Core;

/// <summary>
/// Instantiate: copies a hierarchy with its components, as the conventional engine does. Fields that
/// refer to objects inside the copied hierarchy are pointed at their copies; references outside stay.
/// Lists and arrays are copied (elements remapped), as are plain classes marked [Serializable];
/// single-target delegates bound to a copied component are re-bound to its copy. Engine bookkeeping
/// fields are never copied as state.
/// </summary>
internal static class ObjectCloner
{
    static readonly ConcurrentDictionary<Type, FieldInfo[]> fieldCache = new();

    public static GameObject Instantiate(GameObject template, Transform? parent, Vector3? position, Quaternion? rotation,
        Component? counterpartOf, out Component? counterpart)
    {
        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var scene = parent != null ? parent.gameObject.scene : Runtime.CurrentOrNull?.Scenes.CreationScene;
        var copy = CopyTree(template, parent, scene, map);
        foreach (var pair in map)
            if (pair.Value is Component c && c is not Transform) RemapFields(c, map);

        if (position.HasValue) copy.transform.position = position.Value;
        if (rotation.HasValue) copy.transform.rotation = rotation.Value;

        counterpart = counterpartOf != null && map.TryGetValue(counterpartOf, out var found) ? (Component)found : null;

        if (scene != null)
        {
            if (!scene.isLive) Lifecycle.QueueForBuild(copy, scene);
            else if (copy.activeInHierarchy) Lifecycle.ActivateTree(copy);
        }
        return copy;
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

    static void RemapFields(object target, Dictionary<EngineObject, EngineObject> map)
    {
        foreach (var f in FieldsOf(target.GetType()))
        {
            var value = f.GetValue(target);
            if (value == null) continue;
            var remapped = Remap(value, f.FieldType, map);
            if (!ReferenceEquals(remapped, value)) f.SetValue(target, remapped);
        }
    }

    static object? Remap(object value, Type declared, Dictionary<EngineObject, EngineObject> map)
    {
        switch (value)
        {
            case EngineObject eo:
                return map.TryGetValue(eo, out var copy) ? copy : eo;
            case string:
                return value;
            case Delegate d:
                return RemapDelegate(d, map);
            case Array array:
                {
                    var elementType = array.GetType().GetElementType()!;
                    if (elementType.IsPrimitive || elementType.IsEnum) return array.Clone();
                    var result = Array.CreateInstance(elementType, array.Length);
                    for (int i = 0; i < array.Length; i++)
                    {
                        var e = array.GetValue(i);
                        result.SetValue(e == null ? null : Remap(e, elementType, map), i);
                    }
                    return result;
                }
            case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                {
                    var elementType = value.GetType().GetGenericArguments()[0];
                    var result = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list) result.Add(e == null ? null : Remap(e, elementType, map));
                    return result;
                }
        }
        var type = value.GetType();
        if (type.IsValueType)
        {
            if (type.IsPrimitive || type.IsEnum || !type.IsDefined(typeof(SerializableAttribute), false)) return value;
            var boxed = value;
            RemapFields(boxed, map);
            return boxed;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false))
        {
            var copy = MemberwiseCopy(value);
            RemapFields(copy, map);
            return copy;
        }
        return value;
    }

    static readonly MethodInfo memberwiseClone = typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    static object MemberwiseCopy(object value) => memberwiseClone.Invoke(value, null)!;

    static Delegate RemapDelegate(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        var list = d.GetInvocationList();
        if (list.Length != 1) return d;
        if (d.Target is EngineObject eo && map.TryGetValue(eo, out var copy))
            return Delegate.CreateDelegate(d.GetType(), copy, d.Method);
        return d;
    }

    /// <summary>Instance fields of the type and its bases, stopping at the engine's own base classes.</summary>
    static FieldInfo[] FieldsOf(Type type) => fieldCache.GetOrAdd(type, static t =>
    {
        var result = new List<FieldInfo>();
        for (var cur = t; cur != null && cur != typeof(object) && cur != typeof(Behaviour) && cur != typeof(Component) && cur != typeof(EngineObject); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                result.Add(f);
            }
        }
        return result.ToArray();
    });
}
