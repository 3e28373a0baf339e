/*
 * Checks what the program prints, in two ways. Run calls Main in this process and catches the
 * output by swapping the console writer, while RunExecutable starts a process of its own where the
 * locale or a clean start matters. Both share the test's temporary data directory where a run
 * needs one, and Dispose removes it and puts the console back.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Hookline.Content.Daily;
using Hookline.Desktop.CommandLine;
using Hookline.Engine.Storage;

namespace Hookline.Desktop.Tests.CommandLine;

/// <summary>What the executable prints: its version, and headless output that reads the same under every locale.</summary>
public class ProgramOutputTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("hookline-output-").FullName;
    /// <summary>
    /// Taken when the instance is built, before any run swaps the writer.
    /// </summary>
    readonly TextWriter savedOut = Console.Out;

    public void Dispose()
    {
        // Needed when Main throws inside Run, which then never reaches its own restore.
        Console.SetOut(savedOut);
        Directory.Delete(dataDir, true);
    }

    (int code, string output) Run(params string[] args)
    {
        var output = new StringWriter();
        Console.SetOut(output);
        int code = Program.Main(args);
        Console.SetOut(savedOut);
        return (code, output.ToString());
    }

    /// <summary>
    /// The commit follows the plus sign and is cut to 12 characters, so the 40-digit one becomes
    /// 5b3b75ffcd96, while abc123 stays whole. A missing or empty part reads as unknown.
    /// </summary>
    [Theory]
    [InlineData("1.0.0+5b3b75ffcd963865cf6ca6a3441a2c966fe4b94e", "hookline 1.0.0 (commit 5b3b75ffcd96)")]
    [InlineData("2.3.1+abc123", "hookline 2.3.1 (commit abc123)")]
    [InlineData("1.0.0", "hookline 1.0.0 (commit unknown)")]
    [InlineData("1.0.0+", "hookline 1.0.0 (commit unknown)")]
    [InlineData(null, "hookline unknown (commit unknown)")]
    public void The_version_line_names_the_version_and_the_commit(string informational, string expected) =>
        Assert.Equal(expected, BuildVersion.Describe(informational));

    [Fact]
    public void Version_prints_one_line_with_the_build_s_version_and_exits_zero()
    {
        var (code, output) = Run("--version");
        Assert.Equal(Program.ExitOk, code);
        // Both forms are allowed, so the test also passes in a build that carries no commit.
        Assert.Matches(@"^hookline 1\.0\.0 \(commit ([0-9a-f]{12}|unknown)\)\r?\n$", output);
        Assert.Equal(BuildVersion.Line + Environment.NewLine, output);
    }

    /// <summary>The built executable in a process of its own, with the locale's environment a user's shell would give it.</summary>
    static string RunExecutable(string locale, params string[] args)
    {
        // Uses the same dotnet host that runs the tests if there is one, otherwise the one found
        // on the path.
        string host = Environment.ProcessPath is { } p && Path.GetFileNameWithoutExtension(p) == "dotnet" ? p : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "hookline.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        start.Environment["LANG"] = start.Environment["LC_ALL"] = locale;
        using var process = Process.Start(start)!;
        // Errors are drained in the background while the output is read to its end. Reading one
        // after the other could hang: a child blocked on a full error pipe would never close its
        // output.
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        Assert.True(process.WaitForExit(120_000), "the headless run did not end");
        Assert.True(process.ExitCode == Program.ExitOk, $"exit {process.ExitCode}: {errors.Result}");
        return output;
    }

    /// <summary>
    /// Both locales write 12.3 as 12,3, so a number formatted with the user's culture would show as
    /// a comma between digits.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8")]
    [InlineData("fr_FR.UTF-8")]
    public void Headless_autoplay_prints_numbers_with_a_dot_under_a_comma_locale(string locale)
    {
        string output = RunExecutable(locale, "--headless", "--autoplay", "--levels", "1", "--data-dir", dataDir);

        Assert.Matches(new Regex(@"^level +1 .* \d+\.\d s ", RegexOptions.Multiline), output);
        Assert.Matches(@"autoplay: 1 levels completed, \d+ retries, \d+\.\d game seconds", output);
        Assert.DoesNotMatch(@"\d,\d", output);
    }

    [Fact]
    public void Generate_prints_the_same_proven_course_every_time()
    {
        var (code, first) = Run("--generate", "12", "--difficulty", "0.7");
        // The second run repeats the arguments, and its whole text must match, so nothing printed
        // may depend on the clock or on chance.
        var (_, second) = Run("--generate", "12", "--difficulty", "0.7");

        Assert.Equal(Program.ExitOk, code);
        Assert.Equal(first, second);
        Assert.StartsWith("course Course_12: seed 12, difficulty 0.7, candidate 0", first);
        Assert.Matches(@"proof: the bot finished in \d+\.\d\d s on attempt [1-3] of 3", first);
        Assert.Matches(@"par gold \d:\d\d\.\d\d, silver \d:\d\d\.\d\d, bronze \d:\d\d\.\d\d", first);
        Assert.Matches(@"length \d+ m, mood (Day|Sunset|Night), (street|sea)", first);
    }

    [Fact]
    public void Prove_daily_prints_each_day_s_proof_as_the_cache_keeps_it_the_same_as_a_proof_in_this_process()
    {
        var (code, output) = Run("--prove-daily", "2026-12-24,2026-12-21");

        // The proofs are worked out again here and turned into the same JSON, in the order of the
        // arguments, with the later day first.
        var expected = new[] { new DateOnly(2026, 12, 24), new DateOnly(2026, 12, 21) }
            .Select(d => JsonRecords.ToJson(DailyProof.Of(DailyCalendar.For(d))));
        Assert.Equal(Program.ExitOk, code);
        // Splitting at the newline and trimming the carriage return makes the comparison hold for
        // both kinds of line ending.
        Assert.Equal(expected, output.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.TrimEnd('\r')));
    }

    [Fact]
    public void Headless_daily_plays_the_day_s_course_the_same_way_twice()
    {
        string first = RunExecutable("C.UTF-8", "--headless", "--autoplay", "--daily", "2026-12-24", "--data-dir", dataDir);
        // The second run must not see what the first one saved, or the day's best could differ.
        // The directory is created again because the run and Dispose both use it.
        Directory.Delete(dataDir, true);
        Directory.CreateDirectory(dataDir);
        string second = RunExecutable("C.UTF-8", "--headless", "--autoplay", "--daily", "2026-12-24", "--data-dir", dataDir);

        Assert.Equal(first, second);
        Assert.Matches(new Regex(@"^level +1  Daily_2026-12-24 +completed", RegexOptions.Multiline), first);
        Assert.Matches(@"daily 2026-12-24: race time \d:\d\d\.\d\d, medal (Gold|Silver|Bronze|None), day's best \d:\d\d\.\d\d \(par \d:\d\d\.\d\d / \d:\d\d\.\d\d / \d:\d\d\.\d\d\)", first);
        Assert.Matches(@"autoplay: 1 levels completed", first);
    }
}
