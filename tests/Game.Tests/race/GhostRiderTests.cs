/*
 * Checks the replayed rider against recorded poses. One test poses a real character, captures it
 * with GhostPose.Of and compares the ghost's transform. The other replays a sample run and
 * measures managed allocations on the current thread.
 */
using System.Numerics;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Race;

/// <summary>The see-through rider stands and faces as the recorded rider did, and replaying it costs no allocation.</summary>
public class GhostRiderTests
{
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, -1f)]
    [InlineData(0.3f, -2f)]
    public void The_ghost_stands_and_faces_where_the_recorded_rider_did(float x, float z)
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        var character = CharacterModel.Build(null, Color.white, Color.white, Color.white);
        // The position is away from the origin, so a ghost left where it was built cannot pass.
        character.transform.SetPositionAndRotation(new Vector3(3f, 1f, 40f), Quat.LookRotation(Vector3.Normalize(new Vector3(x, 0f, z))));
        var rider = new GhostRider(null, sea: false);

        rider.Show(GhostPose.Of(character));

        var t = rider.Root.transform;
        Assert.Equal(character.transform.position, t.position);
        Assert.True(Vector3.Distance(character.transform.forward, t.forward) < 1e-4f, $"faces {t.forward}, recorded {character.transform.forward}");
    }

    [Fact]
    public void Replaying_a_run_allocates_nothing()
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        var rider = new GhostRider(null, sea: true);
        rider.SetVisible(true);
        var run = GhostFileTests.Run(1000);
        // The first hundred poses and one engine step serve as warm-up, keeping one-time
        // allocations there out of the measurement.
        for (int i = 0; i < 100; i++) rider.Show(run[i]);
        sandbox.Host.Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The remaining 900 poses include the jump at step 500, and the settings read is measured
        // along with them.
        for (int i = 100; i < run.Count; i++)
        {
            rider.Show(run[i]);
            rider.SetVisible(PlayerSettings.Current.ShowGhost);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
