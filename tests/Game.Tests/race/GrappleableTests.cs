/*
 * Tests how a hookable object changes state, raises its hold event and swaps highlight materials.
 * Build assembles one with a chosen number of anchors, and State condenses its three flags and its
 * anchors' activity into a tuple for comparison. Each test needs a live RaceHost before it creates
 * objects.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Rendering;

namespace Hookline.Game.Tests.Race;

public class GrappleableTests
{
    static Grappleable Build(int anchorCount, Action holdEvent = null, bool singleUse = true)
    {
        var go = new GameObject("thing");
        // The object stays inactive until its anchors and event settings are in place, so the
        // component wakes fully configured.
        go.SetActive(false);
        var g = go.AddComponent<Grappleable>();
        for (int i = 0; i < anchorCount; i++)
            g.anchors.Add(new GameObject("anchor" + i, go.transform).AddComponent<HookAnchor>());
        g.holdEvent = holdEvent;
        g.singleUse = singleUse;
        go.SetActive(true);
        return g;
    }

    /// <summary>
    /// The last value is true only if all anchors are active, and also when there are none.
    /// </summary>
    static (bool grappleable, bool temporarily, bool ended, bool anchorsOn) State(Grappleable g) =>
        (g.grappleable, g.temporarilyUngrappleable, g.ungrappleable, g.anchors.TrueForAll(a => a.gameObject.activeSelf));

    [Fact]
    public void Suspend_resume_and_end_follow_the_three_states()
    {
        using var h = new RaceHost();
        var g = Build(2);
        Assert.Equal((true, false, false, true), State(g));

        g.Activate();
        Assert.Equal((true, false, false, true), State(g));

        // True suspends and false ends for good. Suspending twice changes nothing, and Activate
        // undoes it.
        g.Ungrappleable(true);
        Assert.Equal((false, true, false, false), State(g));
        g.Ungrappleable(true);
        Assert.Equal((false, true, false, false), State(g));

        g.Activate();
        Assert.Equal((true, false, false, true), State(g));

        // Ending a suspended object clears the temporary flag, so the two states never overlap
        // here.
        g.Ungrappleable(true);
        g.Ungrappleable(false);
        Assert.Equal((false, false, true, false), State(g));

        // After the end, neither Activate nor another suspension has an effect.
        g.Activate();
        g.Ungrappleable(true);
        Assert.Equal((false, false, true, false), State(g));
    }

    [Fact]
    public void Object_authored_unhookable_ignores_both_operations()
    {
        using var h = new RaceHost();
        var g = Build(1);
        // With the flag cleared directly, the object is neither suspended nor ended, and its
        // anchors stay on through both calls.
        g.grappleable = false;
        g.Ungrappleable(false);
        g.Activate();
        Assert.Equal((false, false, false, true), State(g));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 3)]
    public void Hold_event_is_raised_once_or_on_every_connection(bool singleUse, int expected)
    {
        using var h = new RaceHost();
        int raised = 0;
        var g = Build(2, () => raised++, singleUse);
        // Three connections over two anchors: single use counts for the whole object, not per
        // anchor, hence 1 against 3.
        g.anchors[0].InvokeCallback();
        g.anchors[1].InvokeCallback();
        g.anchors[0].InvokeCallback();
        Assert.Equal(expected, raised);
    }

    [Fact]
    public void Two_swaps_then_restore_bring_back_the_materials_from_before_the_first()
    {
        using var h = new RaceHost();
        var g = Build(0);
        var r = g.gameObject.AddComponent<MeshRenderer>();
        var original = new Material(Color.white);
        r.SetMaterials(new[] { original, original });
        // The renderer was added after the object woke, so it has to be collected explicitly
        // before highlighting.
        g.AutoConfigure();
        Assert.Single(g.highlightSwap);

        var red = new Material(Color.white);
        var blue = new Material(Color.white);
        g.Highlight(red);
        Assert.All(r.materials, m => Assert.Same(red, m));
        g.Highlight(blue);
        Assert.Equal(2, r.materials.Count);
        Assert.All(r.materials, m => Assert.Same(blue, m));
        // Had the second swap remembered the materials it replaced, red would come back here.
        g.Highlight();
        Assert.All(r.materials, m => Assert.Same(original, m));
    }
}
