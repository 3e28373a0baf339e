using Hookline.Engine.Hosting;

namespace Hookline.Engine.Core;

/// <summary>
/// A node of the scene graph: name, tag, layer, active flag, components and a transform.
/// An object created while a scene builder runs belongs to that scene and wakes when the build ends;
/// otherwise it belongs to the active scene and wakes at once. Templates (<see cref="CreateTemplate"/>)
/// belong to no scene: they never wake and serve only as originals for Instantiate.
/// </summary>
public sealed class GameObject : EngineObject
{
    readonly List<Component> components = new();
    bool activeFlag = true;
    Scene? ownerScene;

    public Transform transform { get; }
    public string tag { get; set; } = "Untagged";
    public int layer { get; set; }

    /// <summary>Never moves once built: renderers may batch it.</summary>
    public bool isStatic { get; set; }

    public GameObject(string name = "GameObject") : this(name, Runtime.CurrentOrNull?.Scenes.CreationScene) { }

    /// <summary>Creates the object directly under <paramref name="parent"/> (in the parent's scene).</summary>
    public GameObject(string name, Transform? parent) : this(name, parent == null ? Runtime.CurrentOrNull?.Scenes.CreationScene : parent.gameObject.ownerScene, parent) { }

    internal GameObject(string name, Scene? scene, Transform? parent = null)
    {
        this.name = name;
        transform = new Transform();
        transform.Attach(this);
        components.Add(transform);
        ownerScene = scene;
        if (parent != null)
        {
            transform.SetParentSilently(parent);
        }
        else scene?.RootList.Add(this);
    }

    /// <summary>A template root: outside every scene, never updated; copy it with Instantiate.</summary>
    public static GameObject CreateTemplate(string name) => new(name, (Scene?)null);

    public Scene? scene => ownerScene;
    public bool activeSelf => activeFlag;
    public bool isTemplate => ownerScene == null;

    /// <summary>
    /// Active itself, every ancestor active, and in a live scene (so false while its scene is being built:
    /// its objects wake when the build ends).
    /// </summary>
    public bool activeInHierarchy => ownerScene != null && ownerScene.isLive && activeOnceLive;

    /// <summary>Active itself and every ancestor active: active in the hierarchy once its scene is live.</summary>
    internal bool activeOnceLive
    {
        get
        {
            if (ownerScene == null || destroyed) return false;
            for (var t = transform; t != null; t = t.parent)
                if (!t.gameObject.activeFlag) return false;
            return true;
        }
    }

    public bool CompareTag(string t) => tag == t;

    internal void SetActiveSilently(bool value) => activeFlag = value;

    public void SetActive(bool value)
    {
        if (activeFlag == value || destroyed) return;
        bool before = activeInHierarchy;
        activeFlag = value;
        Lifecycle.Settle(this, before);
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponentInstance(new T());

    /// <summary>The live component of type <typeparamref name="T"/> on this object, added when there is none.</summary>
    public T GetOrAddComponent<T>() where T : Component, new()
    {
        var existing = GetComponent<T>();
        return existing != null ? existing : AddComponent<T>();
    }

    public Component AddComponent(Type type) => AddComponentInstance((Component)Activator.CreateInstance(type)!);

    internal Component AddComponentInstance(Component c)
    {
        c.Attach(this);
        components.Add(c);
        AfterAdd(c);
        return c;
    }

    /// <summary>Moves a fresh root under <paramref name="parent"/> of the same scene, without pose change or lifecycle.</summary>
    internal void AttachSilently(Transform parent)
    {
        ownerScene?.RootList.Remove(this);
        transform.SetParentSilently(parent);
    }

    internal void AddClonedComponent(Component c)
    {
        c.Attach(this);
        components.Add(c);
    }

    void AfterAdd(Component c)
    {
        if (ownerScene == null) return;
        if (!ownerScene.isLive) { ownerScene.BuildOrder.Add(c); return; }
        if (activeInHierarchy) Lifecycle.Wake(c);
    }

    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (int i = 0; i < components.Count; i++)
            if (type.IsInstanceOfType(components[i]) && !components[i].destroyed) return components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T? component) where T : class
    {
        component = GetComponent<T>();
        return component != null;
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    public void GetComponents<T>(List<T> results) where T : class
    {
        results.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return null;
        return FirstFrom<T>(includeInactive);
    }

    /// <summary>The first match at or below this object, which is known to be searched.</summary>
    T? FirstFrom<T>(bool includeInactive) where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (!SearchesChild(child, includeInactive)) continue;
            var found = child.FirstFrom<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>Appends the matches to <paramref name="results"/> (cleared first), allocating nothing once the list is large enough.</summary>
    public void GetComponentsInChildren<T>(bool includeInactive, List<T> results) where T : class
    {
        results.Clear();
        CollectInChildren(results, includeInactive);
    }

    void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy && !isTemplate) return;
        CollectFrom(list, includeInactive);
    }

    /// <summary>Collects at and below this object, which is known to be searched.</summary>
    void CollectFrom<T>(List<T> list, bool includeInactive) where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) list.Add(t);
        var children = transform.ChildList;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i].gameObject;
            if (SearchesChild(child, includeInactive)) child.CollectFrom(list, includeInactive);
        }
    }

    /// <summary>
    /// Whether a search that reached this object goes on into <paramref name="child"/>: a child in the same
    /// scene as its searched, active parent is active in the hierarchy by its own flag, so the walk up is
    /// needed only across scenes.
    /// </summary>
    bool SearchesChild(GameObject child, bool includeInactive)
    {
        if (includeInactive || child.isTemplate) return true;
        if (isTemplate || !ReferenceEquals(child.ownerScene, ownerScene)) return child.activeInHierarchy;
        return child.activeFlag && !child.destroyed;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = transform; t != null; t = t.parent)
        {
            var found = t.gameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>The first active object with this name in any loaded scene.</summary>
    public static GameObject? Find(string name) => Runtime.Current.Scenes.FindObject(name);

    /// <summary>The live list (a concrete list, so that a foreach over it allocates nothing); callers do not change it.</summary>
    internal List<Component> Components => components;

    internal void RefreshComponent(Component b)
    {
        if (!activeInHierarchy || !b.awoken) return;
        if (b.IsActiveAndEnabledInternal && !b.enabledInEngine) Lifecycle.Enable(b);
        else if (!b.IsActiveAndEnabledInternal && b.enabledInEngine) Lifecycle.Disable(b);
    }

    /// <summary>Called by Transform after a re-parent: moves the subtree to the parent's scene and fixes activity.</summary>
    internal void OnParentChanged(bool wasActive)
    {
        var parent = transform.parent;
        var newScene = parent != null ? parent.gameObject.ownerScene : ownerScene;
        if (!ReferenceEquals(newScene, ownerScene)) EnterScene(newScene);
        Lifecycle.Settle(this, wasActive);
        for (int i = 0; i < components.Count; i++) components[i].EngineParentChanged();
        NotifyDescendantsParentChanged(transform);
    }

    static void NotifyDescendantsParentChanged(Transform t)
    {
        foreach (var c in t.ChildList)
        {
            var list = c.gameObject.components;
            for (int i = 0; i < list.Count; i++) list[i].EngineParentChanged();
            NotifyDescendantsParentChanged(c);
        }
    }

    /// <summary>Moves the subtree to another scene; in a scene still being built it wakes with that scene's objects.</summary>
    void EnterScene(Scene? s)
    {
        SetSceneRecursive(s);
        if (s is { isLive: false }) Lifecycle.QueueForBuild(this, s);
    }

    void SetSceneRecursive(Scene? s)
    {
        ownerScene = s;
        foreach (var c in transform.ChildList) c.gameObject.SetSceneRecursive(s);
    }

    /// <summary>Moves a root object into another scene (the conventional MoveGameObjectToScene).</summary>
    internal void MoveToScene(Scene s)
    {
        if (transform.parent != null || ReferenceEquals(s, ownerScene)) return;
        bool was = activeInHierarchy;
        ownerScene?.RootList.Remove(this);
        EnterScene(s);
        s.RootList.Add(this);
        Lifecycle.Settle(this, was);
    }

    internal override void DestroyNow()
    {
        if (destroyed || destroying) return;
        if (activeInHierarchy) Lifecycle.DeactivateTree(this);
        Lifecycle.DestroyTree(this);
        if (transform.parent != null) transform.parent.ChildList.Remove(transform);
        else ownerScene?.RootList.Remove(this);
    }

    internal void DestroyComponentNow(Component c)
    {
        if (c is Transform) { DestroyNow(); return; }
        if (c.destroyed || c.destroying) return;
        if (c.enabledInEngine) Lifecycle.Disable(c);
        Lifecycle.DestroyComponent(c);
        c.destroyed = true;
        components.Remove(c);
    }

    /// <summary>Marks this object and its components destroyed (no callbacks). Used by tree destruction.</summary>
    internal void MarkDestroyed()
    {
        destroyed = true;
        foreach (var c in components) c.destroyed = true;
    }
}
