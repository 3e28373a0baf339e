/*
 * Changes parents or enabled flags, or throws, from inside lifecycle callbacks and checks that the
 * objects concerned still get the callbacks due to them. A test attaches its hooks first, then
 * triggers the walk through SetActive, enabled or a scene load, and compares the sink. Where
 * set-up frames would write to the sink, it is cleared, so that it holds what followed the change.
 */
using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

/// <summary>Lifecycle walks stay complete while callbacks change the hierarchy or the enabled flags under them.</summary>
public class HierarchyChangeTests
{
    readonly List<string> sink = new();

    [Fact]
    public void A_child_detaching_itself_in_Awake_does_not_make_its_next_sibling_miss_Awake()
    {
        new Sandbox().WithEmptyMain();
        var parent = new GameObject("parent");
        // Under an inactive parent the new components stay asleep, which leaves time to attach the
        // Awake hooks.
        parent.SetActive(false);
        var first = new GameObject("first", parent.transform).AddComponent<Scripted>();
        var second = new GameObject("second", parent.transform).AddComponent<Scripted>();
        // Detaching moves second from child index 1 to 0 in the middle of the walk; a live index
        // loop would go on to 1 and find nothing.
        first.WhenAwake = () => { sink.Add("first"); first.transform.SetParent(null); };
        second.WhenAwake = () => sink.Add("second");
        parent.SetActive(true);
        Assert.Equal(new[] { "first", "second" }, sink);
        Assert.True(second.isActiveAndEnabled);
    }

    [Fact]
    public void A_child_detaching_itself_in_OnDisable_does_not_leave_its_next_sibling_enabled()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var parent = new GameObject("parent");
        var first = new GameObject("first", parent.transform).AddComponent<Scripted>();
        var second = new GameObject("second", parent.transform).AddComponent<Scripted>();
        first.WhenDisabled = () => first.transform.SetParent(null);
        second.WhenDisabled = () => sink.Add("second OnDisable");
        second.EachFrame = () => sink.Add("second Update");
        host.Step();
        sink.Clear();
        parent.SetActive(false);
        host.Step();
        Assert.Equal(new[] { "second OnDisable" }, sink);
        // first left the parent during the walk, so no inactive ancestor holds it down any more.
        Assert.True(first.isActiveAndEnabled);
    }

    [Fact]
    public void A_started_behaviour_that_disables_itself_in_OnEnable_gets_no_Update()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        var b = Scripted.On("b");
        host.Step();
        b.enabled = false;
        // Hooked after the frame that started b and after the disable, so it runs for the
        // re-enable below, on a behaviour whose Start is already done.
        b.WhenEnabled = () => b.enabled = false;
        b.EachFrame = () => sink.Add("Update");
        b.enabled = true;
        host.Step(2);
        Assert.False(b.enabled);
        Assert.Empty(sink);
    }

    [Fact]
    public void A_throwing_OnEnable_is_logged_and_the_behaviour_still_starts_and_updates()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        using var log = new LogCapture();
        var b = Scripted.Sleeping("b");
        b.WhenEnabled = () => throw new InvalidOperationException("boom");
        b.WhenStarted = () => sink.Add("Start");
        b.EachFrame = () => sink.Add("Update");
        b.gameObject.SetActive(true);
        host.Step();
        Assert.Single(log.Errors);
        Assert.Equal(new[] { "Start", "Update" }, sink);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_object_moved_under_a_scene_being_built_wakes_when_that_scene_goes_live(bool fromTemplate)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        // Covers a mover that is asleep, since a template's tree is inactive, and one already live
        // in the main scene.
        var mover = fromTemplate
            ? new GameObject("mover", GameObject.CreateTemplate("holder").transform).AddComponent<Scripted>()
            : Scripted.On("mover");
        mover.EachFrame = () => sink.Add("Update");
        host.Register("Level", () => mover.transform.SetParent(new GameObject("level root").transform));
        Scenes.LoadAdditive("Level");
        host.Step();
        sink.Clear();
        host.Step();
        Assert.Equal("Level", mover.gameObject.scene.name);
        // One entry for one frame: none would mean the mover was not woken, two that it was
        // registered twice.
        Assert.Equal(new[] { "Update" }, sink);
    }
}
