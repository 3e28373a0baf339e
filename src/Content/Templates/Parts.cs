namespace Hookline.Content.Templates;

/// <summary>The game parts that turn a look into something the race can use: anchors, triggers and solid boxes.</summary>
public static class Parts
{
    /// <summary>Radius of an anchor's catch sphere: generous, so a mouse click near the knob hooks.</summary>
    public const float AnchorRadius = 0.9f;

    /// <summary>Makes <paramref name="node"/> a hook anchor: a trigger sphere on the anchors layer.</summary>
    public static HookAnchor Anchor(Transform node)
    {
        node.gameObject.layer = RaceLayers.Anchors;
        Sphere(node.gameObject, AnchorRadius, trigger: true);
        return node.gameObject.AddComponent<HookAnchor>();
    }

    public static SphereCollider Sphere(GameObject go, float radius, bool trigger, Vector3 center = default)
    {
        var sphere = go.AddComponent<SphereCollider>();
        sphere.radius = radius;
        sphere.center = center;
        sphere.isTrigger = trigger;
        return sphere;
    }

    public static BoxCollider Box(GameObject go, Vector3 size, Vector3 center, bool trigger)
    {
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        box.center = center;
        box.isTrigger = trigger;
        return box;
    }

    /// <summary>A kinematic body, so that a volume sees the moving traffic passing through it.</summary>
    public static Rigidbody Kinematic(GameObject go)
    {
        var body = go.AddComponent<Rigidbody>();
        body.isKinematic = true;
        return body;
    }
}
