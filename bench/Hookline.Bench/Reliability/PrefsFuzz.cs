using System.Text.Json;
using Hookline.Desktop.CommandLine;
using Hookline.Desktop.Hosting;
using Hookline.Engine.Core;
using Hookline.Engine.Hosting;
using Hookline.Engine.Storage;
using Hookline.Game;

namespace Hookline.Bench.Reliability;

/// <summary>
/// Starts the authored game headless on damaged <c>prefs.json</c> files (<see cref="PrefsDamage"/>), one fresh
/// data folder each, and checks that the game neither crashes nor hangs nor logs an error, that it loads and
/// links its first level, and that every file that does not parse as a JSON object is set aside whole as
/// <c>prefs.json.corrupt-*</c>. Arguments: file count (default 300) and seed (default 1). Prints the counts;
/// exits 1 on any fault.
/// </summary>
public static class PrefsFuzz
{
    static readonly TimeSpan HangAfter = TimeSpan.FromSeconds(60);
    const int MaxFramesToFirstLevel = 3000;
    const int FramesAfterLink = 60;

    public static int Run(string[] args)
    {
        int count = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 300;
        var damage = new PrefsDamage(args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1);
        Log.ToConsole = false;
        var tally = new Tally();
        for (int i = 0; i < count; i++)
        {
            var (kind, bytes) = damage.Make(i);
            string dir = Directory.CreateTempSubdirectory("hookline-fuzz-").FullName;
            try
            {
                File.WriteAllBytes(Path.Combine(dir, KeyValueStore.FileName), bytes);
                var outcome = StartOnce(dir);
                if (outcome == Outcome.Hung)
                {
                    Console.WriteLine($"prefs fuzz: file {i} ({kind}) hung the game; stopping");
                    tally.Hangs++;
                    break;
                }
                tally.Add(i, kind, outcome, unreadable: !ParsesAsObject(bytes), setAside: IsSetAsideWhole(dir, bytes));
            }
            finally { Directory.Delete(dir, recursive: true); }
        }
        Console.WriteLine($"prefs fuzz: {tally.Files} files, {tally.Unreadable} unreadable, {tally.SetAside} of them set aside, " +
                          $"{tally.Crashes} crashes, {tally.Hangs} hangs, {tally.Errors} with logged errors, {tally.Unplayable} that never reached a level");
        return tally.Faults == 0 ? 0 : 1;
    }

    enum Outcome { Played, Crashed, LoggedErrors, NeverLinked, Hung }

    /// <summary>One start of the game on <paramref name="dir"/>, on its own thread so that a hang is seen as one.</summary>
    static Outcome StartOnce(string dir)
    {
        var outcome = Outcome.Hung;
        var game = new Thread(() => outcome = Play(dir), maxStackSize: 16 * 1024 * 1024) { IsBackground = true };
        game.Start();
        return game.Join(HangAfter) ? outcome : Outcome.Hung;
    }

    static Outcome Play(string dir)
    {
        int errors = 0;
        void Count(LogLevel level, string _) { if (level == LogLevel.Error) errors++; }
        Log.Written += Count;
        try
        {
            var host = new HeadlessHost(seed: 1);
            using var session = new GameSession(host.Runtime, new LaunchOptions { Headless = true, Autoplay = true, Levels = 1 }, dir, new ContentGame());
            session.Begin();
            if (!host.RunUntil(() => Tamsel.Level_Control != null, MaxFramesToFirstLevel)) return Outcome.NeverLinked;
            host.Step(FramesAfterLink);
            return errors == 0 ? Outcome.Played : Outcome.LoggedErrors;
        }
        catch (Exception e)
        {
            Console.WriteLine($"prefs fuzz: crash: {e.GetType().Name}: {e.Message}");
            return Outcome.Crashed;
        }
        finally
        {
            Log.Written -= Count;
        }
    }


    /// <summary>The store's own rule, stated independently: a JSON object, a leading byte order mark allowed.</summary>
    static bool ParsesAsObject(byte[] bytes)
    {
        var text = bytes.AsMemory();
        if (bytes.AsSpan().StartsWith("\uFEFF"u8)) text = text[3..];
        try
        {
            using var document = JsonDocument.Parse(text);
            return document.RootElement.ValueKind == JsonValueKind.Object;
        }
        catch (JsonException) { return false; }
    }

    static bool IsSetAsideWhole(string dir, byte[] bytes) =>
        Directory.GetFiles(dir, KeyValueStore.FileName + ".corrupt-*").Any(path => File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes));

    sealed class Tally
    {
        public int Files, Unreadable, SetAside, Crashes, Hangs, Errors, Unplayable, Misfiled;

        public int Faults => Crashes + Hangs + Errors + Unplayable + Misfiled + (Unreadable - SetAside);

        public void Add(int index, string kind, Outcome outcome, bool unreadable, bool setAside)
        {
            Files++;
            if (outcome == Outcome.Crashed) Crashes++;
            if (outcome == Outcome.LoggedErrors) Errors++;
            if (outcome == Outcome.NeverLinked) Unplayable++;
            if (unreadable) this.Unreadable++;
            if (unreadable && setAside) this.SetAside++;
            if (!unreadable && setAside) Misfiled++;
            if (outcome != Outcome.Played || unreadable != setAside)
                Console.WriteLine($"prefs fuzz: file {index} ({kind}): {outcome}, {(unreadable ? "unreadable" : "readable")}, {(setAside ? "set aside" : "not set aside")}");
        }
    }
}
