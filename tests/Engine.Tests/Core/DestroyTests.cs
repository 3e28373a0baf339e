/*
 * Checks when and how objects are destroyed: Destroy takes effect at the end of the frame,
 * DestroyImmediate at once. The tests hang callbacks on Scripted objects, request the destruction,
 * step the host, and look at the order in sink and at how the dead references compare with null.
 * Others cover requests made from inside OnDestroy, during a scene load, or with a handler that
 * throws.
 */
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

public class DestroyTests
{
    readonly List<string> sink = new();

    [Fact]
    public void A_destroyed_object_still_runs_the_rest_of_its_frame()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        a.EachFrame = () => { sink.Add("Update"); EngineObject.Destroy(a.gameObject); };
        a.AfterEachFrame = () => sink.Add("LateUpdate");
        a.WhenDestroyed = () => sink.Add("OnDestroy");
        // Three steps, to show that nothing runs after the first frame.
        host.Step(3);
        Assert.Equal(new[] { "Update", "LateUpdate", "OnDestroy" }, sink);
    }

    [Fact]
    public void Two_destroyed_objects_compare_equal_but_collections_keep_them_apart()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = new GameObject("a");
        var b = new GameObject("b");
        var list = new List<GameObject> { a, b };
        EngineObject.Destroy(a);
        EngineObject.Destroy(b);
        host.Step();
        // Both equal null once destroyed, and so the == operator calls them equal to each other.
        Assert.True(a == b);
        // List.Remove goes by Equals, not by the operator. If Equals followed it, a would match
        // first and the wrong entry would go.
        list.Remove(b);
        Assert.Same(a, Assert.Single(list));
    }

    [Fact]
    public void Destroying_a_parent_destroys_its_children_and_both_equal_null()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform).AddComponent<Scripted>();
        child.WhenDestroyed = () => sink.Add("child OnDestroy");
        EngineObject.Destroy(parent);
        // A repeated request and a null one are both accepted, and the child's OnDestroy still
        // runs once.
        EngineObject.Destroy(parent);
        EngineObject.Destroy(null);
        host.Step();
        Assert.True(parent == null);
        Assert.True(child == null);
        Assert.True(child.gameObject == null);
        // The C# object still exists; it is the overloaded == that reports it as null.
        Assert.False(ReferenceEquals(child, null));
        Assert.Equal(new[] { "child OnDestroy" }, sink);
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var a = Scripted.On("a");
        a.WhenDestroyed = () => sink.Add("OnDestroy");
        a.EachFrame = () => sink.Add("Update");
        EngineObject.Destroy(a);
        host.Step(2);
        Assert.True(a == null);
        Assert.True(a.gameObject != null);
        Assert.Null(a.gameObject.GetComponent<Scripted>());
        // The component finishes the frame in which it was destroyed, and the second step adds no
        // Update.
        Assert.Equal(new[] { "Update", "OnDestroy" }, sink);
    }

    [Fact]
    public void A_destroy_requested_in_OnDestroy_happens_in_the_same_frame()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var second = Scripted.On("second");
        var first = Scripted.On("first");
        // This request arrives while the destroys of the frame are being carried out, and the same
        // step must still handle it.
        first.WhenDestroyed = () => EngineObject.Destroy(second.gameObject);
        EngineObject.Destroy(first.gameObject);
        host.Step();
        Assert.True(second == null);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_throwing_OnDestroy_is_logged_and_the_other_destroys_go_on(bool wholeObject)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var faulty = Scripted.On("faulty");
        faulty.WhenDestroyed = () => throw new InvalidOperationException("boom");
        var other = Scripted.On("other");
        using var log = new LogCapture();
        EngineObject.Destroy(wholeObject ? faulty.gameObject : faulty);
        EngineObject.Destroy(other.gameObject);
        host.Step();
        // A handler that throws does not save its object: it counts as destroyed, and the error is
        // logged once.
        Assert.True(faulty == null);
        Assert.True(other == null);
        Assert.Single(log.Errors);
    }

    [Theory]
    [InlineData("Awake")]
    [InlineData("OnEnable")]
    [InlineData("sceneLoaded")]
    public void An_object_of_a_new_scene_destroyed_while_the_scene_loads_never_starts(string when)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        Scripted doomed = null;
        // The builder runs when Level is loaded. Awake and OnEnable come after it, so the hooks
        // set inside it are in place in time.
        host.Register("Level", () =>
        {
            doomed = Scripted.On("doomed");
            void Destroy() => EngineObject.Destroy(doomed.gameObject);
            if (when == "Awake") doomed.WhenAwake = Destroy;
            if (when == "OnEnable") doomed.WhenEnabled = Destroy;
            doomed.WhenStarted = () => sink.Add("Start");
            doomed.EachFrame = () => sink.Add("Update");
            doomed.WhenDestroyed = () => sink.Add("OnDestroy");
        });
        Scenes.sceneLoaded += (_, _) => { if (when == "sceneLoaded") EngineObject.Destroy(doomed.gameObject); };
        Scenes.LoadAdditive("Level");
        // Several frames, so that a Start or Update that was merely delayed would show up in sink.
        host.Step(3);
        Assert.True(doomed == null);
        Assert.Equal(new[] { "OnDestroy" }, sink);
    }

    [Theory]
    [InlineData("constructor")]
    [InlineData("Instantiate")]
    [InlineData("SetParent")]
    public void An_object_put_under_a_destroyed_parent_becomes_a_root_of_the_active_scene(string how)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var parent = new GameObject("parent");
        // Destroyed at once, so parent is already dead when the orphan is put under it, with no
        // step in between.
        EngineObject.DestroyImmediate(parent);
        var orphan = how switch
        {
            "constructor" => new GameObject("orphan", parent.transform),
            "Instantiate" => EngineObject.Instantiate(GameObject.CreateTemplate("orphan"), parent.transform),
            _ => new GameObject("orphan"),
        };
        if (how == "SetParent") orphan.transform.SetParent(parent.transform);
        Assert.Null(orphan.transform.parent);
        Assert.Contains(orphan, Scenes.activeScene.GetRootGameObjects());
        // The orphan is the one root: the dead parent is gone, and the template used for
        // Instantiate is not counted.
        Assert.Equal(1, Scenes.activeScene.rootCount);
    }

    [Theory]
    [InlineData("its object")]
    [InlineData("itself")]
    [InlineData("its parent")]
    public void Destroying_at_once_from_inside_OnDestroy_runs_each_OnDestroy_once(string what)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var parent = new GameObject("parent");
        var b = new GameObject("b", parent.transform).AddComponent<Scripted>();
        b.WhenDestroyed = () =>
        {
            sink.Add("OnDestroy");
            // Runs while b is already being destroyed, so the engine must notice the nested call
            // and not run OnDestroy again.
            EngineObject.DestroyImmediate(what == "itself" ? b : what == "its object" ? b.gameObject : parent);
        };
        EngineObject.Destroy(what == "its parent" ? parent : b.gameObject);
        host.Step();
        Assert.True(b == null);
        // Reads as an implication: the parent has to be dead just in the case that destroys it.
        Assert.True(what != "its parent" || parent == null);
        Assert.Equal(new[] { "OnDestroy" }, sink);
    }
}
