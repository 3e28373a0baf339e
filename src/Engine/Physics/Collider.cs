using Hookline.Engine.Core;

namespace Hookline.Engine.Physics;

/// <summary>A collision shape on an object; it belongs to the nearest Rigidbody at or above it, else it is static.</summary>
public abstract class Collider : Component
{
    public bool isTrigger;
}
