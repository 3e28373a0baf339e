/*
 * Runs tutorial instructions through a whole game fixture and checks when each one shows, hides
 * and is used up. GameWith builds a game holding one instruction named First_Car; a test then
 * shows it by name, feeds it drags, tilts or hook results, and reads the overlay's active flag
 * through Showing. Ending a level decides whether a showing is counted, and the count lives in
 * Prefs, so tests about restarts open several fixtures on one data directory. The last tests cover
 * the hook caption and the trigger volumes that show an instruction when the player enters.
 */
using System.Numerics;
using Hookline.Engine.Core;
using Hookline.Engine.Physics;
using Hookline.Engine.Storage;
using Hookline.Engine.Timing;

namespace Hookline.Game.Tests.Screens;

public class TutorialTests
{
    /// <summary>A game whose tutorial holds one instruction set up as <paramref name="configure"/> says, before the tutorial starts.</summary>
    static ScreensFixture GameWith(Action<Tutorial_Elements.Instruction> configure, out Tutorial_Elements.Instruction instruction, string dataDirectory = null)
    {
        // A local is needed because a lambda cannot capture an out parameter; the same object is
        // handed out once the fixture is built.
        var made = new Tutorial_Elements.Instruction { name = "First_Car", cohort = false };
        // Runs before the fixture exists, so the condition, threshold and counts are already set
        // when the tutorial first reads the instruction.
        configure(made);
        var f = new ScreensFixture(dataDirectory, ui =>
        {
            made.uiObj = ScreenBuilders.TutorialOverlay(ui.Control.Game_Screen, "First_Car", "Click a car to grapple it!", UiPlace.Centre(200f, 200f));
            ui.Control.Tutorial_Elements.tutorialUis.Add(made);
        });
        instruction = made;
        return f;
    }

    /// <summary>
    /// Reads the overlay's own flag, so a hidden parent screen does not make an instruction count
    /// as hidden.
    /// </summary>
    static bool Showing(Tutorial_Elements.Instruction i) => i.uiObj.activeSelf;

    /// <summary>
    /// The failed level leaves the temporary count at 0 and the instruction free to show again. The
    /// completed level writes 1 to Prefs under the instruction's name, after which the third
    /// request leaves the overlay hidden.
    /// </summary>
    [Fact]
    public void A_showing_in_a_failed_level_comes_again_and_after_a_completed_level_it_is_done()
    {
        using var f = GameWith(x => { x.condition = Tutorial_Elements.Instruction.e_Condition.horizontalDrag; }, out var i);
        var tutorial = f.UI.Tutorial_Elements;

        tutorial.ShowTutorialElement("First_Car");
        Assert.True(Showing(i));
        // One drag of 12 is enough to hide it with the threshold left at its default.
        tutorial.PlayerDrag(new Vector2(12f, 0f));
        Assert.False(Showing(i));
        tutorial.LevelEnd(fail: true);
        Assert.Equal(0, i.temporary);

        tutorial.ShowTutorialElement("First_Car");
        Assert.True(Showing(i));
        tutorial.PlayerDrag(new Vector2(12f, 0f));
        tutorial.LevelEnd(fail: false);
        Assert.Equal(1, Prefs.GetInt("First_Car"));

        tutorial.ShowTutorialElement("First_Car");
        Assert.False(Showing(i));
    }

    /// <summary>
    /// Three sessions share one data directory, and each fixture is disposed before the next opens.
    /// The stored count goes from 1 to 2, which equals showCount, so the third session finds the
    /// instruction unavailable from the start.
    /// </summary>
    [Fact]
    public void An_instruction_allowed_twice_shows_in_two_completed_levels_and_the_count_survives_a_restart()
    {
        using var data = new TempDataDirectory();
        using (var f = GameWith(x => { x.showMoreThanOnce = true; x.showCount = 2; }, out var i, data.Path))
        {
            var tutorial = f.UI.Tutorial_Elements;
            tutorial.ShowTutorialElement("First_Car");
            // Hidden by hand because no condition is configured here; the completed level that
            // follows is what stores the count.
            i.Hide();
            tutorial.LevelEnd(fail: false);
            Assert.Equal(1, Prefs.GetInt("First_Car"));
        }
        using (var f = GameWith(x => { x.showMoreThanOnce = true; x.showCount = 2; }, out var i, data.Path))
        {
            var tutorial = f.UI.Tutorial_Elements;
            Assert.Equal(1, i.shown);
            tutorial.ShowTutorialElement("First_Car");
            Assert.True(Showing(i));
            i.Hide();
            tutorial.LevelEnd(fail: false);
            Assert.Equal(2, Prefs.GetInt("First_Car"));
            tutorial.ShowTutorialElement("First_Car");
            Assert.False(Showing(i));
        }
        using (var f = GameWith(x => { x.showMoreThanOnce = true; x.showCount = 2; }, out var i, data.Path))
        {
            Assert.False(i.available);
            f.UI.Tutorial_Elements.ShowTutorialElement("First_Car");
            Assert.False(Showing(i));
        }
    }

    /// <summary>
    /// Sizes are added without their sign: 0 from the vertical drag, 6 from the leftward one, then
    /// 4, which makes exactly 10 and meets the threshold. A signed sum would stop at -2 and never
    /// hide it. The running input is back at 0 after hiding.
    /// </summary>
    [Fact]
    public void Only_the_horizontal_part_of_drags_counts_towards_the_threshold()
    {
        using var f = GameWith(x => { x.condition = Tutorial_Elements.Instruction.e_Condition.horizontalDrag; x.threshold = 10f; }, out var i);
        var tutorial = f.UI.Tutorial_Elements;
        tutorial.ShowTutorialElement("First_Car");
        tutorial.PlayerDrag(new Vector2(0f, 50f));
        tutorial.PlayerDrag(new Vector2(-6f, 3f));
        Assert.True(Showing(i));
        tutorial.PlayerDrag(new Vector2(4f, 0f));
        Assert.False(Showing(i));
        Assert.Equal(0f, i.input);
    }

    [Fact]
    public void A_tilt_instruction_hides_once_the_tilt_amounts_reach_the_threshold()
    {
        using var f = GameWith(x => { x.condition = Tutorial_Elements.Instruction.e_Condition.gyroTilt; x.threshold = 1f; }, out var i);
        f.UI.Tutorial_Elements.ShowTutorialElement("First_Car");
        // The cast picks the float overload of Input; delegates compare equal by target and
        // method, so this finds the instruction's own registration.
        Assert.Contains((Action<float>)i.Input, f.Input.Tilt_Control.listeners);
        i.Input(-0.6f);
        Assert.True(Showing(i));
        // The amounts 0.6 and 0.5 add up to 1.1 and pass the threshold of 1, although the signed
        // sum is only -0.1.
        i.Input(0.5f);
        Assert.False(Showing(i));
        // A drag is the wrong kind of input for a tilt instruction, but the instruction is already
        // hidden, so no warning is expected.
        i.Input(new Vector2(3f, 0f));
        Assert.Empty(f.Warnings);
    }

    /// <summary>
    /// Counterpart of the tilt test's last step: the same mismatched input warns while the
    /// instruction is still showing.
    /// </summary>
    [Fact]
    public void Feeding_a_drag_to_an_active_tilt_instruction_warns()
    {
        using var f = GameWith(x => x.condition = Tutorial_Elements.Instruction.e_Condition.gyroTilt, out var i);
        f.UI.Tutorial_Elements.ShowTutorialElement("First_Car");
        i.Input(new Vector2(3f, 0f));
        Assert.Contains("exception no corresponding action", f.Warnings);
    }

    [Fact]
    public void An_on_hook_instruction_stays_after_a_miss_and_hides_on_the_first_attached_hook_resuming_time()
    {
        using var f = GameWith(x => { x.condition = Tutorial_Elements.Instruction.e_Condition.onHook; x.stopTime = true; }, out var i);
        f.UI.Tutorial_Elements.ShowTutorialElement("First_Car");
        Assert.Equal(0f, Time.timeScale);

        // False reports a hook that missed: the overlay stays and time remains frozen.
        Player_Control.NotifyHookListeners(false);
        Assert.True(Showing(i));
        Assert.Equal(0f, Time.timeScale);

        Player_Control.NotifyHookListeners(true);
        Assert.False(Showing(i));
        Assert.Null(i.resume);
        // Time may take some frames to return to full speed, so the test waits up to a limit
        // instead of checking at once.
        Assert.True(f.Host.RunUntil(() => Time.timeScale == 1f, 100));
        Assert.DoesNotContain(Player_Control.hookListeners, l => l.Target == i);
    }

    [Fact]
    public void Showing_an_unknown_name_warns_and_changes_nothing()
    {
        using var f = GameWith(_ => { }, out var i);
        f.UI.Tutorial_Elements.ShowTutorialElement("Nope");
        Assert.Contains("no matches found for tutorial name Nope", f.Warnings);
        Assert.False(Showing(i));
    }

    /// <summary>
    /// While no cohort is confirmed the instruction counts as available. Confirming one whose
    /// config is not 99 makes it unavailable.
    /// </summary>
    [Fact]
    public void A_cohort_instruction_waits_for_the_cohort_and_is_kept_only_for_its_own()
    {
        using var f = GameWith(x => { x.cohort = true; x.config = (e_Remote_Config)99; }, out var i);
        Assert.True(i.available);
        // Adding Analytics_Control runs everything on the waiting list, so the game's own two
        // entries are taken off first to keep them from starting a level here.
        Analytics_Control.cohortWaitingList.Remove(f.Main.Start_Game);
        Analytics_Control.cohortWaitingList.Remove(f.Game.SetupLevel);
        new GameObject("Analytics_Control").AddComponent<Analytics_Control>();
        Assert.False(i.available);
    }

    /// <summary>
    /// The first session hides the caption and the second, on the same data directory, must start
    /// with it already gone, so the state has to be stored on disk.
    /// </summary>
    [Fact]
    public void The_hook_caption_goes_at_the_first_hook_and_never_comes_back()
    {
        using var data = new TempDataDirectory();
        using (var f = new ScreensFixture(data.Path))
        {
            f.UI.Game_Screen.Show();
            f.Host.Step();
            var tutorial = f.UI.Tutorial_Elements;
            Assert.True(tutorial.notHookedYet);
            Assert.True(tutorial.hookText.activeInHierarchy);
            tutorial.HideHookText();
            Assert.False(tutorial.hookText.activeSelf);
        }
        using (var f = new ScreensFixture(data.Path))
        {
            f.Host.Step();
            Assert.False(f.UI.Tutorial_Elements.notHookedYet);
            Assert.False(f.UI.Tutorial_Elements.hookText.activeSelf);
        }
    }

    /// <summary>
    /// Validity is the tag match flipped by inverted: Car does not match, so it is refused normally
    /// and accepted when inverted is true.
    /// </summary>
    [Theory]
    [InlineData("Player", false, true)]
    [InlineData("Car", false, false)]
    [InlineData("Player", true, false)]
    [InlineData("Car", true, true)]
    public void A_trigger_accepts_its_tag_or_with_inverted_every_other_tag(string tag, bool inverted, bool valid)
    {
        using var f = new ScreensFixture();
        var trigger = new GameObject("Trigger").AddComponent<TutorialTrigger>();
        trigger.inverted = inverted;
        Assert.Equal(valid, trigger.TagValid(tag));
    }

    [Fact]
    public void A_reusable_trigger_shows_its_instruction_on_every_entry_until_the_instruction_is_used_up()
    {
        // No level ends in this test; with resetOnLevelFail false, shown is still expected to rise
        // with each showing.
        using var f = GameWith(x => { x.resetOnLevelFail = false; x.showMoreThanOnce = true; x.showCount = 2; }, out var i);
        var go = new GameObject("Trigger");
        // Kept inactive until its fields and collider are set, so the trigger comes alive fully
        // configured.
        go.SetActive(false);
        var trigger = go.AddComponent<TutorialTrigger>();
        trigger.tutorialName = "First_Car";
        trigger.onTriggerEnter = true;
        trigger.oneTimeUse = false;
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        go.SetActive(true);
        var player = new GameObject("Player") { tag = "Player" };
        player.AddComponent<SphereCollider>();
        var body = player.AddComponent<Rigidbody>();
        // Kinematic, so gravity does not pull the player away and only the positions set below
        // move it.
        body.isKinematic = true;

        // Moving to z = 50 ends the overlap, which makes the next return to the origin a new
        // entry. The three steps give physics time to notice each move. The count runs 1, 2, 2,
        // since showCount stops the third showing.
        for (int entry = 1; entry <= 3; entry++)
        {
            player.transform.position = new Vector3(0f, 0f, 0f);
            f.Host.Step(3);
            player.transform.position = new Vector3(0f, 0f, 50f);
            f.Host.Step(3);
            i.Hide();
            Assert.Equal(Math.Min(entry, 2), i.shown);
        }
    }
}
