/*
 * Checks the order in which additive scene loads and unloads take effect as the host is stepped
 * frame by frame. Levels registered through RegisterLevel write their Start and OnDestroy to a
 * shared sink, so one list comparison covers the whole order of events. The remaining tests await
 * an unload from a coroutine and load a name that was never registered.
 */
using System.Collections;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Tests.Core;

public class SceneOrderTests
{
    readonly List<string> sink = new();

    void RegisterLevel(Hookline.Engine.Hosting.HeadlessHost host, string name) =>
        host.Register(name, () =>
        {
            var s = Scripted.On("Level_Control");
            s.WhenStarted = () => sink.Add(name + " Start");
            s.WhenDestroyed = () => sink.Add(name + " OnDestroy");
        });

    [Fact]
    public void Swapping_levels_in_one_frame_destroys_the_old_before_the_new_is_loaded()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        RegisterLevel(host, "A");
        RegisterLevel(host, "B");
        Scenes.sceneLoaded += (scene, mode) => sink.Add(scene.name + " loaded " + mode);
        Scenes.LoadAdditive("A");
        host.Step(2);
        var unload = Scenes.UnloadAsync(Scenes.GetSceneByName("A"));
        var load = Scenes.LoadAdditive("B");
        host.Step();
        Assert.True(load.isDone);
        Assert.False(unload.isDone);
        // The old scene can no longer be looked up, although its operation reports done only after
        // the next step.
        Assert.Null(Scenes.GetSceneByName("A"));
        host.Step();
        Assert.True(unload.isDone);
        Assert.Equal(new[] { "A loaded Additive", "A Start", "A OnDestroy", "B loaded Additive", "B Start" }, sink);
    }

    IEnumerator AwaitUnload(AsyncOperation op)
    {
        yield return op;
        sink.Add("unload awaited@" + Time.frameCount);
    }

    [Fact]
    public void A_sequence_can_wait_for_an_unload()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        RegisterLevel(host, "A");
        Scenes.LoadAdditive("A");
        host.Step();
        var op = Scenes.UnloadAsync(Scenes.GetSceneByName("A"));
        Scripted.On("waiter").StartCoroutine(AwaitUnload(op));
        host.Step(3);
        // One step loads the level and three follow the unload request, so the coroutine must
        // resume within that window, where frameCount reads 4.
        Assert.Equal("unload awaited@4", sink[^1]);
    }

    [Fact]
    public void An_unknown_scene_logs_an_error_and_completes_at_once()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        using var log = new LogCapture();
        var op = Scenes.LoadAdditive("Nowhere");
        Assert.True(op.isDone);
        host.Step();
        Assert.Equal(new[] { "Scene 'Nowhere' couldn't be loaded because it has not been registered." }, log.Errors);
        // The one scene left is the empty main scene, so the failed load added nothing.
        Assert.Equal(1, Scenes.sceneCount);
    }
}
