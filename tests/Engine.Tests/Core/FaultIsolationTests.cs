/*
 * Runs a single frame on a headless host with something in it that throws, then compares what the
 * surviving callbacks wrote to the shared sink with the expected order. One test makes an engine
 * system fail in a chosen phase, the other makes scene-load and completion listeners fail.
 * LogCapture has to exist before the frame runs, since its error count shows that the exceptions
 * were caught and reported.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;

namespace Hookline.Engine.Tests.Core;

/// <summary>A fault in one listener or system is logged and the frame, and everyone else, carries on.</summary>
public class FaultIsolationTests
{
    readonly List<string> sink = new();

    sealed class ThrowingSystem : IPhysicsStep, IFrameUpdate, IEndOfFrame
    {
        public string ThrowIn = "";

        public void Step(float step) => ThrowIf("Step");
        public void FrameUpdate() => ThrowIf("FrameUpdate");
        public void EndOfFrame() => ThrowIf("EndOfFrame");

        void ThrowIf(string call)
        {
            if (call == ThrowIn) throw new InvalidOperationException(call);
        }
    }

    [Theory]
    [InlineData("Step")]
    [InlineData("FrameUpdate")]
    [InlineData("EndOfFrame")]
    public void A_throwing_engine_system_is_logged_and_the_rest_of_the_frame_runs(string throwIn)
    {
        var host = new Sandbox().WithEmptyMain().Host;
        using var log = new LogCapture();
        host.Runtime.GetOrAddSystem(() => new ThrowingSystem { ThrowIn = throwIn });
        host.Runtime.GetOrAddSystem(() => new RecordingSystem { Sink = sink });
        var a = Scripted.On("a");
        a.EachFrame = () => sink.Add("Update");
        a.AfterEachFrame = () => sink.Add("LateUpdate");
        var doomed = Scripted.On("doomed");
        doomed.WhenDestroyed = () => sink.Add("OnDestroy");
        EngineObject.Destroy(doomed.gameObject);
        host.Step();
        // ThrowIn matches one of the three calls and one frame runs, so one error is due; a second
        // would mean the fault was hit or reported twice.
        Assert.Single(log.Errors);
        Assert.Equal(new[] { "physics step", "Update", "frame system", "LateUpdate", "OnDestroy", "end-of-frame system" }, sink);
    }

    [Fact]
    public void A_throwing_sceneLoaded_listener_does_not_keep_the_others_or_the_frame_s_other_loads_from_happening()
    {
        var host = new Sandbox().WithEmptyMain().Host;
        using var log = new LogCapture();
        host.Register("A", () => { });
        host.Register("B", () => { });
        // Subscribed ahead of the good listener, because a plain multicast invoke stops at the
        // first exception and the second listener would then hear of no scene.
        Scenes.sceneLoaded += (_, _) => throw new InvalidOperationException("listener");
        Scenes.sceneLoaded += (scene, _) => sink.Add(scene.name + " loaded");
        var a = Scenes.LoadAdditive("A");
        var b = Scenes.LoadAdditive("B");
        b.completed += _ => throw new InvalidOperationException("completion");
        b.completed += _ => sink.Add("B completed");
        host.Step();
        Assert.True(a.isDone);
        Assert.True(b.isDone);
        Assert.Equal(new[] { "A loaded", "B loaded", "B completed" }, sink);
        // The bad sceneLoaded listener fails once for A and once for B, and the bad completion
        // once: 2 + 1 = 3.
        Assert.Equal(3, log.Errors.Count);
        Assert.Equal(3, Scenes.sceneCount);
    }
}
