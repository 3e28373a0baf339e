/*
 * Tests a daily list whose days are proven while the game runs. DailyDays holds the listed dates,
 * and ScriptedProver stands in for the real prover: the game calls Request for a day and later
 * collects the answer through TryTake. The first test follows the list from opening through seven
 * answers to playing today's course; the second chooses a day before it has been proven.
 */
using Hookline.Content.Daily;
using Hookline.Content.Tests.Levels;
using Hookline.Engine.UI;
using Hookline.Game;

namespace Hookline.Content.Tests.Daily;

/// <summary>Days not proven at start: the game is built without a proof, the list opens at once and fills in as proofs arrive, one a frame.</summary>
public class LazyDailyListTests
{
    static readonly DateOnly ChristmasEve = new(2026, 12, 24);
    /// <summary>
    /// 22 December, which is row 2 of the list as today is row 0.
    /// </summary>
    static readonly DateOnly Unfair = ChristmasEve.AddDays(-2);

    /// <summary>Hands back the proofs asked for, in order, one per frame: today's a real course made playable, the unfair day none, the others made-up par times.</summary>
    sealed class ScriptedProver(DailyDays days, DailyCourse today) : IDailyProver
    {
        /// <summary>
        /// Dates in the order first asked for; given is the index of the next one to answer, so
        /// entries are not removed.
        /// </summary>
        public readonly List<string> Asked = new();
        int given;

        public void Request(DailyEntry day)
        {
            // Asking again for a day already asked for adds nothing, so a day is answered once.
            if (!Asked.Contains(day.Date)) Asked.Add(day.Date);
        }

        public bool TryTake(out string date, out ParTimes? par)
        {
            par = null;
            // An empty date means no request is waiting. That differs from a true result with null
            // par times, which is the answer for a day without a course.
            date = given < Asked.Count ? Asked[given++] : "";
            if (date == "") return false;
            if (today != null && date == Key(today.Date))
            {
                // Puts the playable course into the days before the answer is handed over. The
                // other days get par times only, with gold differing by position: the second
                // answer has 2002, as given has already moved on.
                days.Prove(today);
                par = today.Course.Level.Par;
            }
            else if (date != Key(Unfair)) par = new ParTimes(2000 + given, 2500, 3000);
            return true;
        }
    }

    /// <summary>
    /// The form in which DailyEntry.Date is written, so the prover's comparisons and the expected
    /// lists match it.
    /// </summary>
    static string Key(DateOnly date) => date.ToString("yyyy-MM-dd");

    static DailyScreen Open(LevelPlayer game)
    {
        var screen = Tamsel.Game_Control.DailyControl.Screen;
        screen.OpenButton.GetComponentInChildren<Button>().onClick.Invoke();
        return screen;
    }

    [Fact]
    public void The_game_is_built_without_a_proof_the_list_opens_at_once_and_fills_in_one_day_per_frame_then_a_day_plays()
    {
        // Made before the counter is read, so that any proof run it needs is not blamed on the
        // game.
        var today = DailyCalendar.For(ChristmasEve);
        int proofs = CourseProof.RunsOnThisThread;
        var days = new DailyDays(DailyCalendar.ListedDates(ChristmasEve));
        var prover = new ScriptedProver(days, today);
        using var game = new LevelPlayer(days: days, prover: prover);

        Assert.Equal(proofs, CourseProof.RunsOnThisThread);
        Assert.Empty(prover.Asked);
        var screen = Open(game);
        Assert.True(screen.gameObject.activeSelf);
        // Opening the list asks for all seven days at once, newest first, though the answers come
        // one per frame.
        Assert.Equal(DailyCalendar.ListedDates(ChristmasEve).Select(Key), prover.Asked);
        Assert.All(screen.Rows, r => Assert.Equal(DailyRow.Pending, r.ParLabel.text));

        for (int filled = 1; filled <= DailyCalendar.ListedDays; filled++)
        {
            game.Host.Step();
            // The day without a course counts as filled too, since its label also stops being the
            // pending one.
            Assert.Equal(filled, screen.Rows.Count(r => r.ParLabel.text != DailyRow.Pending));
        }
        Assert.Equal("PAR " + RaceTime.Format(today.Course.Level.Par.Gold) + " / " + RaceTime.Format(today.Course.Level.Par.Silver) + " / " + RaceTime.Format(today.Course.Level.Par.Bronze),
            screen.Rows[0].ParLabel.text);
        Assert.Equal("NO COURSE THIS DAY", screen.Rows[2].ParLabel.text);
        Assert.Equal(proofs, CourseProof.RunsOnThisThread);

        // Clicking the row of a day without a course leaves the list open.
        screen.RowClicked(screen.Rows[2]);
        Assert.True(screen.gameObject.activeSelf);
        // Playable because the prover put today's real course into the days.
        var level = game.LoadDaily(screen.Rows[0].Course);
        Assert.Equal(today.SceneName, level.gameObject.scene.name);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void A_day_not_proven_yet_is_asked_for_when_chosen_and_does_not_start()
    {
        var days = new DailyDays(DailyCalendar.ListedDates(ChristmasEve));
        // With no course for today, this prover never puts a playable course into the days.
        var prover = new ScriptedProver(days, today: null);
        using var game = new LevelPlayer(days: days, prover: prover);
        var daily = Tamsel.Game_Control.DailyControl;
        string playing = Tamsel.Level_Control.gameObject.scene.name;

        daily.StartDaily(daily.Courses[1]);
        // Thirty frames leave time for a delayed start to show itself.
        game.Host.Step(30);

        // Only the chosen day, 23 December, is asked for, as the list was not opened.
        Assert.Equal([Key(ChristmasEve.AddDays(-1))], prover.Asked);
        Assert.Equal(playing, Tamsel.Level_Control.gameObject.scene.name);
        Assert.False(Tamsel.Section_Control.Home_Section.PlayingDaily);
    }
}
