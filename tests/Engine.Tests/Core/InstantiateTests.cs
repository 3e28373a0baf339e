/*
 * Builds small object trees, copies them with EngineObject.Instantiate and compares copy with
 * original. Keeper holds the kinds of state a copy has to deal with, and Pair links two of them so
 * that references within the tree can be told from references out of it. The lifecycle tests use
 * Scripted hooks that write to the sink; copied hooks write to that same sink, because the test
 * object lies outside the copied tree.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

/// <summary>Copies own their mutable state, point inside themselves, and live their own lifecycle.</summary>
public class InstantiateTests
{
    readonly List<string> sink = new();

    sealed class Keeper : Behaviour
    {
        public Keeper Partner;
        public Dictionary<Keeper, int> Scores = new();
        /// <summary>
        /// Built with a case-insensitive comparer that a copy has to carry over, or looking up
        /// "WHEEL" for the key "Wheel" would fail.
        /// </summary>
        public Dictionary<string, int> ByName = new(StringComparer.OrdinalIgnoreCase);
        public HashSet<Transform> Touching = new();
        public Stack<int> History = new();
        public Queue<Keeper> Turns = new();
        public Action OnHit;
        public Action SayHit;
        public Hookline.Engine.Timing.Coroutine Running;
        public int Hits;

        public void Hit() => Hits++;
    }

    static (GameObject template, Keeper root, Keeper child) Pair()
    {
        var template = GameObject.CreateTemplate("pair");
        var root = template.AddComponent<Keeper>();
        var child = new GameObject("child", template.transform).AddComponent<Keeper>();
        root.Partner = child;
        return (template, root, child);
    }

    [Fact]
    public void A_copy_owns_its_collections_with_the_elements_pointing_into_the_copy()
    {
        new Sandbox().WithEmptyMain();
        var (template, root, child) = Pair();
        root.Scores[child] = 3;
        root.ByName["Wheel"] = 4;
        root.Touching.Add(child.transform);
        root.History.Push(1);
        root.History.Push(2);
        root.Turns.Enqueue(child);

        var copy = EngineObject.Instantiate(template).GetComponent<Keeper>();
        var copiedChild = copy.Partner;
        Assert.NotSame(child, copiedChild);
        Assert.Equal(3, copy.Scores[copiedChild]);
        Assert.Equal(4, copy.ByName["WHEEL"]);
        Assert.Contains(copiedChild.transform, copy.Touching);
        // A stack enumerates newest first, so refilling a new one straight from that enumeration
        // would turn 2, 1 into 1, 2.
        Assert.Equal(new[] { 2, 1 }, copy.History);
        Assert.Same(copiedChild, copy.Turns.Peek());

        // Emptying the copy's collections and finding the originals still filled shows that the
        // two share no storage.
        copy.Scores.Clear();
        copy.Touching.Clear();
        copy.History.Clear();
        Assert.Single(root.Scores);
        Assert.Single(root.Touching);
        Assert.Equal(2, root.History.Count);
    }

    [Fact]
    public void Listeners_bound_to_copied_components_call_the_copies_and_outside_ones_stay()
    {
        new Sandbox().WithEmptyMain();
        var (template, root, child) = Pair();
        var outside = new GameObject("outside").AddComponent<Keeper>();
        root.OnHit = root.Hit;
        root.OnHit += child.Hit;
        root.OnHit += outside.Hit;
        // Unlike the method groups above, this delegate's target is a closure that holds child, so
        // the copy has to redirect the captured variable as well.
        root.SayHit = () => child.Hit();

        var copy = EngineObject.Instantiate(template).GetComponent<Keeper>();
        copy.OnHit();
        copy.SayHit();
        // copy is hit once by OnHit; its partner once by OnHit and once by SayHit; outside once,
        // as it is not part of the copied tree.
        Assert.Equal((1, 2, 1), (copy.Hits, copy.Partner.Hits, outside.Hits));
        Assert.Equal((0, 0), (root.Hits, child.Hits));
    }

    /// <summary>
    /// The parent is the original itself or its child, so the new copy lands inside the tree being
    /// read. Walking that tree live could take the copy in as a child of itself; the child counts
    /// of 1 and 0 rule this out.
    /// </summary>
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
        s.WhenAwake = () => sink.Add("Awake");
        s.WhenEnabled = () => sink.Add("OnEnable");
        s.WhenStarted = () => sink.Add("Start");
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
        // counted gives Awake and OnEnable, the disabled off gives Awake alone, and over two
        // frames a single Start follows.
        Assert.Equal(new[] { "Awake", "OnEnable", "Awake", "Start" }, sink);
        // Index 2 is off: Sleeping added the first Scripted, and the two Counted calls the next
        // ones.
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
        original.Running = original.StartCoroutine(Scripted.Repeat(null, sink, "tick"));
        var copy = EngineObject.Instantiate(original);
        // A coroutine handle belongs to the behaviour that runs it, so the field is null in the
        // copy; stopping through it must leave the original's sequence running.
        Assert.Null(copy.Running);
        copy.StopCoroutine(copy.Running);
        host.Step();
        Assert.False(original.Running.isDone);
    }
}
