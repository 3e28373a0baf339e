namespace Hookline.Desktop.Rendering;

/// <summary>What the last frame cost the GPU side: mesh draw calls and triangles sent.</summary>
public struct RenderStats
{
    public int drawCalls;
    public int dynamicRenderers;
    public int culledRenderers;
}
