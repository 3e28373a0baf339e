using System.Diagnostics;
using System.Globalization;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;

namespace Hookline.Desktop.Gallery;

/// <summary>
/// Starts <c>--gallery DIR</c>. With <c>--window</c> it shoots that size in this process, on a fresh temporary data
/// folder removed afterwards, so that saved progress is never touched and every gallery starts from a new game
/// (muted: it plays much faster than real time). Without, it runs one copy of the game per gallery size side by
/// side, each in its own window, with their output prefixed by the size.
/// </summary>
public static class GalleryLauncher
{
    public static readonly IReadOnlyList<(int width, int height)> Sizes = new[] { (540, 960), (1280, 720) };

    /// <param name="play">Plays the game with the options given, as the executable does.</param>
    public static int Run(LaunchOptions options, Func<LaunchOptions, int> play)
    {
        if (FolderProblem(options.GalleryDir!) is { } problem)
        {
            Console.Error.WriteLine($"hookline: the gallery cannot be written into '{options.GalleryDir}': {problem}");
            return GalleryRun.ExitIncomplete;
        }
        if (options.WindowWidth == null) return RunEverySize(options);
        string data = Directory.CreateTempSubdirectory("hookline-gallery-").FullName;
        try { return play(options with { DataDir = data, Mute = true }); }
        finally { DeleteQuietly(data); }
    }

    static int RunEverySize(LaunchOptions options)
    {
        var copies = Sizes.Select(size => Start(ChildArguments(options, size), $"[{size.width}x{size.height}] ")).ToList();
        int code = Program.ExitOk;
        foreach (var copy in copies)
        {
            copy.WaitForExit();
            code = Math.Max(code, copy.ExitCode);
            copy.Dispose();
        }
        return code;
    }

    /// <summary>The command line of the copy that shoots one size: the gallery's own options, with that window.</summary>
    public static List<string> ChildArguments(LaunchOptions options, (int width, int height) size)
    {
        var args = new List<string>
        {
            "--gallery", Path.GetFullPath(options.GalleryDir!),
            "--window", $"{size.width}x{size.height}",
            "--seed", options.Seed.ToString(CultureInfo.InvariantCulture),
        };
        if (options.Fps is int fps) args.AddRange(new[] { "--fps", fps.ToString(CultureInfo.InvariantCulture) });
        if (options.Levels is int levels) args.AddRange(new[] { "--levels", levels.ToString(CultureInfo.InvariantCulture) });
        return args;
    }

    static Process Start(List<string> args, string prefix)
    {
        var copy = Process.Start(SelfProcess.StartInfo(args))!;
        copy.OutputDataReceived += (_, e) => { if (e.Data != null) Console.Out.WriteLine(prefix + e.Data); };
        copy.ErrorDataReceived += (_, e) => { if (e.Data != null) Console.Error.WriteLine(prefix + e.Data); };
        copy.BeginOutputReadLine();
        copy.BeginErrorReadLine();
        return copy;
    }

    /// <summary>Makes the gallery's folder and writes a file into it; what stops that, or null.</summary>
    internal static string? FolderProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string probe = Path.Combine(folder, $".hookline-gallery-{Environment.ProcessId}");
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    static void DeleteQuietly(string folder)
    {
        try { Directory.Delete(folder, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
