using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;

namespace Hookline.Desktop;

/// <summary>The <c>hookline</c> executable: parses the command line and starts the chosen host.</summary>
public static class Program
{
    public const int ExitOk = 0;
    public const int ExitNoDisplay = 1;
    public const int ExitBadOptions = 2;

    public static int Main(string[] args)
    {
        var parsed = OptionParser.Parse(args);
        if (!parsed.ok)
        {
            Console.Error.WriteLine($"hookline: {parsed.error}");
            Console.Error.WriteLine(OptionParser.Usage);
            return ExitBadOptions;
        }
        var options = parsed.options!;
        if (options.help)
        {
            Console.WriteLine(OptionParser.Usage);
            return ExitOk;
        }
        if (options.checkScreenshotPath != null) return CheckScreenshot(options.checkScreenshotPath);
        if (!options.headless && !DisplayProbe.HasDisplay())
        {
            Console.Error.WriteLine("hookline: no display found (neither DISPLAY nor WAYLAND_DISPLAY is set); use --headless to run without a window.");
            return ExitNoDisplay;
        }

        string dataDirectory = DataDirectory.Prepare(options.dataDir);
        Log.OpenFile(Path.Combine(dataDirectory, "hookline.log"));
        try
        {
            var game = new ContentGame();
            return options.headless
                ? HeadlessRunner.Run(options, dataDirectory, game)
                : WindowHost.Run(options, dataDirectory, game);
        }
        finally
        {
            Log.CloseFile();
        }
    }

    static int CheckScreenshot(string path)
    {
        Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        var report = FrameCheck.InspectFile(path);
        if (report == null)
        {
            Console.Error.WriteLine($"hookline: {path} is not a readable PNG.");
            return ExitNoDisplay;
        }
        Console.WriteLine($"{path}: {report}: {(report.Value.looksReal ? "looks like a real frame" : "does not look like a real frame")}");
        return report.Value.looksReal ? ExitOk : ExitNoDisplay;
    }
}
