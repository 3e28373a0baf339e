/*
 * Plays levels headless through LevelPlayer against ghost files kept in temporary data
 * directories. RaceOnce runs one full race and returns the stored bytes with the fingerprint
 * needed to decode them. Cut rebuilds a recorded run with another length or finish time, so a test
 * can plant a ghost of known behaviour before the level loads. The fingerprint ties a stored run
 * to its course, and two tests check when it stays the same and when it changes. The linked level
 * is reached through static Tamsel, so the order is load, race, then read.
 */
using System.Numerics;
using Hookline.Content.Levels;
using Hookline.Content.Scenes;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Engine.Rendering;
using Hookline.Game;

namespace Hookline.Content.Tests.Levels;

/// <summary>
/// The race against the best run, played headless: a finished run becomes the level's ghost; the next attempt shows
/// it as a see-through rider that nothing can meet, moving pose by pose on the race clock, hidden by the switch and
/// gone when its run is over; a ghost never changes how the race plays.
/// </summary>
public class GhostRaceTests
{
    const string Level = "Level_01";
    /// <summary>
    /// Counts simulated time: LevelPlayer steps 1/50 s a frame, so a race gives up after 4500
    /// frames.
    /// </summary>
    const float RaceSeconds = 90f;

    /// <summary>
    /// Looked up afresh on each call, because loading a level replaces the linked Level_Control and
    /// a kept GhostRace would belong to the level that was left.
    /// </summary>
    static GhostRace CurrentGhostRace() => Tamsel.Level_Control.GetComponent<GhostRace>();

    /// <summary>Races the level once from a fresh start; the stored ghost file's bytes afterwards, and the course's fingerprint.</summary>
    static (byte[] ghost, ulong fingerprint) RaceOnce(TempDataDirectory data)
    {
        using var game = new LevelPlayer(dataDirectory: data.Path);
        game.Load(Level);
        Assert.True(game.Race(RaceSeconds), Tamsel.Player_Control.failInfo);
        // Both values are read before the game is disposed: the fingerprint comes from the level
        // that is still linked.
        return (File.ReadAllBytes(new GhostStore(data.Path).PathOf(Level)), CurrentGhostRace().CourseFingerprint);
    }

    /// <summary>The first <paramref name="count"/> poses of <paramref name="run"/> as a finished run of <paramref name="seconds"/>.</summary>
    static GhostRun Cut(GhostRun run, int count, float seconds)
    {
        var cut = new GhostRun(count);
        cut.Begin(run.LevelKey, run.Fingerprint, run.StepSeconds);
        // The count must not exceed the poses in the run. Passing the full count keeps the whole
        // ride and changes nothing but the finish time.
        for (int i = 0; i < count; i++) cut.Add(run[i]);
        cut.Finish(seconds);
        return cut;
    }

    [Fact]
    public void The_next_attempt_races_a_look_only_see_through_rider_that_follows_the_stored_poses_and_is_gone_after_them()
    {
        using var data = new TempDataDirectory();
        using var game = new LevelPlayer(dataDirectory: data.Path);
        game.Load(Level);
        Assert.True(game.Race(RaceSeconds), Tamsel.Player_Control.failInfo);
        var store = new GhostStore(data.Path);
        var first = store.Load(Level, CurrentGhostRace().CourseFingerprint);
        Assert.NotNull(first);
        const int shortRun = 150;
        // The planted ghost has to be stored before the next Load, since the checks below expect
        // the rider of that level to follow these 150 poses.
        store.Save(Cut(first, shortRun, 3f));

        game.Load(Level);
        var race = CurrentGhostRace();
        var rider = race.GhostRider;
        Assert.NotNull(rider);
        Assert.False(rider.Visible, "the ghost shows before the race");
        Assert.Equal(first[0].position, rider.Root.transform.position);
        // The rider is still hidden here, so the searches pass true to take in inactive objects
        // too; otherwise an empty result would prove little.
        Assert.Empty(rider.Root.GetComponentsInChildren<Collider>(true));
        Assert.Empty(rider.Root.GetComponentsInChildren<Rigidbody>(true));
        Assert.Empty(rider.Root.GetComponentsInChildren<HookAnchor>(true));
        Assert.DoesNotContain(Tamsel.Level_Control.opponents, r => r.gameObject == rider.Root);
        Assert.All(rider.Root.GetComponentsInChildren<MeshRenderer>(true), r => Assert.InRange(r.material.color.a, 0.2f, 0.8f));

        var player = game.StartRace();
        int shown = 0;
        for (int frame = 0; frame < 2 * shortRun && !game.Completed; frame++)
        {
            // The switch is flipped before the step, so frame 40 is already checked as hidden and
            // frame 60 as shown again.
            if (frame == 40) PlayerSettings.Current.ShowGhost = false;
            if (frame == 60) PlayerSettings.Current.ShowGhost = true;
            game.Host.Step();
            // Scans forward from the last matched pose, so poses may be skipped but never
            // revisited. A position that matches no remaining pose drives the index to 150, and
            // the check for 149 after the loop then fails.
            if (!player.InRace) continue;
            while (shown < shortRun && rider.Root.transform.position != first[shown].position) shown++;
            // Pose 149 is the last of 150; from there on the rider may already be gone, so
            // visibility is no longer demanded.
            bool over = shown >= shortRun - 1;
            if (frame is >= 40 and < 60) Assert.False(rider.Visible, $"frame {frame}: the switched-off ghost shows");
            else if (!over) Assert.True(shown < shortRun && rider.Visible, $"frame {frame}: the ghost is hidden or left its stored poses");
        }
        Assert.Equal(shortRun - 1, shown);
        Assert.False(rider.Visible, "the ghost still shows after its run");
        Assert.False(rider.Root.activeInHierarchy);
    }

    [Fact]
    public void Every_level_races_its_own_ghost_under_its_name_with_a_fingerprint_that_is_the_same_on_every_build()
    {
        using var game = new LevelPlayer();
        var prints = new Dictionary<string, ulong>();
        foreach (var entry in LevelCatalog.All)
        {
            game.Load(entry.Name);
            Assert.Equal(entry.Name, CurrentGhostRace().LevelKey);
            prints[entry.Name] = CurrentGhostRace().CourseFingerprint;
        }
        // Loads the level a second time after all the others, so the two prints compared come from
        // separate builds. Equal counts of levels and distinct prints then mean that no two levels
        // share one.
        game.Load(Level);

        Assert.Equal(prints[Level], CurrentGhostRace().CourseFingerprint);
        Assert.Equal(prints.Count, prints.Values.Distinct().Count());
    }

    [Fact]
    public void A_change_to_the_levels_definition_or_to_its_built_course_changes_the_fingerprint()
    {
        using var sandbox = new Sandbox().WithEmptyMain();
        var def = LevelTable.Main[2];
        var course = new GameObject("Course").transform;
        new GameObject("Booster", course).transform.position = new Vector3(0f, 1f, 120f);
        ulong print = CourseFingerprint.Of(def, Vector3.Zero, course);

        // An equal copy keeps the print, so it rests on the values and not on the instance; new
        // par times keep it too, as they leave the course unchanged.
        Assert.Equal(print, CourseFingerprint.Of(def with { }, Vector3.Zero, course));
        Assert.Equal(print, CourseFingerprint.Of(def with { Par = ParTimes.Seconds(1f, 2f, 3f) }, Vector3.Zero, course));
        Assert.NotEqual(print, CourseFingerprint.Of(def with { Speed = def.Speed + 1f }, Vector3.Zero, course));
        Assert.NotEqual(print, CourseFingerprint.Of(def with { Rivals = [.. def.Rivals, RivalSkill.Ace()] }, Vector3.Zero, course));
        Assert.NotEqual(print, CourseFingerprint.Of(def, Vector3.UnitX, course));
        // Moves the shared course itself, so it comes last: the comparisons above need the booster
        // where the first print saw it. A shift of 0.01 is already enough to change the print.
        course.GetChild(0).position += new Vector3(0f, 0f, 0.01f);
        Assert.NotEqual(print, CourseFingerprint.Of(def, Vector3.Zero, course));
    }

    [Fact]
    public void Racing_against_a_ghost_plays_exactly_as_racing_without_one_and_a_faster_run_replaces_it_while_a_slower_one_does_not()
    {
        using var fresh = new TempDataDirectory();
        var (alone, fingerprint) = RaceOnce(fresh);
        var recorded = GhostFile.Decode(alone, Level, fingerprint, out _);

        using var slowGhost = new TempDataDirectory();
        // The same poses with a finish 5 s later: for a 30 s run the planted ghost says 35 s, so
        // the new race beats it and must write exactly the bytes of the race run alone.
        new GhostStore(slowGhost.Path).Save(Cut(recorded, recorded.Count, recorded.FinishTime + 5f));
        var (againstSlow, _) = RaceOnce(slowGhost);

        using var fastGhost = new TempDataDirectory();
        // With a finish 5 s earlier the new race is the slower one, so the file must still hold
        // the planted run byte for byte.
        var fast = Cut(recorded, recorded.Count, recorded.FinishTime - 5f);
        new GhostStore(fastGhost.Path).Save(fast);
        var (againstFast, _) = RaceOnce(fastGhost);

        Assert.Equal(alone, againstSlow);
        Assert.Equal(GhostFile.Encode(fast), againstFast);
    }
}
