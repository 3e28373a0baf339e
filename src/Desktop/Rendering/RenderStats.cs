namespace Hookline.Desktop.Rendering;

/// <summary>What the last frame drew: mesh draw calls, meshes merged per frame, meshes skipped out of view.</summary>
public struct RenderStats
{
    public int DrawCalls;
    public int DynamicRenderers;
    public int CulledRenderers;
}
