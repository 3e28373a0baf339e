using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

public enum LightType { Directional, Point }

/// <summary>A scene light, switched on and off by its object's active flag (or <see cref="enabled"/>).</summary>
public sealed class Light : Renderer
{
    public LightType type = LightType.Directional;
    public Color color = Color.white;
    public float intensity = 1f;
    public float range = 10f;

    protected override void Register() => RenderRegistry.Current.Add(RenderRegistry.Current.lights, this);
    protected override void Unregister() => RenderRegistry.Current.Remove(RenderRegistry.Current.lights, this);
}
