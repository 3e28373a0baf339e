using Hookline.Engine.Core;

namespace Hookline.Engine.Physics;

internal enum TriggerCallback { Enter, Exit }

/// <summary>
/// Calls the physics callbacks of the behaviours on a collider's object and on its body's object (once when
/// they are the same). As in the conventional engine, disabled behaviours are called too; objects that are
/// inactive are not. A fault in one behaviour is logged and the others still run.
/// </summary>
internal static class CallbackDispatch
{
    public static void Trigger(Collider self, Collider other, TriggerCallback kind)
    {
        if (self.shape == null || other.shape == null) return;
        var own = self.gameObject;
        TriggerOn(own, other, kind);
        var rb = self.owner;
        if (rb != null && !ReferenceEquals(rb.gameObject, own)) TriggerOn(rb.gameObject, other, kind);
    }

    public static void CollisionEnter(Collider self, Collision collision)
    {
        if (self.shape == null) return;
        var own = self.gameObject;
        CollisionOn(own, collision);
        var rb = self.owner;
        if (rb != null && !ReferenceEquals(rb.gameObject, own)) CollisionOn(rb.gameObject, collision);
    }

    static void TriggerOn(GameObject go, Collider other, TriggerCallback kind)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed) continue;
            try
            {
                if (kind == TriggerCallback.Enter) b.OnTriggerEnter(other);
                else b.OnTriggerExit(other);
            }
            catch (Exception e) { Log.Error($"{Log.Describe(b)}: {e}"); }
        }
    }

    static void CollisionOn(GameObject go, Collision collision)
    {
        if (!go.activeInHierarchy) return;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b || b.destroyed) continue;
            try { b.OnCollisionEnter(collision); }
            catch (Exception e) { Log.Error($"{Log.Describe(b)}: {e}"); }
        }
    }
}
