using Hookline.Engine.Core;

namespace Hookline.Engine.Rendering;

/// <summary>
/// Marks an object (a vehicle, a street lamp, a tree) that must never hide what a shot is about: the renderer
/// draws its meshes, its own and its children's, see-through while it stands between the camera and the
/// camera's <see cref="Camera.subject"/>, or comes close in front of the camera, and opaque again once clear.
/// <see cref="bounds"/> is the object's extent in its own space. Its meshes are drawn one by one, so nothing
/// under it should be marked static (merged static scenery cannot fade).
/// </summary>
public sealed class SeeThrough : ToggleableComponent
{
    public Bounds bounds = new(System.Numerics.Vector3.Zero, System.Numerics.Vector3.One);

    /// <summary>Nearer the camera than this (to its bounds) the object fades, fully at half of it.</summary>
    public float nearDistance = 6f;

    /// <summary>The opacity the renderer draws the object with now (1 when clear); the renderer eases it frame by frame.</summary>
    public float opacity { get; set; } = 1f;

    internal override void EngineEnable() => RenderRegistry.Current.Add(RenderRegistry.Current.seeThroughs, this);

    internal override void EngineDisable()
    {
        RenderRegistry.Current.Remove(RenderRegistry.Current.seeThroughs, this);
        opacity = 1f;
    }
}
