/*
 * Drives ProvingProcess with small shell processes in place of real proving copies. Printing
 * builds the start function handed to the prover, and records the dates of each start and the
 * process it made. A test calls Request, then TakeAll waits for those processes and drains
 * TryTake. The results are compared with the started dates, the DailyDays and DailyCache contents
 * and the warnings collected from the log.
 */
using System.Diagnostics;
using Hookline.Content.Daily;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Storage;
using Hookline.Game;

namespace Hookline.Desktop.Tests.Hosting;

/// <summary>The window's proofs in a copy of the executable: the days asked for come back one per take, become playable and are kept; a copy that fails leaves its days without a course.</summary>
public class ProvingProcessTests : IDisposable
{
    static readonly DateOnly ChristmasEve = new(2026, 12, 24);
    /// <summary>
    /// Depends on ChristmasEve being declared above it, because static fields are initialised in
    /// textual order.
    /// </summary>
    static readonly DateOnly Eve23 = ChristmasEve.AddDays(-1);

    readonly string dataDir = Directory.CreateTempSubdirectory("hookline-proving-").FullName;
    readonly List<IReadOnlyList<DateOnly>> started = new();
    readonly List<Process> copies = new();
    readonly List<string> warnings = new();

    public ProvingProcessTests()
    {
        Log.ToConsole = false;
        Log.Written += Note;
    }

    public void Dispose()
    {
        // Log.Written is static, so a handler left attached would keep this instance alive and go
        // on collecting other tests' messages.
        Log.Written -= Note;
        foreach (var copy in copies) copy.Dispose();
        Directory.Delete(dataDir, true);
    }

    void Note(LogLevel level, string message)
    {
        if (level == LogLevel.Warning) warnings.Add(message);
    }

    /// <summary>A copy that prints the given lines and ends.</summary>
    Func<IReadOnlyList<DateOnly>, Process> Printing(params string[] lines) => dates =>
    {
        // Copies the list, so the record stays as it was at the start even if the caller reuses
        // its own.
        started.Add(dates.ToList());
        var info = new ProcessStartInfo("/bin/sh") { UseShellExecute = false, RedirectStandardOutput = true };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add("printf '%s\\n' \"$@\"");
        // Fills $0 of the shell script. Without it the first proof line would land there and be
        // missing from "$@", which begins at $1.
        info.ArgumentList.Add("sh");
        foreach (var line in lines) info.ArgumentList.Add(line);
        var copy = Process.Start(info)!;
        copies.Add(copy);
        return copy;
    };

    static string ProofLine(DateOnly date, float botSeconds) => JsonRecords.ToJson(new DailyProof
    {
        date = date.ToString("yyyy-MM-dd"),
        seed = DailyCalendar.SeedOf(date),
        difficulty = DailyCalendar.DifficultyOf(date),
        botSeconds = botSeconds,
        attempts = 1,
    });

    static DailyEntry Entry(DateOnly date) => DailyCatalogue.ToGame(date, null);

    /// <summary>Takes until nothing more comes, once the copies have ended and their output is read.</summary>
    List<(string date, ParTimes? par)> TakeAll(ProvingProcess prover)
    {
        var taken = new List<(string, ParTimes?)>();
        int waited = 0;
        // Twenty rounds bound the loop if the prover never runs dry. A process started during
        // TryTake is waited for at the top of the next round, as waited remembers how many have
        // already ended.
        for (int frame = 0; frame < 20; frame++)
        {
            for (; waited < copies.Count; waited++) copies[waited].WaitForExit();
            if (prover.TryTake(out string date, out var par)) taken.Add((date, par));
        }
        return taken;
    }

    [Fact]
    public void Proven_days_come_back_one_per_take_playable_and_kept_in_the_cache()
    {
        var days = new DailyDays([ChristmasEve, Eve23]);
        var cache = DailyCache.Load(new DataFolder(dataDir, ReadOnly: false), "build");
        using var prover = new ProvingProcess(days, cache, Printing(ProofLine(ChristmasEve, 25.26f), "a stray line", ProofLine(Eve23, 30f)));

        prover.Request(Entry(ChristmasEve));
        prover.Request(Entry(Eve23));
        // Asks again for a day already requested; the expected starts show that it must not launch
        // a third process.
        prover.Request(Entry(ChristmasEve));
        var taken = TakeAll(prover);

        Assert.Equal([[ChristmasEve], [Eve23]], started);
        // Each process prints both proofs and the stray line, yet each day is taken once.
        Assert.Equal([("2026-12-24", GeneratedCourse.ParFor(25.26f)), ("2026-12-23", GeneratedCourse.ParFor(30f))], taken);
        Assert.Equal(GeneratedCourse.ParFor(25.26f), days.CourseOf(ChristmasEve).Course.Level.Par);
        // Loads a second cache from the same folder, which proves the par reached the disk and not
        // just memory.
        Assert.Equal(GeneratedCourse.ParFor(30f), DailyCache.Load(new DataFolder(dataDir, ReadOnly: false), "build").Find(Eve23).Course.Level.Par);
    }

    [Fact]
    public void A_copy_that_prints_nothing_or_no_fair_course_leaves_its_days_without_a_course_with_a_log_line()
    {
        var days = new DailyDays([ChristmasEve, Eve23]);
        var cache = DailyCache.Load(new DataFolder(dataDir, ReadOnly: true), "build");
        // The proof carries a date and leaves the other fields at their defaults, which counts as
        // no fair course.
        using var prover = new ProvingProcess(days, cache, Printing(JsonRecords.ToJson(new DailyProof { date = "2026-12-24" })));

        prover.Request(Entry(ChristmasEve));
        var taken = TakeAll(prover);

        Assert.Equal([("2026-12-24", (ParTimes?)null)], taken);
        Assert.Null(days.CourseOf(ChristmasEve));
        Assert.Contains("no fair daily course on 2026-12-24", warnings);

        // A start function that returns null fails the day at once, so TryTake answers without any
        // waiting.
        using var failing = new ProvingProcess(days, cache, _ => null);
        failing.Request(Entry(Eve23));
        Assert.True(failing.TryTake(out string date, out var par));
        Assert.Equal(("2026-12-23", (ParTimes?)null), (date, par));
    }
}
