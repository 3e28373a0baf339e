/*
 * Tests the scene queries: sphere casts, raycasts, and box and sphere overlaps. Each test places
 * colliders at known distances, runs at least one step before it queries, and checks the hits
 * against positions worked out by hand. Most casts aim along +Z at trigger spheres made by Anchor,
 * so layer masks and trigger handling decide what is seen.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using PhysicsApi = Hookline.Engine.Physics.Physics;

namespace Hookline.Engine.Tests.Physics;

public class QueryTests
{
    /// <summary>
    /// Layers are bit positions, so the queries pass 1 &lt;&lt; 8 = 256 as the mask, not 8.
    /// </summary>
    const int AnchorLayer = 8;
    const int OtherLayer = 9;

    static GameObject Anchor(string name, Vector3 at, int layer = AnchorLayer)
    {
        // Anchors are triggers of radius 1, so a query finds them only when its trigger setting,
        // or the global flag, lets triggers in.
        var go = PhysicsScene.Sphere(name, at, 1f, trigger: true);
        go.layer = layer;
        return go;
    }

    [Fact]
    public void Sphere_cast_from_inside_an_anchor_hits_the_next_one_along_the_ray()
    {
        var scene = new PhysicsScene();
        Anchor("near", Vector3.Zero);
        Anchor("far", new Vector3(0, 0, 10));
        scene.Steps(1);
        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 25f, 1 << AnchorLayer, QueryTriggerInteraction.Collide));
        Assert.Equal("far", hit.collider.name);
        // The two surfaces touch when the centres are 1 + 0.5 = 1.5 apart, so the cast travels 10
        // - 1.5 = 8.5 and the contact point lies at z = 9. The near anchor overlaps the start of
        // the cast and is passed over.
        Assert.InRange(hit.distance, 8.4f, 8.6f);
        Assert.True(hit.normal.Z < -0.9f, $"normal {hit.normal} faces the caster");
        Assert.InRange(hit.point.Z, 8.9f, 9.1f);
    }

    [Fact]
    public void Layer_mask_and_trigger_flag_exclude_what_they_should()
    {
        var scene = new PhysicsScene();
        Anchor("other", new Vector3(0, 0, 5), OtherLayer);
        Anchor("anchor", new Vector3(0, 0, 10));
        scene.Steps(1);
        Assert.True(PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out var hit, 25f, 1 << AnchorLayer, QueryTriggerInteraction.Collide));
        Assert.Equal("anchor", hit.collider.name);
        Assert.False(PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 25f, 1 << AnchorLayer, QueryTriggerInteraction.Ignore));
        // The anchor would be touched at 8.5, just past this cast's reach of 8.
        Assert.False(PhysicsApi.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitZ, out _, 8f, 1 << AnchorLayer, QueryTriggerInteraction.Collide));
        // This flag is static and shared by all queries, so it is switched back on before the next
        // raycast, which relies on it.
        PhysicsApi.queriesHitTriggers = false;
        Assert.False(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out _, 25f));
        PhysicsApi.queriesHitTriggers = true;
        Assert.True(PhysicsApi.Raycast(Vector3.Zero, Vector3.UnitZ, out var ray, 25f));
        // This ray passes no layer mask, so it stops at the nearer sphere on the other layer, at 5
        // - 1 = 4.
        Assert.Equal("other", ray.collider.name);
        Assert.InRange(ray.distance, 3.95f, 4.05f);
    }

    [Fact]
    public void Sphere_cast_all_lists_hits_nearest_first_and_skips_the_start()
    {
        var scene = new PhysicsScene();
        Anchor("start", Vector3.Zero);
        Anchor("b", new Vector3(0, 0, 12));
        // The nearer anchor is made last, so creation order cannot pass for distance order. The
        // hits come at 4.5 for a and 10.5 for b.
        Anchor("a", new Vector3(0, 0, 6));
        scene.Steps(1);
        var hits = PhysicsApi.SphereCastAll(Vector3.Zero, 0.5f, Vector3.UnitZ, 20f);
        Assert.Equal(new[] { "a", "b" }, hits.Select(h => h.collider.name));
    }

    [Fact]
    public void Oriented_box_overlap_returns_exactly_the_colliders_inside()
    {
        var scene = new PhysicsScene();
        var rotation = Quat.Euler(0, 45, 0);
        var center = new Vector3(10, 0, 10);
        // Box of half extents (1, 1, 6) turned 45°: its long axis runs along (1, 0, 1).
        var along = Vector3.Normalize(new Vector3(1, 0, 1));
        var across = Vector3.Normalize(new Vector3(1, 0, -1));
        PhysicsScene.Sphere("inside1", center + along * 4f, 0.3f);
        PhysicsScene.Sphere("inside2", center - along * 4f, 0.3f);
        PhysicsScene.Box("insideBox", center, new Vector3(0.5f, 0.5f, 0.5f));
        // Two units across, less the radius 0.3, leaves the sphere 0.7 outside the half width of
        // 1.
        PhysicsScene.Sphere("outsideAcross", center + across * 2f, 0.3f);
        // This one proves that the rotation is used. An unturned box reaching 6 along Z would
        // contain the point, but in the turned box it lies 5.5 / √2 ≈ 3.9 off the long axis, far
        // beyond the half width of 1.
        PhysicsScene.Sphere("outsideCorner", center + new Vector3(0, 0, 5.5f), 0.3f);
        PhysicsScene.Sphere("outsideAbove", center + new Vector3(0, 2f, 0), 0.3f);
        scene.Steps(1);
        // Sorting by name keeps the test from depending on the order in which the overlap returns
        // colliders.
        var found = PhysicsApi.OverlapBox(center, new Vector3(1, 1, 6), rotation).Select(c => c.name).OrderBy(n => n);
        Assert.Equal(new[] { "inside1", "inside2", "insideBox" }, found);
        Assert.True(PhysicsApi.CheckBox(center + along * 4f, new Vector3(0.5f), rotation));
        // The probe box sits 0.8 from the centre of outsideAcross, whose radius is 0.3, and
        // reaches less than 0.2 itself, so it touches nothing.
        Assert.False(PhysicsApi.CheckBox(center + across * 2f + new Vector3(0, 0, 0.8f), new Vector3(0.1f), rotation));
        // The buffer is one slot short of the three matches on purpose: the call must fill it and
        // return 2, not overrun it or report 3.
        var results = new Collider[2];
        Assert.Equal(2, PhysicsApi.OverlapBoxNonAlloc(center, new Vector3(1, 1, 6), results, rotation, ~0, QueryTriggerInteraction.UseGlobal));
    }

    [Fact]
    public void Sphere_overlap_sees_colliders_on_moving_bodies_where_they_are_now()
    {
        var scene = new PhysicsScene();
        var mover = PhysicsScene.Mover("mover", Vector3.Zero);
        mover.gameObject.AddComponent<Drive>().Velocity = new Vector3(0, 0, 10);
        PhysicsScene.Box("car", new Vector3(0, 0, 1), Vector3.One, mover.transform);
        scene.Steps(50);
        // After 50 steps of 0.2 the car has moved from z = 1 to z = 11. A query at the old place
        // must come back empty, which fails if the collider's position is stale.
        Assert.Empty(PhysicsApi.OverlapSphere(new Vector3(0, 0, 1), 1f));
        Assert.Equal("car", Assert.Single(PhysicsApi.OverlapSphere(new Vector3(0, 0, 11), 1f)).name);
    }
}
