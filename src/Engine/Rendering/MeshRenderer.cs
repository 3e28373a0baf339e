namespace Hookline.Engine.Rendering;

/// <summary>
/// Draws a primitive or a generated mesh with its materials. Objects marked static
/// (<c>GameObject.isStatic</c>) may be batched by the renderer and must not move afterwards.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveMesh primitive = PrimitiveMesh.Cube;
    public Mesh? mesh;

    /// <summary>Marked as leaving the registry's list until the list next drops its leavers.</summary>
    internal bool leavingRegistry;

    protected override void Register() => RenderRegistry.Current.AddMesh(this);
    protected override void Unregister() => RenderRegistry.Current.RemoveMesh(this);
    protected override void OnMaterialsChanged() { if (enabledInEngine) RenderRegistry.Current.MeshChanged(); }
}
