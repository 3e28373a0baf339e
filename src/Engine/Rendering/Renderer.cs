using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>Base of drawable components: enabled flag and material list.</summary>
public abstract class Renderer : ToggleableComponent
{
    public List<Material> materials = new();

    /// <summary>The first material; setting it replaces the whole list with one entry.</summary>
    public Material? material
    {
        get => materials.Count > 0 ? materials[0] : null;
        set
        {
            materials.Clear();
            if (value != null) materials.Add(value);
            OnMaterialsChanged();
        }
    }

    /// <summary>Replaces the material list (the conventional "sharedMaterials" assignment).</summary>
    public void SetMaterials(IEnumerable<Material> list)
    {
        materials = new List<Material>(list);
        OnMaterialsChanged();
    }

    public bool isVisible => enabledInEngine;

    internal override void EngineEnable() => Register();
    internal override void EngineDisable() => Unregister();

    protected abstract void Register();
    protected abstract void Unregister();
    protected virtual void OnMaterialsChanged() { }
}
