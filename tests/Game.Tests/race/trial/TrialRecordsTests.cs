/*
 * Checks how time trial finishes are judged, saved and recovered, using real files in a temporary
 * directory. Most tests add finishes through one TrialRecords and then open another on the same
 * directory, so the assertions read what reached the disk and not what the first object remembers.
 * The damage tests write or delete files by hand before opening. The sandbox gathers the log
 * warnings that recovery is expected to leave.
 */
using Hookline.Engine.Storage;

namespace Hookline.Game.Tests.Race.Trial;

/// <summary>
/// The time trial records of each course, in their own file beside the game data: only a faster time is a new best,
/// the top five stays sorted and capped, and the file survives crashes and damage as the game data's file does.
/// </summary>
public sealed class TrialRecordsTests : IDisposable
{
    /// <summary>
    /// A fixed clock makes the date stored with a finish predictable.
    /// </summary>
    static readonly DateTime Today = new(2026, 3, 4, 5, 6, 7);

    readonly TempDataDirectory dir = new("hookline-records-");
    readonly Sandbox sandbox = new();

    /// <summary>
    /// The directory goes last, since a test may have pointed the sandbox's data at it.
    /// </summary>
    public void Dispose()
    {
        sandbox.Dispose();
        dir.Dispose();
    }

    /// <summary>
    /// Each call reads the directory afresh, which is how the tests imitate a restart of the game.
    /// </summary>
    TrialRecords Open() => TrialRecords.Open(dir.Path, clock: () => Today);

    [Fact]
    public void Only_a_faster_time_is_a_new_best_and_every_finish_counts()
    {
        var records = Open();
        var first = records.AddFinish("Level_01", 2500, 0, Medal.Bronze);
        var slower = records.AddFinish("Level_01", 2600, 0, Medal.None);
        // Equalling the best of 2500 is not a new best; the time has to be strictly lower.
        var equal = records.AddFinish("Level_01", 2500, 0, Medal.Bronze);
        var faster = records.AddFinish("Level_01", 2058, 0, Medal.Silver);

        Assert.Equal((true, false), (first.NewBest, first.HadBest));
        Assert.Equal((false, 2500), (slower.NewBest, slower.Best));
        Assert.False(equal.NewBest);
        Assert.Equal((true, 2500, 2058), (faster.NewBest, faster.PreviousBest, faster.Best));
        var stored = Open().RecordOf("Level_01");
        // All four finishes count, though only two of them were new bests. The medal is stored as
        // a number, hence the cast.
        Assert.Equal((2058, (int)Medal.Silver, 4), (stored.BestTime, stored.Medal, stored.Finishes));
    }

    [Fact]
    public void The_best_place_and_medal_are_the_best_ever_won_and_courses_keep_apart()
    {
        var records = Open();
        records.AddFinish("Level_02", 3000, 2, Medal.Gold);
        records.AddFinish("Level_02", 2900, 3, Medal.Bronze);
        records.AddFinish("Daily_20260304", 4000, 1, Medal.None);

        var level = Open().RecordOf("Level_02");
        // Time, place and medal are kept independently: 2900 comes from the second finish, while
        // place 2 and the gold come from the slower first one.
        Assert.Equal((2900, 2, (int)Medal.Gold), (level.BestTime, level.BestPlace, level.Medal));
        // Courses come back in name order, not in the order they were added.
        Assert.Equal(new[] { "Daily_20260304", "Level_02" }, Open().Courses);
        Assert.Null(Open().RecordOf("Level_03"));
    }

    [Fact]
    public void The_top_five_keeps_the_fastest_finishes_fastest_first_an_earlier_one_ahead_on_a_tie()
    {
        var records = Open();
        // Seven finishes compete for five places, so 3300 and 3100 drop out. The "day" labels tell
        // the two finishes of 2800 apart: day 1 has to stay ahead of day 4.
        int[] times = { 3000, 2800, 3100, 2900, 2800, 3300, 2700 };
        for (int i = 0; i < times.Length; i++) records.AddFinish("Level_03", times[i], 1, Medal.None, "day " + i);

        var top = Open().RecordOf("Level_03").TopTimes;
        Assert.Equal(new[] { (2700, "day 6"), (2800, "day 1"), (2800, "day 4"), (2900, "day 3"), (3000, "day 0") },
            top.Select(t => (t.Time, t.Date)));
    }

    [Fact]
    public void A_finish_is_dated_by_the_clock_and_one_without_a_time_counts_for_nothing()
    {
        var records = Open();
        // A time of 0 is no finish: the result is the default one and nothing is recorded, so the
        // count below is 1 and not 2.
        Assert.Equal(default, records.AddFinish("Level_01", 0, 1, Medal.Gold));
        records.AddFinish("Level_01", 1234, 1, Medal.Gold);
        Assert.Equal("2026-03-04", Open().RecordOf("Level_01").TopTimes.Single().Date);
        Assert.Equal(1, Open().RecordOf("Level_01").Finishes);
    }

    [Fact]
    public void A_crash_between_writing_the_temp_file_and_the_rename_loses_no_record()
    {
        Open().AddFinish("Level_01", 2000, 1, Medal.Gold);
        // The next commit died after writing part of its temp file.
        File.WriteAllText(dir.File("records.json.tmp"), "{\"Level_01\": \"{\\\"Best_");

        // The half-written temp file must not be read as records. The next finish has to commit in
        // spite of it and leave no temp file behind.
        var reopened = Open();
        Assert.Equal(2000, reopened.RecordOf("Level_01").BestTime);
        reopened.AddFinish("Level_01", 1900, 1, Medal.Gold);
        Assert.Equal(1900, Open().RecordOf("Level_01").BestTime);
        Assert.DoesNotContain("records.json.tmp", dir.Names());
    }

    [Fact]
    public void A_crash_after_the_backup_was_kept_and_before_the_rename_restores_the_backup()
    {
        var records = Open();
        records.AddFinish("Level_01", 2000, 1, Medal.Gold);
        records.AddFinish("Level_01", 1900, 1, Medal.Gold);
        // The backup holds the file as it was before the last commit. With the main file gone, the
        // best falls back to 2000 and the finish of 1900 is lost.
        File.Delete(dir.File("records.json"));

        Assert.Equal(2000, Open().RecordOf("Level_01").BestTime);
        Assert.Contains(sandbox.Log.Warnings, w => w.Contains("records.json.bak"));
    }

    /// <summary>
    /// Text that is cut short or is not a JSON object is tagged "corrupt". A readable object with
    /// no RecordsVersion, or with version 7, is tagged "ignored".
    /// </summary>
    [Theory]
    [InlineData("{\"Level_01\": \"{\\\"BestTime", "corrupt")]
    [InlineData("[1, 2, 3]", "corrupt")]
    [InlineData("{\"Coins\": 40, \"Current_Level_Index\": 3}", "ignored")]
    [InlineData("{\"RecordsVersion\": 7, \"Level_01\": \"{}\"}", "ignored")]
    public void A_damaged_or_foreign_file_is_set_aside_with_a_log_line_and_the_game_data_beside_it_stays(string text, string tag)
    {
        File.WriteAllText(dir.File("prefs.json"), "{\"Coins\": 40}");
        File.WriteAllText(dir.File("records.json"), text);

        var records = Open();
        Assert.Empty(records.Courses);
        Assert.NotEmpty(sandbox.Log.Warnings);
        Assert.Contains(dir.Names(), n => n.StartsWith("records.json." + tag + "-", StringComparison.Ordinal));
        // Setting the bad file aside must leave the store usable, so a new finish has to save and
        // load as usual.
        records.AddFinish("Level_01", 2000, 1, Medal.Gold);

        Assert.Equal(2000, Open().RecordOf("Level_01").BestTime);
        Assert.Equal("{\"Coins\": 40}", File.ReadAllText(dir.File("prefs.json")));
    }

    [Fact]
    public void A_record_that_does_not_parse_is_dropped_and_the_others_are_kept()
    {
        // Each course's record is itself JSON stored as a string inside the outer JSON, so its
        // quotes need a second level of escaping.
        string good = JsonRecords.ToJson(new TrialRecordData { BestTime = 1500, Finishes = 1, TopTimes = new[] { new TrialTimeData { Time = 1500 } } });
        string goodQuoted = good.Replace("\"", "\\\"");
        // Three entries are unusable, each for its own reason: text that is no record, a negative
        // time, and a number where a string belongs. Each logs its own warning, and only Level_02
        // survives.
        File.WriteAllText(dir.File("records.json"),
            "{\"RecordsVersion\": 1, \"Level_01\": \"not a record\", \"Level_02\": \"" + goodQuoted + "\", \"Level_03\": \"{\\\"BestTime\\\":-5}\", \"Level_04\": 9}");

        var records = Open();
        Assert.Equal(new[] { "Level_02" }, records.Courses);
        Assert.Equal(3, sandbox.Log.Warnings.Count(w => w.Contains("not a usable record")));
        // The file is also set aside under the "ignored" tag, so the dropped entries are not lost
        // without a trace.
        Assert.Contains(dir.Names(), n => n.StartsWith("records.json.ignored-", StringComparison.Ordinal));
    }

    [Fact]
    public void The_games_records_live_in_the_data_directory_of_its_preferences()
    {
        // The data directory has to be set before Current is used, because Current takes its place
        // from it and then hands out the same object again.
        sandbox.WithData(dir.Path);
        TrialRecords.Current.AddFinish("Level_05", 3100, 1, Medal.Bronze);
        Assert.Contains("records.json", dir.Names());
        Assert.Same(TrialRecords.Current, TrialRecords.Current);
        Assert.Equal(3100, Open().RecordOf("Level_05").BestTime);
    }
}
