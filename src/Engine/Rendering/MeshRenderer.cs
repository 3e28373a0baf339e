namespace Hookline.Engine.Rendering;

/// <summary>
/// Draws a primitive or a generated mesh with its materials. Objects marked static
/// (<c>GameObject.isStatic</c>) may be batched by the renderer and must not move afterwards.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    public PrimitiveMesh primitive = PrimitiveMesh.Cube;
    public Mesh? mesh;

    protected override void Register() => RenderRegistry.Current.Add(RenderRegistry.Current.meshes, this);
    protected override void Unregister() => RenderRegistry.Current.Remove(RenderRegistry.Current.meshes, this);
    protected override void OnMaterialsChanged() { if (enabledInEngine) RenderRegistry.Current.MeshChanged(); }
}
