/*
 * Checks DailyCache, which stores proven daily courses in a file, and DailyCourses.Window, which
 * starts from that cache. Tests usually keep a proof through one cache and read it through a newly
 * loaded one, so the answer has to come from the disk. CourseProof.RunsOnThisThread shows whether
 * a proof was run in between, and the captured log lines show why a file or a day was ignored.
 * Every test has its own data folder, while the costly proof is shared.
 */
using Hookline.Content.Daily;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Storage;

namespace Hookline.Desktop.Tests.Hosting;

/// <summary>The cache of proven days: a kept day comes back as proven, and a damaged, foreign or tampered file is proven again, never a crash.</summary>
public class DailyCacheTests : IDisposable
{
    static readonly DateOnly ChristmasEve = new(2026, 12, 24);
    /// <summary>
    /// The name of the build a cache is loaded for; a file kept under another name is not used.
    /// </summary>
    const string Build = "build-a";
    /// <summary>One real proof for the whole class (a proof takes a tenth of a second or more).</summary>
    static readonly Lazy<DailyCourse> Proven = new(() => DailyCalendar.For(ChristmasEve));

    readonly string dataDir = Directory.CreateTempSubdirectory("hookline-daily-").FullName;
    readonly List<string> lines = new();

    /// <summary>
    /// The log is shared by the whole process, so Dispose must take the handler off again or later
    /// messages would still reach this instance.
    /// </summary>
    public DailyCacheTests()
    {
        Log.ToConsole = false;
        Log.Written += Note;
    }

    public void Dispose()
    {
        Log.Written -= Note;
        Directory.Delete(dataDir, true);
    }

    void Note(LogLevel level, string message) => lines.Add(message);

    DataFolder Folder => new(dataDir, ReadOnly: false);
    string CacheFile => Path.Combine(dataDir, DailyCache.FileName);

    [Fact]
    public void A_kept_day_comes_back_with_the_same_course_and_par_times_as_its_proof_and_a_window_starts_with_it_unproven_days_pending()
    {
        DailyCache.Load(Folder, Build).Keep(Proven.Value);
        // Read after Keep, because the first use of Proven may run its proof on this thread and
        // raise the count.
        int proofs = CourseProof.RunsOnThisThread;

        var cached = DailyCache.Load(Folder, Build).Find(ChristmasEve);
        var days = DailyCourses.Window(ChristmasEve, DailyCache.Load(Folder, Build));

        // Neither loading the day nor opening the window may have run a proof.
        Assert.Equal(proofs, CourseProof.RunsOnThisThread);
        Assert.NotNull(cached);
        Assert.Equal(Proven.Value.Course.Level.Par, cached.Course.Level.Par);
        Assert.Equal(CourseText.Describe(Proven.Value.Course), CourseText.Describe(cached.Course));
        Assert.Equal(CourseText.Describe(Proven.Value.Course), CourseText.Describe(days.CourseOf(ChristmasEve).Course));
        Assert.Equal(DailyCalendar.ListedDates(ChristmasEve), days.Dates);
        // The window's first date is the cached one; the others have no course yet.
        Assert.All(days.Dates.Skip(1), d => Assert.Null(days.CourseOf(d)));
        // Reading a good file says nothing in the log.
        Assert.Empty(lines);
    }

    [Fact]
    public void A_window_the_built_in_player_plays_a_day_in_proves_that_day_before_it_starts_and_keeps_it()
    {
        // Three days back, 21 December, is inside the window but not in the cache.
        var day = ChristmasEve.AddDays(-3);
        int proofs = CourseProof.RunsOnThisThread;

        var days = DailyCourses.Window(ChristmasEve, DailyCache.Load(Folder, Build), autoplayed: day);

        // The count is per thread, so a rise means that the proof ran here, before Window
        // returned.
        Assert.True(CourseProof.RunsOnThisThread > proofs);
        Assert.NotNull(days.CourseOf(day));
        // Just the played day is proven ahead; even the window's own first day stays open.
        Assert.Null(days.CourseOf(ChristmasEve));
        Assert.NotNull(DailyCache.Load(Folder, Build).Find(day));
    }

    /// <summary>
    /// Text that is not JSON, valid JSON of the wrong shape, and zero characters.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_file_is_ignored_with_a_log_line_leaves_the_game_data_alone_and_is_replaced(string text)
    {
        File.WriteAllText(CacheFile, text);
        string prefs = Path.Combine(dataDir, "prefs.json");
        // The game's save lies in the same folder and has to come through unchanged.
        File.WriteAllText(prefs, "{\"Coins\":\"12\"}");

        var cache = DailyCache.Load(Folder, Build);

        Assert.Null(cache.Find(ChristmasEve));
        Assert.Contains(lines, l => l.StartsWith("daily.json ignored"));
        // The cache stays usable after a bad file: the next Keep writes a good one over it.
        cache.Keep(Proven.Value);
        Assert.NotNull(DailyCache.Load(Folder, Build).Find(ChristmasEve));
        Assert.Equal("{\"Coins\":\"12\"}", File.ReadAllText(prefs));
    }

    [Fact]
    public void A_file_from_another_build_is_ignored_and_replaced_by_this_build_s()
    {
        DailyCache.Load(Folder, "build-b").Keep(Proven.Value);

        var cache = DailyCache.Load(Folder, Build);
        Assert.Null(cache.Find(ChristmasEve));
        Assert.Contains("daily.json is from another build; the daily courses are proven again", lines);

        cache.Keep(Proven.Value);
        Assert.NotNull(DailyCache.Load(Folder, Build).Find(ChristmasEve));
        // The file serves one build at a time, so the replacement also takes away what build-b had
        // kept.
        Assert.Null(DailyCache.Load(Folder, "build-b").Find(ChristmasEve));
    }

    [Theory]
    [InlineData("seed", 2026122300)]
    [InlineData("seed", 2026122420)]
    [InlineData("difficulty", 0.9f)]
    [InlineData("botSeconds", -1f)]
    [InlineData("attempts", 4)]
    public void A_day_that_cannot_be_its_date_s_proof_is_ignored(string field, float value)
    {
        // Starts from a valid proof and changes one field, so a refusal can be put down to that
        // field.
        DailyCache.Load(Folder, Build).Keep(Proven.Value);
        var stored = JsonRecords.FromJson<DailyCache.Stored>(File.ReadAllText(CacheFile))!;
        var proof = stored.days[0];
        switch (field)
        {
            case "seed": proof.seed = (int)value; break;
            case "difficulty": proof.difficulty = value; break;
            case "botSeconds": proof.botSeconds = value; break;
            default: proof.attempts = (int)value; break;
        }
        // The build name is written back untouched, so the file itself is accepted and the day
        // alone is turned down, with its own log line.
        File.WriteAllText(CacheFile, JsonRecords.ToJson(stored));

        Assert.Null(DailyCache.Load(Folder, Build).Find(ChristmasEve));
        Assert.Contains("daily.json: a day that is no proof of its date ignored", lines);
    }

    [Fact]
    public void A_read_only_folder_keeps_the_day_for_the_run_and_writes_no_file()
    {
        var cache = DailyCache.Load(new DataFolder(dataDir, ReadOnly: true), Build);

        cache.Keep(Proven.Value);

        // Asks the same cache object, since the day is held in memory and a new load would find no
        // file.
        Assert.NotNull(cache.Find(ChristmasEve));
        Assert.False(File.Exists(CacheFile));
    }
}
