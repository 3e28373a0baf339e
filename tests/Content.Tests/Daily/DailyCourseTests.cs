/*
 * Checks the daily course from its calendar to the saved game. The first tests call DailyCalendar,
 * GeneratedCourse and DailyCatalogue directly and compare fixed dates with expected values. The
 * later ones build a game through LevelPlayer and then reach its screens and controls through
 * Tamsel's static members. The long test writes a prefs.json, lets one game save it as a baseline,
 * wins a course in a second game, and reads the file again once that game is disposed.
 */
using Hookline.Game;
using System.Text.Json;
using Hookline.Content.Daily;
using Hookline.Content.Tests.Levels;
using Hookline.Engine.UI;

namespace Hookline.Content.Tests.Daily;

/// <summary>The daily course: chosen by the date, offered from the game screen, and played without touching the stored game data but the coins.</summary>
public class DailyCourseTests
{
    static readonly DateOnly ChristmasEve = new(2026, 12, 24);
    /// <summary>A day with a sea course.</summary>
    static readonly DateOnly ChristmasDay = new(2026, 12, 25);
    /// <summary>
    /// Keys looked up in both the baseline and the final save; a key missing from either throws
    /// instead of passing unnoticed.
    /// </summary>
    static readonly string[] GameDataKeys = ["Coins", "Current_Level_Index", "Shop_Data", "Save_Data_Version", "Shop_Screen_v02_Data", "BonusLevelData"];

    /// <summary>
    /// The seed is the date's digits followed by two zeros, so neighbouring days lie 100 seeds
    /// apart. The difficulties fit 0.2 plus 0.1 per weekday counted from Monday: Monday the 21st
    /// gives 0.3, Thursday the 24th 0.6, Sunday the 27th 0.9.
    /// </summary>
    [Theory]
    [InlineData("2026-12-24", 2026122400, 0.6f)]
    [InlineData("2026-12-21", 2026122100, 0.3f)]
    [InlineData("2026-12-27", 2026122700, 0.9f)]
    [InlineData("2000-01-01", 2000010100, 0.8f)]
    public void The_date_gives_the_seed_the_difficulty_and_the_scene_name(string date, int seed, float difficulty)
    {
        var day = DateOnly.ParseExact(date, "yyyy-MM-dd");
        Assert.Equal(seed, DailyCalendar.SeedOf(day));
        Assert.Equal(difficulty, DailyCalendar.DifficultyOf(day), 0.0001f);
        Assert.Equal("Daily_" + date, DailyCalendar.SceneNameOf(day));
    }

    [Fact]
    public void The_list_holds_today_and_the_six_days_before_newest_first_each_the_same_on_every_make()
    {
        var listed = DailyCalendar.Listed(ChristmasEve);

        // The order counts as well as the content: 24 December comes first and 18 December last.
        Assert.Equal(Enumerable.Range(0, 7).Select(back => ChristmasEve.AddDays(-back)), listed.Select(c => c.Date));
        Assert.All(listed, c => Assert.Equal(DailyCalendar.SceneNameOf(c.Date), c.SceneName));
        // Makes today's course a second time and compares the descriptions, so a difference in
        // anything they mention fails.
        Assert.Equal(CourseText.Describe(listed[0].Course), CourseText.Describe(DailyCalendar.For(ChristmasEve).Course));
    }

    /// <summary>
    /// Bot times are in seconds and pars in hundredths: a 30 s run gives gold at 3090, which is
    /// 30.90 s, so even gold leaves some slack over the bot.
    /// </summary>
    [Theory]
    [InlineData(30f, 3090, 3490, 3900)]
    [InlineData(25.04f, 2580, 2920, 3200)]
    public void Par_times_follow_the_bot_s_time_gold_silver_bronze(float botSeconds, int gold, int silver, int bronze) =>
        Assert.Equal(new ParTimes(gold, silver, bronze), GeneratedCourse.ParFor(botSeconds));

    [Fact]
    public void A_proven_course_carries_the_par_times_of_its_bot_time_into_the_game()
    {
        var daily = DailyCalendar.For(ChristmasEve);
        Assert.Equal(GeneratedCourse.ParFor(daily.Course.BotSeconds), daily.Course.Level.Par);
        var game = DailyCatalogue.ToGame(daily);
        Assert.Equal("2026-12-24", game.Date);
        Assert.Equal("24 DEC", game.Label);
        Assert.Equal("Daily_2026-12-24", game.SceneName);
        Assert.Equal(daily.Course.Level.Par, game.Par);
    }

    [Fact]
    public void The_daily_button_shows_today_s_date_and_opens_the_list_of_days()
    {
        var listed = DailyCalendar.Listed(ChristmasEve);
        using var game = new LevelPlayer(daily: listed);
        var screen = Tamsel.Game_Control.DailyControl.Screen;

        Assert.True(screen.OpenButton.activeInHierarchy);
        Assert.Equal("24", screen.ButtonDay.text);
        Assert.Equal("DEC", screen.ButtonMonth.text);
        // Invokes the click handler directly, so no tap position or hit test is involved.
        screen.OpenButton.GetComponentInChildren<Button>().onClick.Invoke();
        Assert.True(screen.gameObject.activeSelf);
        Assert.Equal(["TODAY", "23 DEC", "22 DEC", "21 DEC", "20 DEC", "19 DEC", "18 DEC"], screen.Rows.Select(r => r.DayLabel.text));
        Assert.All(screen.Rows, r => Assert.Equal("NOT RACED YET", r.BestLabel.text));
    }

    [Fact]
    public void Without_daily_courses_there_is_no_daily_button()
    {
        using var game = new LevelPlayer();
        // The button object still exists without courses; it is only inactive.
        Assert.False(Tamsel.Game_Control.DailyControl.Screen.OpenButton.activeSelf);
    }

    /// <summary>
    /// A saved game is played on the daily course (a sea course) to its end (result screen, then home to the street
    /// level it was at): the stored game data, saved again once that level is up, is the same but for the coins
    /// earned; the level counter and the items did not move (the board worn is the level's). The day's best time and
    /// medal are the time trial's record of the course, shown on the daily screen.
    /// </summary>
    [Fact]
    public void A_won_daily_course_keeps_its_coins_and_best_time_and_leaves_the_other_game_data_as_it_was()
    {
        var daily = DailyCalendar.For(ChristmasDay);
        using var data = new TempDataDirectory();
        // Index 2 counts from zero and stands for Level_03, the scene awaited after the daily
        // course.
        File.WriteAllText(data.File("prefs.json"), """{"Coins": 120, "Current_Level_Index": 2, "Save_Data_Version": 1}""");
        // The baseline is what the game itself writes, not the text above, because that text lacks
        // several of the compared keys.
        var before = SavedAfterOneSave(data);

        Assert.True(daily.Course.Level.Sea, "the day's course is no longer a sea course; pick a day with one");
        using (var game = new LevelPlayer(dataDirectory: data.Path, daily: [daily]))
        {
            var course = Tamsel.Game_Control.DailyControl.Courses[0];
            game.LoadDaily(course);
            Assert.Equal("DAILY 25 DEC", Tamsel.UI_Control.Home_Screen.LevelLabel.text);
            bool won = false;
            for (int attempt = 0; attempt < CourseProof.MaxAttempts && !won; attempt++)
            {
                // The first attempt uses the course loaded above; a retry has to load it afresh
                // after a lost race.
                if (attempt > 0) game.LoadDaily(course);
                won = game.Race(120f);
            }
            Assert.True(won, Tamsel.Player_Control.failInfo);
            // Without coins earned here, the comparison of the two saves at the end could not show
            // that they are kept.
            Assert.True(Tamsel.Game_Control.Current_Level_Coins > 0, "the course paid no coins");
            Tamsel.Section_Control.Level_Complete_Section.Next_Clicked();
            // The level control may be null between scenes, so it is checked before its scene name
            // is read; the wait gives up after 600 frames.
            Assert.True(game.Host.RunUntil(() => Tamsel.Level_Control != null && Tamsel.Level_Control.gameObject.scene.name == "Level_03", 600), "home did not load the main level again");
            Assert.Equal(2, Tamsel.Game_Control.Current_Level_Index);
            // The same second of play and the same save call as for the baseline, so the two files
            // are taken at like moments.
            game.Host.RunSeconds(1f);
            Tamsel.Game_Control.Save_Game_Data();
            var record = TrialRecords.Current.RecordOf(course.SceneName);
            Assert.True(record != null && record.BestTime > 0, "the course's finish was not recorded");
            var screen = Tamsel.Game_Control.DailyControl.Screen;
            screen.Show();
            Assert.Equal("BEST " + RaceTime.Format(record.BestTime), screen.Rows[0].BestLabel.text);
            // The pill shows only with a medal; a finish slower than bronze still has a best time.
            Assert.Equal(record.Medal > 0, screen.Rows[0].MedalPill.gameObject.activeSelf);
        }
        // Read only after the using block has disposed the game.
        var after = Saved(data);

        Assert.All(GameDataKeys.Where(k => k != "Coins"), key => Assert.Equal(before[key], after[key]));
        Assert.True(int.Parse(after["Coins"]) > int.Parse(before["Coins"]), $"coins {before["Coins"]} -> {after["Coins"]}");
        Assert.DoesNotContain(after.Keys, key => key.StartsWith("Daily", StringComparison.Ordinal));
        // Opens the records anew from the directory, which shows that the finish reached the disk
        // and not just the running game's memory.
        Assert.NotNull(TrialRecords.Open(data.Path).RecordOf("Daily_2026-12-25"));
    }

    /// <summary>The stored data as the game writes it once the saved level is up.</summary>
    static Dictionary<string, string> SavedAfterOneSave(TempDataDirectory data)
    {
        using (var game = new LevelPlayer(dataDirectory: data.Path))
        {
            game.Host.RunSeconds(1f);
            Tamsel.Game_Control.Save_Game_Data();
        }
        return Saved(data);
    }

    static Dictionary<string, string> Saved(TempDataDirectory data)
    {
        // Numbers and strings both become plain text, so values compare by their written form. The
        // dictionary is filled before the document is disposed.
        using var doc = JsonDocument.Parse(File.ReadAllText(data.File("prefs.json")));
        return doc.RootElement.EnumerateObject().ToDictionary(p => p.Name, p => p.Value.ToString());
    }
}
