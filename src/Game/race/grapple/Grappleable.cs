namespace Hookline.Game;

/// <summary>
/// Anything that carries hook anchors. Three states by its flags: hookable, suspended
/// (<see cref="temporarilyUngrappleable"/>, resumed by <see cref="Activate"/>) and ended for good
/// (<see cref="ungrappleable"/>). Leaving the hookable state switches the anchors' objects off, which takes
/// their colliders out of every query.
/// </summary>
public class Grappleable : Behaviour
{
    public List<HookAnchor> anchors = new();
    public List<HighlightMaterials> highlightSwap = new();
    public bool temporarilyUngrappleable;
    public bool grappleable = true;
    public Action holdEvent;
    public bool singleUse = true;
    public bool ungrappleable;
    public bool autoConfigure = true;

    /// <summary>A renderer whose materials can be swapped for a highlight, with the materials it had before.</summary>
    [Serializable]
    public class HighlightMaterials
    {
        public MeshRenderer renderer;
        public List<Material> defaultMaterials;

        public HighlightMaterials(MeshRenderer renderer, List<Material> defaultMaterials)
        {
            this.renderer = renderer;
            this.defaultMaterials = defaultMaterials;
        }

        public void Swap(Material material)
        {
            if (renderer == null) return;
            if (defaultMaterials.Count == 0) defaultMaterials.AddRange(renderer.materials);
            var swapped = new List<Material>(renderer.materials.Count);
            for (int i = 0; i < renderer.materials.Count; i++) swapped.Add(material);
            renderer.SetMaterials(swapped);
        }

        public void Restore()
        {
            if (renderer != null && defaultMaterials.Count > 0) renderer.SetMaterials(defaultMaterials);
        }
    }

    /// <summary>The object's velocity; moving vehicles report their forward direction times their speed.</summary>
    public virtual Vector3 speedVec => Vector3.Zero;

    protected override void Awake() => WireHoldEvent();

    void WireHoldEvent()
    {
        if (holdEvent == null) return;
        Action callback = RaiseHoldEvent;
        foreach (var a in anchors)
            if (a != null) a.AssignCallback(callback);
    }

    void RaiseHoldEvent()
    {
        holdEvent?.Invoke();
        if (!singleUse) return;
        foreach (var a in anchors)
            if (a != null) a.AssignCallback(null);
    }

    /// <summary>
    /// Content set-up, run by level builders instead of an editor: registers every mesh renderer of the
    /// subtree for highlighting, once.
    /// </summary>
    public virtual void AutoConfigure()
    {
        if (!autoConfigure) return;
        foreach (var r in GetComponentsInChildren<MeshRenderer>(true))
            if (!highlightSwap.Exists(h => h.renderer == r)) highlightSwap.Add(new HighlightMaterials(r, new List<Material>()));
        autoConfigure = false;
    }

    /// <summary>Suspends hooking (<paramref name="temporary"/>) or ends it for good.</summary>
    public virtual void Ungrappleable(bool temporary)
    {
        if (!grappleable && !temporarilyUngrappleable) return;
        temporarilyUngrappleable = temporary;
        grappleable = false;
        if (!temporary) ungrappleable = true;
        SetAnchorsActive(false);
    }

    /// <summary>Resumes hooking after a temporary suspension; ignored in any other state.</summary>
    public void Activate()
    {
        if (grappleable || !temporarilyUngrappleable) return;
        temporarilyUngrappleable = false;
        grappleable = true;
        SetAnchorsActive(true);
    }

    /// <summary>Back to <paramref name="original"/>'s hook state: its flags, anchors on or off to match, hold event wired, no highlight.</summary>
    protected void RestoreHookState(Grappleable original)
    {
        grappleable = original.grappleable;
        temporarilyUngrappleable = original.temporarilyUngrappleable;
        ungrappleable = original.ungrappleable;
        SetAnchorsActive(grappleable);
        WireHoldEvent();
        Highlight();
    }

    protected void SetAnchorsActive(bool active)
    {
        foreach (var a in anchors)
            if (a != null) a.gameObject.SetActive(active);
    }

    public void Highlight(Material material)
    {
        foreach (var h in highlightSwap) h.Swap(material);
    }

    public void Highlight()
    {
        foreach (var h in highlightSwap) h.Restore();
    }
}
