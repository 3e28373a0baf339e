/*
 * Checks how a level ends at the finish, either at once or through taps that pull the player onto
 * an escape vehicle. FinishLevel builds the course and, on request, fills the finish line's
 * sequence through EscapeVehicle. Level_Completed then starts the sequence, the screen shows its
 * tap hand, and Tap sends pointer presses: the first attaches the rope, each later one pulls a
 * step. Without a vehicle, the completion listeners run straight away.
 */
using System.Numerics;
using Hookline.Engine.Animation;
using Hookline.Engine.Core;

namespace Hookline.Game.Tests.Race;

/// <summary>The finish: a plain completion, or the tap pull onto the passing escape vehicle.</summary>
public class FinishTests
{
    /// <summary>A player on the ground at z 0 and a finish line whose escape vehicle carries an anchor and one substitute.</summary>
    static RaceHost FinishLevel(bool withVehicle, out RaceLevelBuilder b, out Game_Screen screen, out Player_Control player, out FinishLine finish,
        bool slowMotion = false)
    {
        var h = new RaceHost(seed: 6);
        b = new RaceLevelBuilder();
        b.BuildMain(h, new Vector3(0f, 7f, -12f));
        screen = b.BuildGameScreen();
        // The controller is optional, so the same finish can be run with and without slow motion.
        if (slowMotion) Tamsel.Time_Control = new GameObject("SlowMo_Control").AddComponent<SlowMo_Control>();
        Player_Control p = null;
        FinishLine f = null;
        h.LoadLevel(() =>
        {
            RaceLevelBuilder.Ground(100f);
            RaceLevelBuilder.Level(out p, new Vector3(0f, 0.5f, 0f));
            f = RaceLevelBuilder.Finish(30f);
            // Skipping this leaves the sequence without root, anchor and substitute, which is the
            // case that completes at once.
            if (withVehicle) EscapeVehicle(f.hypeSequence);
        });
        b.Play_And_Start();
        (player, finish) = (p, f);
        return h;
    }

    static void EscapeVehicle(FinishLine.FinishHype hype)
    {
        var root = new GameObject("Escape_Vehicle");
        root.transform.position = new Vector3(0f, 1f, 0f);
        hype.root = root.transform;
        hype.anchorPoint = new GameObject("Anchor_Point", root.transform).transform;
        hype.anchorPoint.localPosition = new Vector3(0f, 1f, 0f);
        hype.substitutePoint = new GameObject("Substitute_Point", root.transform).transform;
        var ride = new GameObject("Ride", root.transform);
        hype.animator = ride.AddComponent<Animator>();
        var substitute = new GameObject("Substitute", ride.transform);
        // The substitute starts hidden; its being active later is the sign that the player has
        // landed.
        substitute.SetActive(false);
        hype.playerSubstitute.Add(substitute);
    }

    static void Tap(RaceLevelBuilder b) => b.Input.On_Pointer_Down(new Vector2(500f, 800f));

    [Fact]
    public void Five_taps_pull_the_player_onto_the_escape_vehicle_after_the_tap_that_attaches()
    {
        using var h = FinishLevel(true, out var b, out var screen, out var player, out var finish);
        var hype = finish.hypeSequence;
        bool completed = false;
        b.Game.Add_Level_Complete_Listener(() => completed = true);
        Assert.False(hype.root.gameObject.activeSelf);

        player.Level_Completed();
        Assert.True(hype.root.gameObject.activeSelf);
        // The vehicle is hidden until completion, then appears level with the camera in z and
        // drives past the player.
        Assert.Equal(b.Camera.transform.position.Z, hype.root.position.Z, 1);
        Assert.True(h.Host.RunUntil(() => screen.tapHand.activeSelf, 100));
        // The hand may only appear once the anchor is far enough ahead of the player to leave a
        // distance to pull across.
        Assert.True(hype.anchorPoint.position.Z - player.transform.position.Z > hype.minPullDistance);

        Tap(b);
        Assert.True(player.grapple.hooked);
        Assert.Equal(0.2f, player.stepRatio);
        // The attaching tap only hooks the rope. With five pulls of 0.2 each, four bring the
        // progress to 0.8 and the fifth completes it.
        Assert.Equal(0f, player.finishProgress, 4);
        Assert.True(screen.finishProgressBar.gameObject.activeSelf);
        for (int pull = 1; pull <= 4; pull++)
        {
            Tap(b);
            Assert.Equal(0.2f * pull, player.finishProgress, 3);
        }
        Assert.False(player.playerBody.isKinematic);

        Tap(b);
        // The last pull resets the start distance to -1 and hides the hand at once, though the
        // player is still on the way.
        Assert.Equal(-1f, player.startDistance);
        Assert.False(screen.tapHand.activeSelf);
        // A surplus tap during the final pull must not disturb the landing.
        Tap(b);
        h.Host.RunSeconds(hype.pullDuration + 0.1f);

        Assert.True(completed);
        Assert.True(player.playerBody.isKinematic);
        Assert.True(hype.playerSubstitute[0].activeSelf);
        Assert.False(screen.finishProgressBar.gameObject.activeSelf);
        Assert.True(Vector3.Distance(player.transform.position, hype.anchorPoint.position) < 1f,
            $"player {player.transform.position}, anchor {hype.anchorPoint.position}");
        Assert.Null(player.failInfo);
    }

    /// <summary>
    /// The escape vehicle keeps moving between taps, so slow or late taps must not let it outrun the pull:
    /// whatever the rhythm, the attaching tap plus one tap per pull step land the player.
    /// </summary>
    [Theory]
    [InlineData(0.1f, false, false)]
    [InlineData(1f, false, false)]
    [InlineData(0.1f, true, true)]
    [InlineData(1f, true, true)]
    [InlineData(0.02f, true, true)]
    [InlineData(3f, false, true)]
    public void Any_tap_rhythm_lands_the_player_after_the_attaching_tap_and_one_tap_per_step(float secondsBetweenTaps, bool tapsBeforeTheFinish, bool slowMotion)
    {
        using var h = FinishLevel(true, out var b, out var screen, out var player, out var finish, slowMotion);
        var hype = finish.hypeSequence;
        bool completed = false;
        b.Game.Add_Level_Complete_Listener(() => completed = true);
        // The gap is rounded to whole frames and kept at one or more; with none, the loop would
        // tap without any time passing and the vehicle would not move.
        int frameGap = Math.Max(1, (int)MathF.Round(secondsBetweenTaps / h.Host.FrameTime));
        // These taps come before the finish and must count neither as the attaching tap nor as a
        // pull.
        if (tapsBeforeTheFinish)
            for (int i = 0; i < 3; i++) { Tap(b); h.Host.Step(frameGap); }

        player.Level_Completed();
        Assert.True(h.Host.RunUntil(() => screen.tapHand.activeSelf, 1000));
        int taps = 0;
        // The limit is one attaching tap plus tapCount pulls, so a rhythm that loses a step leaves
        // completed false.
        while (!completed && taps < hype.tapCount + 1)
        {
            Tap(b);
            taps++;
            Assert.True(player.finishProgress <= 1f);
            h.Host.Step(frameGap);
        }
        // The last pull still needs its duration to play out after the final tap.
        h.Host.RunSeconds(hype.pullDuration + 0.2f);

        Assert.True(completed, $"not landed after {taps} taps, progress {player.finishProgress}");
        Assert.True(Vector3.Distance(player.transform.position, hype.anchorPoint.position) < 2f,
            $"landed at {player.transform.position}, vehicle anchor at {hype.anchorPoint.position}");
    }

    /// <summary>A ride trigger or anything else letting go of the finish rope must not restart the pull.</summary>
    [Fact]
    public void A_release_of_the_rope_during_the_pull_neither_resets_nor_stalls_it()
    {
        using var h = FinishLevel(true, out var b, out var screen, out var player, out var finish);
        player.Level_Completed();
        Assert.True(h.Host.RunUntil(() => screen.tapHand.activeSelf, 1000));
        // One tap attaches and two pull, which puts the progress at about 0.4 before the rope is
        // let go. A restarted pull would fall back to 0 and fail the comparison.
        Tap(b);
        Tap(b);
        Tap(b);
        float progress = player.finishProgress;

        player.grapple.LetGo(true);
        Tap(b);

        Assert.True(player.finishProgress > progress, $"progress went from {progress} to {player.finishProgress}");
    }

    [Fact]
    public void Without_a_usable_sequence_the_level_completes_at_once_and_a_later_failure_is_ignored()
    {
        using var h = FinishLevel(false, out var b, out _, out var player, out _);
        int completions = 0;
        b.Game.Add_Level_Complete_Listener(() => completions++);
        player.Level_Completed();
        // The level is already complete, so neither this failure nor the second completion may
        // have an effect: the listener count stays 1 and failInfo stays null.
        player.Level_Failed("late");
        player.Level_Completed();
        Assert.Equal(1, completions);
        Assert.Null(player.failInfo);
        Assert.False(player.coinCollector.activeSelf);
    }
}
