/*
 * Checks scenes whose builder is an iterator: each yield ends one step, and the loader runs one
 * step at the end of a frame. ThreeParts and Scripted write what is built and which callbacks run
 * to a shared sink, which the tests compare frame by frame. Together they cover the inactive state
 * during building, the frame in which the scene goes live, the priority of unloads, building all
 * at once, a step that throws, and the list of renderers that are about to appear.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;

namespace Hookline.Engine.Tests.Core;

public class SteppedSceneTests
{
    readonly List<string> sink = new();

    /// <summary>Three steps, each making one object that records its callbacks; the middle one has a static collider.</summary>
    IEnumerable<object> ThreeParts(string scene)
    {
        Part(scene, "riders");
        yield return null;
        Part(scene, "course").gameObject.AddComponent<BoxCollider>();
        yield return null;
        Part(scene, "finish");
    }

    /// <summary>
    /// Writes the build entry before the object exists, then hooks the callbacks. WhenAwake is set
    /// after the component has been added, so it is recorded only because objects of a scene built
    /// in steps stay inactive and wake later.
    /// </summary>
    Scripted Part(string scene, string name)
    {
        sink.Add($"{scene} builds {name}");
        var s = Scripted.On(name);
        s.WhenAwake = () => sink.Add($"{name} Awake");
        s.WhenStarted = () => sink.Add($"{name} Start");
        s.EachFrame = () => sink.Add($"{name} Update");
        s.EachStep = () => sink.Add($"{name} FixedUpdate");
        s.WhenDestroyed = () => sink.Add($"{name} OnDestroy");
        return s;
    }

    /// <summary>
    /// The name passed in is both the registration key and the prefix of the build entries, so
    /// tests can tell one scene's steps from another's. Registering the iterator with the runtime's
    /// Scenes is what makes the level load in steps.
    /// </summary>
    Sandbox SandboxWithLevel(string name)
    {
        var sandbox = new Sandbox().WithEmptyMain();
        sandbox.Runtime.Scenes.Register(name, () => ThreeParts(name));
        Scenes.sceneLoaded += (scene, _) => sink.Add(scene.name + " loaded");
        return sandbox;
    }

    [Fact]
    public void A_scene_in_steps_builds_one_step_per_frame_end_and_nothing_of_it_runs_until_it_goes_live_in_a_frame_of_its_own()
    {
        using var sandbox = SandboxWithLevel("A");
        var host = sandbox.Host;
        var load = Scenes.LoadAdditive("A");
        var frames = new List<string[]>();
        for (int i = 0; i < 5; i++)
        {
            host.Step();
            // A copy is stored because the same list is cleared for the next frame.
            frames.Add(sink.ToArray());
            sink.Clear();
        }

        Assert.Equal(new[] { "A builds riders" }, frames[0]);
        Assert.Equal(new[] { "A builds course" }, frames[1]);
        Assert.Equal(new[] { "A builds finish" }, frames[2]);
        // The fourth frame builds nothing: it wakes the three objects in build order and then
        // raises sceneLoaded. No Start, Update or FixedUpdate may appear before the fifth frame.
        Assert.Equal(new[] { "riders Awake", "course Awake", "finish Awake", "A loaded" }, frames[3]);
        Assert.Equal("riders Start", frames[4][0]);
        Assert.True(load.isDone);
        Assert.True(Scenes.GetSceneByName("A").isLoaded);
    }

    [Fact]
    public void While_a_scene_is_built_in_steps_it_is_not_found_its_objects_are_inactive_and_its_colliders_are_not_in_the_world()
    {
        using var sandbox = SandboxWithLevel("A");
        var load = Scenes.LoadAdditive("A");
        // Two steps build riders and course, so the course's collider already exists when the
        // overlap query below must come back empty. The third step is still to come, which keeps
        // isChanging true.
        sandbox.Host.Step(2);

        Assert.False(load.isDone);
        Assert.Null(Scenes.GetSceneByName("A"));
        Assert.Null(GameObject.Find("riders"));
        Assert.Empty(Hookline.Engine.Physics.Physics.OverlapSphere(default, 100f, ~0, QueryTriggerInteraction.Collide));
        // The empty main scene stays the loaded, active one while the other is being built.
        Assert.True(Scenes.activeScene.isLoaded);
        Assert.True(sandbox.Runtime.Scenes.isChanging);
    }

    [Fact]
    public void A_frame_end_that_unloads_builds_no_step_so_the_old_scene_goes_before_the_new_one_is_built_on()
    {
        using var sandbox = SandboxWithLevel("B");
        var host = sandbox.Host;
        // This level is built by a single call and not by an iterator, so it is live after two
        // frames and ready to be unloaded.
        host.Register("A", () => Part("A", "old"));
        Scenes.LoadAdditive("A");
        host.Step(2);
        sink.Clear();

        Scenes.UnloadAsync(Scenes.GetSceneByName("A"));
        Scenes.LoadAdditive("B");
        host.Step();
        // Both requests are pending in this frame, but only the unload is carried out. B's first
        // step waits for the next frame end, so objects of the two levels are not created and
        // destroyed in the same one.
        Assert.Equal("old OnDestroy", sink[^1]);
        Assert.DoesNotContain(sink, e => e.StartsWith("B builds"));
        host.Step();
        Assert.Equal("B builds riders", sink[^1]);
    }

    [Fact]
    public void Built_at_once_where_a_scene_must_be_built_at_once()
    {
        using var sandbox = SandboxWithLevel("A");
        // LoadMain runs the iterator to its end within the call, with no host step. The order is
        // the same as in the stepped load: all builds, then all Awakes, then the loaded event.
        sandbox.Runtime.Scenes.LoadMain("A");

        Assert.Equal(new[] { "A builds riders", "A builds course", "A builds finish", "riders Awake", "course Awake", "finish Awake", "A loaded" }, sink);
        Assert.True(sandbox.Runtime.Scenes.BuildsInSteps("A"));
    }

    [Fact]
    public void A_step_that_throws_is_logged_and_the_scene_goes_live_with_what_was_built()
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        sandbox.Runtime.Scenes.Register("Broken", Broken);
        var load = Scenes.LoadAdditive("Broken");
        // The limit of 10 frames makes a load that never completes fail the test instead of
        // hanging it.
        Assert.True(sandbox.Host.RunUntil(() => load.isDone, 10));

        Assert.Single(sandbox.Log.Errors, e => e.StartsWith("Scene 'Broken' failed to build"));
        // The object made before the exception is active and can be found, so a failed step ends
        // the building but does not discard the earlier steps.
        Assert.NotNull(GameObject.Find("riders"));
        Assert.False(sandbox.Runtime.Scenes.isChanging);
    }

    /// <summary>Two steps of renderers: shown, hidden by an inactive parent, switched off, and shown again.</summary>
    static IEnumerable<object> Scenery()
    {
        new GameObject("near").AddComponent<MeshRenderer>();
        var hidden = new GameObject("hidden");
        hidden.SetActive(false);
        var under = new GameObject("under hidden");
        under.transform.SetParent(hidden.transform);
        under.AddComponent<MeshRenderer>();
        yield return null;
        new GameObject("off").AddComponent<MeshRenderer>().enabled = false;
        new GameObject("far").AddComponent<MeshRenderer>();
    }

    [Fact]
    public void Once_its_steps_are_built_a_scene_s_renderers_to_come_are_listed_in_wake_order_and_none_is_drawn_until_it_goes_live()
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        sandbox.Runtime.Scenes.Register("Scenery", Scenery);
        var registry = RenderRegistry.Current;
        Scenes.LoadAdditive("Scenery");
        sandbox.Host.Step();
        Assert.Empty(registry.upcomingMeshes);
        // Read after the first of two steps, while the list is still empty, so that the comparison
        // below shows the version changing when the list is filled.
        int version = registry.upcomingVersion;

        sandbox.Host.Step();
        // Four renderers were made, but "under hidden" has an inactive parent and "off" is
        // disabled, so only two are due to be drawn.
        Assert.Equal(new[] { "near", "far" }, registry.upcomingMeshes.Select(r => r.gameObject.name));
        Assert.NotEqual(version, registry.upcomingVersion);
        Assert.Empty(registry.meshes);

        // Going live moves the two renderers from the upcoming list to the drawn list in the same
        // order; none may remain in both.
        sandbox.Host.Step();
        Assert.Empty(registry.upcomingMeshes);
        Assert.Equal(new[] { "near", "far" }, registry.meshes.Select(r => r.gameObject.name));
    }

    /// <summary>
    /// The yield matters: an iterator body runs only as it is advanced, so riders is built in the
    /// first step and the exception comes in the second.
    /// </summary>
    IEnumerable<object> Broken()
    {
        Part("Broken", "riders");
        yield return null;
        throw new InvalidOperationException("no course");
    }
}
