using Hookline.Engine.Core;

namespace Hookline.Engine.Physics;

/// <summary>A contact reported to OnCollisionEnter: the other collider and the impulse of the step.</summary>
public sealed class Collision
{
    public Collider collider = null!;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
}
