using System.Numerics;

namespace Hookline.Engine.Physics;

/// <summary>
/// World settings and queries of the running engine's physics: gravity, the layer collision matrix and
/// ray, sphere-cast and overlap queries with layer masks and a trigger flag. Queries see the world as of
/// the last physics step.
/// </summary>
public static class Physics
{
    public const int DefaultRaycastLayers = ~(1 << 2);
    public const int AllLayers = ~0;

    static PhysicsWorld World => PhysicsWorld.Current;

    public static Vector3 gravity
    {
        get => World.gravity;
        set => World.gravity = value;
    }

    /// <summary>Whether queries with <see cref="QueryTriggerInteraction.UseGlobal"/> see trigger colliders.</summary>
    public static bool queriesHitTriggers
    {
        get => World.queriesHitTriggers;
        set => World.queriesHitTriggers = value;
    }

    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true) => World.layers.SetIgnored(layer1, layer2, ignore);

    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => World.layers.Ignores(layer1, layer2);

    /// <summary>The first collider the moving sphere meets; colliders it starts inside are skipped.</summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>Every collider the moving sphere meets, nearest first; colliders it starts inside are skipped.</summary>
    public static RaycastHit[] SphereCastAll(Vector3 origin, float radius, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.SphereCastAll(origin, radius, direction, maxDistance, layerMask, queryTriggerInteraction);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = AllLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggerInteraction);

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction).ToArray();

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents) => OverlapBox(center, halfExtents, Quaternion.Identity);

    /// <summary>As <see cref="OverlapBox(Vector3, Vector3, Quaternion, int, QueryTriggerInteraction)"/> into <paramref name="results"/>; returns how many were written.</summary>
    public static int OverlapBoxNonAlloc(Vector3 center, Vector3 halfExtents, Collider[] results, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CopyInto(World.queries.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction), results);

    public static bool CheckBox(Vector3 center, Vector3 halfExtents, Quaternion orientation, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.OverlapBox(center, halfExtents, orientation, layerMask, queryTriggerInteraction).Count > 0;

    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        World.queries.OverlapSphere(center, radius, layerMask, queryTriggerInteraction).ToArray();

    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        CopyInto(World.queries.OverlapSphere(center, radius, layerMask, queryTriggerInteraction), results);

    static int CopyInto(List<Collider> found, Collider[] results)
    {
        int n = Math.Min(found.Count, results.Length);
        for (int i = 0; i < n; i++) results[i] = found[i];
        return n;
    }
}
