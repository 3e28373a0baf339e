using System.Numerics;

namespace Hookline.Engine.Core;

/// <summary>
/// Something attached to a <see cref="GameObject"/>. Engine components (colliders, renderers) override
/// the internal activation hooks; scripts derive from <see cref="Behaviour"/>.
/// </summary>
public abstract class Component : EngineObject
{
    GameObject? owner;

    public GameObject gameObject => owner!;
    public Transform transform => owner!.transform;

    public override string name { get => ReferenceEquals(owner, null) ? "" : owner.name; set { if (owner != null) owner.name = value; } }
    public string tag { get => gameObject.tag; set => gameObject.tag = value; }
    public bool CompareTag(string t) => gameObject.CompareTag(t);

    internal void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => gameObject.GetComponent<T>();
    public bool TryGetComponent<T>(out T component) where T : class => gameObject.TryGetComponent(out component!);
    public T[] GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentInChildren<T>(includeInactive);
    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class => gameObject.GetComponentsInChildren(includeInactive, results);
    public T? GetComponentInParent<T>() where T : class => gameObject.GetComponentInParent<T>();

    /// <summary>Whether this component takes part in the frame (its object is live and it is enabled).</summary>
    internal virtual bool IsActiveAndEnabledInternal => gameObject.activeInHierarchy;

    // Engine hooks, called when the component becomes live/idle in a running scene.
    internal virtual void EngineAwake() { }
    internal virtual void EngineEnable() { }
    internal virtual void EngineDisable() { }
    internal virtual void EngineDestroy() { }
    /// <summary>Called on a fresh copy made by Instantiate, before it is attached; clear per-instance state here.</summary>
    internal virtual void EngineCloned() { }
    /// <summary>Called when the object or one of its ancestors got a new parent.</summary>
    internal virtual void EngineParentChanged() { }

    internal bool awoken;
    internal bool enabledInEngine;

    internal override void DestroyNow() => gameObject.DestroyComponentNow(this);

    protected static Vector3 V(float x, float y, float z) => new(x, y, z);
}
