/*
 * Checks the loop profile, which adds up time and allocated bytes per phase, and the counter of
 * additive loads. Allocating sets up known allocations in FixedUpdate and Update and a body for
 * the solver, so the totals after three frames can be predicted.
 */
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Physics;
using Hookline.Engine.Tests.Core;

namespace Hookline.Engine.Tests.Hosting;

public class LoopProfileTests
{
    /// <summary>
    /// Holds on to the allocated arrays. The list is static and shared, so the tests that fill it
    /// empty it after stepping.
    /// </summary>
    static readonly List<object> keep = new();

    /// <summary>A scene that allocates 10 kB in FixedUpdate and 20 kB in Update each frame, with one falling body.</summary>
    static Sandbox Allocating()
    {
        var sandbox = new Sandbox().WithEmptyMain();
        var script = Scripted.On("Allocator");
        script.EachStep = () => keep.Add(new byte[10_000]);
        script.EachFrame = () => keep.Add(new byte[20_000]);
        new GameObject("Ball").AddComponent<SphereCollider>().gameObject.AddComponent<Rigidbody>();
        return sandbox;
    }

    [Fact]
    public void A_switched_on_profile_puts_time_and_allocation_in_the_phase_where_they_happen()
    {
        using var sandbox = Allocating();
        var profile = sandbox.Runtime.Profile;
        profile.enabled = true;
        sandbox.Host.Step(3);
        keep.Clear();

        // Three frames with one fixed step each give 3 x 10,000 bytes, and Update gives 3 x
        // 20,000. The spare 1,000 covers array headers and the growth of the list.
        Assert.InRange(profile.BytesIn(LoopPhase.FixedListeners), 30_000, 31_000);
        Assert.InRange(profile.BytesIn(LoopPhase.Update), 60_000, 61_000);
        Assert.True(profile[LoopPhase.Solver] > TimeSpan.Zero);
        // The solver runs inside the physics step, so its time is counted in both phases.
        Assert.True(profile[LoopPhase.PhysicsStep] >= profile[LoopPhase.Solver]);

        profile.Clear();
        Assert.Equal(0, profile.BytesIn(LoopPhase.Update));
        Assert.Equal(TimeSpan.Zero, profile[LoopPhase.Solver]);
    }

    [Fact]
    public void A_profile_left_off_measures_nothing()
    {
        using var sandbox = Allocating();
        sandbox.Host.Step(3);
        keep.Clear();
        foreach (var phase in Enum.GetValues<LoopPhase>())
        {
            Assert.Equal(0, sandbox.Runtime.Profile.BytesIn(phase));
            Assert.Equal(TimeSpan.Zero, sandbox.Runtime.Profile[phase]);
        }
    }

    [Fact]
    public void Additive_loads_are_counted_once_each_scene_is_built()
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        sandbox.Host.Register("Level", () => { });
        var scenes = sandbox.Runtime.Scenes;
        scenes.LoadAdditive("Level");
        // The request alone does not count; the scene is built during the next step.
        Assert.Equal(0, scenes.additiveLoads);
        sandbox.Host.Step();
        Assert.Equal(1, scenes.additiveLoads);
    }
}
