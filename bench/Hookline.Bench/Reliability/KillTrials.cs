using System.Diagnostics;
using Hookline.Engine.Core;
using Hookline.Engine.Storage;

namespace Hookline.Bench.Reliability;

/// <summary>
/// Kills headless autoplay runs of the real executable (SIGKILL) and checks that nothing promised is lost.
/// All trials share one data folder, so each run is also the restart after the previous kill: it must load
/// the stored data without finding a damaged file, and after its own kill the stored level index must be at
/// least what was promised — the index on disk when its last "Game Data Saved!" line appeared (a level is saved
/// more than once, when it is won and when it is finished, so the disk is read rather than the lines counted). Odd trials die at a random moment, even ones the
/// moment a chosen "Game Data Saved!" line appears. Arguments: trial count (default 50) and the seed of the
/// kill plan (default 1). Prints trials, kills and losses; exits 1 on a loss.
/// </summary>
public static class KillTrials
{
    const double EarliestKillSeconds = 0.2, LatestKillSeconds = 1.6;

    public static int Run(string[] args)
    {
        int trials = args.Length > 0 && int.TryParse(args[0], out int n) && n > 0 ? n : 50;
        var plan = new Random(args.Length > 1 && int.TryParse(args[1], out int s) ? s : 1);
        string dataDir = Directory.CreateTempSubdirectory("hookline-kill-").FullName;
        Log.ToConsole = false;
        int kills = 0, losses = 0, promised = 0;
        try
        {
            for (int trial = 1; trial <= trials + 1; trial++)
            {
                bool final = trial > trials;
                using var run = new WatchedRun(dataDir, seed: trial);
                bool killed = trial % 2 == 0 || final
                    ? run.KillAtSave(final ? 1 : plan.Next(1, 4))
                    : run.KillAfter(TimeSpan.FromSeconds(EarliestKillSeconds + plan.NextDouble() * (LatestKillSeconds - EarliestKillSeconds)));
                if (killed && !final) kills++;
                if (run.Problem(promised) is { } problem) Lose(ref losses, trial, problem);
                if (final) break;

                promised = Math.Max(promised, run.Promised);
                int stored = StoredLevelIndex(dataDir);
                if (stored < promised) Lose(ref losses, trial, $"stored level index {stored}, {promised} promised");
                promised = stored;
            }
        }
        finally
        {
            Directory.Delete(dataDir, recursive: true);
        }
        Console.WriteLine($"kill trials: {trials} trials, {kills} killed, {losses} losses");
        return losses == 0 ? 0 : 1;
    }

    static void Lose(ref int losses, int trial, string why)
    {
        losses++;
        Console.WriteLine($"kill trials: trial {trial}: {why}");
    }

    /// <summary>The level index on disk, read the way the game reads it (a missing main file falls back to the backup).</summary>
    static int StoredLevelIndex(string dataDir)
    {
        using var store = new KeyValueStore(dataDir, readOnly: true);
        return store.GetInt("Current_Level_Index", 0);
    }

    /// <summary>One run of <c>hookline --headless --autoplay</c> on the shared folder, its log lines counted as they come.</summary>
    sealed class WatchedRun : IDisposable
    {
        const string SavedLine = "Game Data Saved!";

        readonly Process process;
        readonly object gate = new();
        int killAtSave = int.MaxValue;
        bool damagedFileFound;
        string? loadLine;

        readonly string dataDir;

        public WatchedRun(string dataDir, int seed)
        {
            this.dataDir = dataDir;
            var start = new ProcessStartInfo("dotnet")
            {
                ArgumentList = { Path.Combine(AppContext.BaseDirectory, "hookline.dll"), "--headless", "--autoplay", "--seed", seed.ToString(), "--data-dir", dataDir },
                RedirectStandardError = true,
                RedirectStandardOutput = true,
            };
            process = new Process { StartInfo = start };
            process.ErrorDataReceived += (_, e) => Heard(e.Data);
            process.OutputDataReceived += (_, _) => { };
            process.Start();
            process.BeginErrorReadLine();
            process.BeginOutputReadLine();
        }

        /// <summary>"Game Data Saved!" lines the run wrote before it died.</summary>
        public int Saves { get; private set; }

        /// <summary>The stored level index read when the last "Game Data Saved!" line arrived: what the line promised.</summary>
        public int Promised { get; private set; }

        /// <summary>Kills the run after <paramref name="delay"/>; false when it had ended by itself.</summary>
        public bool KillAfter(TimeSpan delay)
        {
            bool ended = process.WaitForExit(delay);
            if (!ended) KillNow();
            process.WaitForExit();
            return !ended;
        }

        /// <summary>Kills the run the moment its <paramref name="save"/>-th "Game Data Saved!" line arrives.</summary>
        public bool KillAtSave(int save)
        {
            lock (gate)
            {
                killAtSave = save;
                if (Saves >= save) KillNow();
            }
            process.WaitForExit();
            lock (gate) return Saves >= save;
        }

        /// <summary>
        /// Why this run shows a loss: it found a damaged file, or it did not load the stored data (a first run
        /// with nothing promised may find none). A run killed before it loaded proves nothing either way.
        /// </summary>
        public string? Problem(int promised)
        {
            lock (gate)
            {
                if (damagedFileFound) return "the restart found a damaged preferences file";
                if (loadLine is null || loadLine == "Game Data Loaded!" || promised == 0) return null;
                return $"the restart did not load the stored data ({loadLine})";
            }
        }

        public void Dispose() => process.Dispose();

        void KillNow()
        {
            try { process.Kill(); }
            catch (InvalidOperationException) { }
        }

        void Heard(string? line)
        {
            if (line is null) return;
            lock (gate)
            {
                if (line is "Game Data Loaded!" or "Game data invalid!") loadLine ??= line;
                if (line.Contains("did not parse")) damagedFileFound = true;
                if (line != SavedLine) return;
                Saves++;
                if (Saves == killAtSave) KillNow();
                Promised = Math.Max(Promised, StoredLevelIndex(dataDir));
            }
        }
    }
}
