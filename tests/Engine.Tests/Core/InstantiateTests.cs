using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

/// <summary>Copies own their mutable state, point inside themselves, and live their own lifecycle.</summary>
public class InstantiateTests
{
    readonly List<string> sink = new();

    sealed class Keeper : Behaviour
    {
        public Keeper partner;
        public Dictionary<Keeper, int> scores = new();
        public Dictionary<string, int> byName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<Transform> touching = new();
        public Stack<int> history = new();
        public Queue<Keeper> turns = new();
        public Action onHit;
        public Action sayHit;
        public Hookline.Engine.Timing.Coroutine running;
        public int hits;

        public void Hit() => hits++;
    }

    static (GameObject template, Keeper root, Keeper child) Pair()
    {
        var template = GameObject.CreateTemplate("pair");
        var root = template.AddComponent<Keeper>();
        var child = new GameObject("child", template.transform).AddComponent<Keeper>();
        root.partner = child;
        return (template, root, child);
    }

    [Fact]
    public void A_copy_owns_its_collections_with_the_elements_pointing_into_the_copy()
    {
        new Sandbox().WithEmptyMain();
        var (template, root, child) = Pair();
        root.scores[child] = 3;
        root.byName["Wheel"] = 4;
        root.touching.Add(child.transform);
        root.history.Push(1);
        root.history.Push(2);
        root.turns.Enqueue(child);

        var copy = EngineObject.Instantiate(template).GetComponent<Keeper>();
        var copiedChild = copy.partner;
        Assert.NotSame(child, copiedChild);
        Assert.Equal(3, copy.scores[copiedChild]);
        Assert.Equal(4, copy.byName["WHEEL"]);
        Assert.Contains(copiedChild.transform, copy.touching);
        Assert.Equal(new[] { 2, 1 }, copy.history);
        Assert.Same(copiedChild, copy.turns.Peek());

        copy.scores.Clear();
        copy.touching.Clear();
        copy.history.Clear();
        Assert.Single(root.scores);
        Assert.Single(root.touching);
        Assert.Equal(2, root.history.Count);
    }

    [Fact]
    public void Listeners_bound_to_copied_components_call_the_copies_and_outside_ones_stay()
    {
        new Sandbox().WithEmptyMain();
        var (template, root, child) = Pair();
        var outside = new GameObject("outside").AddComponent<Keeper>();
        root.onHit = root.Hit;
        root.onHit += child.Hit;
        root.onHit += outside.Hit;
        root.sayHit = () => child.Hit();

        var copy = EngineObject.Instantiate(template).GetComponent<Keeper>();
        copy.onHit();
        copy.sayHit();
        Assert.Equal((1, 2, 1), (copy.hits, copy.partner.hits, outside.hits));
        Assert.Equal((0, 0), (root.hits, child.hits));
    }

    [Theory]
    [InlineData("")]
    [InlineData("child")]
    public void Instantiating_under_its_own_original_copies_the_tree_once(string parentPath)
    {
        new Sandbox().WithEmptyMain();
        var original = new GameObject("original");
        new GameObject("child", original.transform);
        var parent = parentPath == "" ? original.transform : original.transform.Find(parentPath);

        var copy = EngineObject.Instantiate(original, parent);
        Assert.Same(parent, copy.transform.parent);
        Assert.Equal(1, copy.transform.childCount);
        Assert.Equal(0, copy.transform.GetChild(0).childCount);
        Assert.Equal(original.scene, copy.scene);
    }

    Scripted Counted(GameObject go)
    {
        var s = go.AddComponent<Scripted>();
        s.onAwake = () => sink.Add("Awake");
        s.onEnable = () => sink.Add("OnEnable");
        s.onStart = () => sink.Add("Start");
        return s;
    }

    [Fact]
    public void A_copy_of_a_running_object_wakes_and_starts_afresh_and_keeps_its_enabled_flags()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var original = Scripted.Sleeping("original");
        var counted = Counted(original.gameObject);
        var off = Counted(original.gameObject);
        off.enabled = false;
        original.gameObject.SetActive(true);
        host.Step();
        sink.Clear();

        var copy = EngineObject.Instantiate(counted);
        host.Step(2);
        Assert.Equal(new[] { "Awake", "OnEnable", "Awake", "Start" }, sink);
        Assert.False(copy.GetComponents<Scripted>()[2].enabled);
    }

    [Fact]
    public void A_copy_made_under_an_inactive_parent_wakes_only_when_the_parent_is_activated()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var template = GameObject.CreateTemplate("template");
        Counted(template);
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var copy = EngineObject.Instantiate(template, new Vector3(1, 2, 3), Quaternion.Identity, parent.transform);
        host.Step();
        Assert.Empty(sink);
        Assert.False(copy.activeInHierarchy);
        parent.SetActive(true);
        host.Step();
        Assert.Equal(new[] { "Awake", "OnEnable", "Start" }, sink);
        Assert.Equal(new Vector3(1, 2, 3), copy.transform.position);
    }

    [Fact]
    public void A_copy_does_not_hold_the_original_s_running_sequence()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var original = new GameObject("original").AddComponent<Keeper>();
        original.running = original.StartCoroutine(Scripted.Repeat(null, sink, "tick"));
        var copy = EngineObject.Instantiate(original);
        Assert.Null(copy.running);
        copy.StopCoroutine(copy.running);
        host.Step();
        Assert.False(original.running.isDone);
    }
}
