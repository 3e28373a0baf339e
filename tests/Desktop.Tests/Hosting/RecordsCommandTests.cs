/*
 * Runs RecordsCommand.Print against a temporary data directory and compares the text it writes.
 * Records are added through TrialRecords first, then Print captures the output as lines, having
 * checked that the exit code is 0. Sandbox and directory live for one test and are released in
 * Dispose.
 */
using Hookline.Desktop.Hosting;
using Hookline.Game;

namespace Hookline.Desktop.Tests.Hosting;

/// <summary><c>hookline --records</c> prints one row per main level, best times as m:ss.cc, and other courses after them.</summary>
public sealed class RecordsCommandTests : IDisposable
{
    readonly TempDataDirectory dir = new("hookline-records-cmd-");
    readonly Sandbox sandbox = new();

    public void Dispose()
    {
        sandbox.Dispose();
        dir.Dispose();
    }

    string[] Print()
    {
        var output = new StringWriter();
        Assert.Equal(0, RecordsCommand.Print(dir.Path, output));
        return output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
    }

    [Fact]
    public void Every_main_level_has_a_row_with_its_best_time_and_other_courses_follow()
    {
        // A fixed clock makes the printed dates predictable.
        var records = TrialRecords.Open(dir.Path, clock: () => new DateTime(2026, 12, 24));
        records.AddFinish("Level_02", 2345, 1, Medal.Silver);
        // The slower finish must not displace the best time or the silver medal. Times are in
        // hundredths of a second: 2345 prints as 0:23.45 and 6170 as 1:01.70.
        records.AddFinish("Level_02", 2401, 1, Medal.Bronze);
        records.AddFinish("Island_Hopping", 6170, 0, Medal.None);

        var lines = Print();

        // Two lines up to and including the header, twelve main levels and one other course.
        Assert.Equal(2 + 12 + 1, lines.Length);
        Assert.Equal(TrialTable.Header, lines[1]);
        Assert.Equal("    1  Level_01            -         -           -         0", lines[2]);
        Assert.Equal("    2  Level_02            0:23.45   silver      1         2  0:23.45 2026-12-24  0:24.01 2026-12-24", lines[3]);
        Assert.Equal("       Island_Hopping      1:01.70   -           -         1  1:01.70 2026-12-24", lines[^1]);
    }

    [Fact]
    public void A_data_directory_without_records_prints_the_empty_table_and_writes_nothing()
    {
        Assert.Equal(14, Print().Length);
        Assert.Empty(dir.Names());
    }
}
