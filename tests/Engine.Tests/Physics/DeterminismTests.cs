/*
 * Guards the repeatability of the simulation across processes. The test finds the bench program's
 * dll, building it if needed, runs it twice as a child process and compares the printed hashes.
 * Separate processes matter because no static state or memory layout carries over from the first
 * run to the second.
 */
using System.Diagnostics;

namespace Hookline.Engine.Tests.Physics;

public class DeterminismTests
{
    /// <summary>
    /// Two separate processes run the bench's determinism scene (rain of balls on moving cars, a rope,
    /// triggers) and must print the same hash of every body's final position and velocity bits.
    /// </summary>
    [Fact]
    public void Same_scene_in_two_processes_gives_bit_identical_bodies()
    {
        var bench = BenchAssembly();
        var first = RunHash(bench);
        var second = RunHash(bench);
        // Without the prefix check, two runs that both printed nothing would count as equal.
        Assert.StartsWith("physics-hash ", first);
        Assert.Equal(first, second);
    }

    static string BenchAssembly()
    {
        var testDir = AppContext.BaseDirectory;
        // The configuration is read from this test's own output path, so a Release test run looks
        // for a Release bench.
        var configuration = testDir.Contains($"{Path.DirectorySeparatorChar}Release{Path.DirectorySeparatorChar}") ? "Release" : "Debug";
        // Climbs from the output folder to the first parent that holds the solution file; root
        // ends as null if there is none, which the assertion below reports.
        var root = new DirectoryInfo(testDir);
        while (root != null && !File.Exists(Path.Combine(root.FullName, "Hookline.sln"))) root = root.Parent;
        Assert.NotNull(root);
        var project = Path.Combine(root.FullName, "bench", "Hookline.Bench");
        var dll = Path.Combine(project, "bin", configuration, "net10.0", "Hookline.Bench.dll");
        // Builds only when the dll is missing; one that already exists is run as it is.
        if (!File.Exists(dll)) Run("dotnet", $"build \"{project}\" -c {configuration} -v q");
        Assert.True(File.Exists(dll), dll);
        return dll;
    }

    static string RunHash(string dll) => Run("dotnet", $"\"{dll}\" physics-hash").Trim();

    static string Run(string file, string arguments)
    {
        var start = new ProcessStartInfo(file, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        using var process = Process.Start(start)!;
        // Both streams are drained while the child runs. If one were left unread, the child could
        // block on a full pipe and the wait below would time out.
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        Assert.True(process.WaitForExit(120_000), "child process timed out");
        Assert.True(process.ExitCode == 0, errors.Result);
        return output.Result;
    }
}
