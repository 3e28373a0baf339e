using Hookline.Content.Daily;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Gallery;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Storage;

namespace Hookline.Desktop;

/// <summary>The <c>hookline</c> executable: parses the command line and starts the chosen host.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 1;
    public const int ExitBadOptions = 2;
    /// <summary>Another copy of the game is using the data folder.</summary>
    public const int ExitFolderInUse = 1;
    /// <summary>The host itself failed; the exception is in the log and on stderr.</summary>
    public const int ExitCrash = 3;

    public const string LogFileName = "hookline.log";

    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.Ok)
        {
            Console.Error.WriteLine($"hookline: {parsed.Error}");
            Console.Error.WriteLine(OptionParser.Usage);
            return ExitBadOptions;
        }
        var options = parsed.Options!;
        if (options.Help)
        {
            Console.WriteLine(OptionParser.Usage);
            return ExitOk;
        }
        if (options.Version)
        {
            Console.WriteLine(BuildVersion.Line);
            return ExitOk;
        }
        if (options.CheckScreenshotPath != null) return CheckScreenshot(options.CheckScreenshotPath);
        if (options.Records) return RecordsCommand.Print(options.DataDir, Console.Out);
        if (options.GenerateSeed is { } seed) return Generate(seed, options.Difficulty);
        if (options.ProveDaily is { } dates) return ProveDaily(dates);
        if (options.GalleryDir != null) return GalleryLauncher.Run(options, Play);
        return Play(options);
    }

    /// <summary>Plays with the chosen host on the data folder, which it holds and logs into meanwhile.</summary>
    static int Play(LaunchOptions options)
    {
        if (!options.Headless && DisplayProbe.Problem() is { } problem)
        {
            Console.Error.WriteLine($"hookline: no display found ({problem}); use --headless --autoplay to run without a window.");
            return ExitNoDisplay;
        }
        if (options.WriteIconPath != null) return IconExport.Write(options.WriteIconPath);

        var folder = DataDirectory.Prepare(options.DataDir);
        DataFolderLock? folderLock = null;
        if (!folder.ReadOnly && !DataFolderLock.TryTake(folder.Path, out folderLock))
        {
            Console.Error.WriteLine($"hookline: another copy of Hookline is using the data folder '{folder.Path}'; close it first, or give this one its own --data-dir.");
            return ExitFolderInUse;
        }
        using (folderLock)
        {
            if (!folder.ReadOnly) Log.OpenFile(Path.Combine(folder.Path, LogFileName));
            try { return RunLogged(() => Run(options, folder)); }
            finally { Log.CloseFile(); }
        }
    }

    static int Run(LaunchOptions options, DataFolder folder)
    {
        if (options.Headless) return HeadlessRunner.Run(options, folder, new ContentGame(DailyCourses.Headless(options)));
        var cache = DailyCache.Load(folder, ProofFingerprint.Current);
        var days = DailyCourses.Window(options.Daily ?? DateOnly.FromDateTime(DateTime.Now), cache, options.Autoplay ? options.Daily : null);
        using var prover = new ProvingProcess(days, cache);
        return WindowHost.Run(options, folder, new ContentGame(days, prover));
    }

    /// <summary>Runs <paramref name="host"/>; an exception that escapes it (or any other thread) goes to the log as well as stderr.</summary>
    internal static int RunLogged(Func<int> host)
    {
        AppDomain.CurrentDomain.UnhandledException += LogUnhandled;
        try
        {
            return host();
        }
        catch (Exception e)
        {
            Log.Error($"hookline crashed: {e}");
            return ExitCrash;
        }
        finally
        {
            AppDomain.CurrentDomain.UnhandledException -= LogUnhandled;
        }
    }

    static void LogUnhandled(object sender, UnhandledExceptionEventArgs e) => Log.Error($"hookline crashed: {e.ExceptionObject}");

    /// <summary>Prints the fair course generated from <paramref name="seed"/>; none fair among the candidates exits 1.</summary>
    static int Generate(int seed, float difficulty)
    {
        Log.ToConsole = false;
        if (FairCourses.Make(seed, difficulty) is not { } course)
        {
            Console.Error.WriteLine($"hookline: no fair course in {FairCourses.MaxCandidates} candidates from seed {seed}.");
            return ExitNoDisplay;
        }
        Console.WriteLine(CourseText.Describe(course));
        return ExitOk;
    }

    /// <summary>Proves each day's course and prints its proof as a JSON line, as soon as it is known (a day without a fair course gives only its date).</summary>
    static int ProveDaily(IReadOnlyList<DateOnly> dates)
    {
        Log.ToConsole = false;
        foreach (var date in dates)
        {
            var course = DailyCalendar.For(date);
            var proof = course != null ? DailyProof.Of(course) : new DailyProof { date = date.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture) };
            Console.WriteLine(JsonRecords.ToJson(proof));
        }
        return ExitOk;
    }

    static int CheckScreenshot(string path)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        if (FrameCheck.InspectFile(path) is not { } report)
        {
            Console.Error.WriteLine($"hookline: {path} is not a readable PNG.");
            return ExitNoDisplay;
        }
        string verdict = !report.LooksReal ? "does not look like a real frame"
            : !report.OwnFont ? "its text is not drawn with the game's own font"
            : "looks like a real frame drawn with the game's own font";
        Console.WriteLine($"{path}: {report}: {verdict}");
        return report.LooksReal && report.OwnFont ? ExitOk : ExitNoDisplay;
    }
}
