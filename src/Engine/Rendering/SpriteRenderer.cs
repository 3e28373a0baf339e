using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>A camera-facing procedural icon in the world (coin sparkle, marker), <see cref="size"/> units wide.</summary>
public sealed class SpriteRenderer : Renderer
{
    public string icon = "";
    public Color color = Color.white;
    public float size = 1f;

    protected override void Register() => RenderRegistry.Current.Add(RenderRegistry.Current.sprites, this);
    protected override void Unregister() => RenderRegistry.Current.Remove(RenderRegistry.Current.sprites, this);
}
