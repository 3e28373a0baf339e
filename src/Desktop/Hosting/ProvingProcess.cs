using System.Collections.Concurrent;
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;
using Hookline.Content.Daily;
using Hookline.Engine.Core;
using Hookline.Engine.Storage;
using Hookline.Game;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Proves a window's daily courses in a copy of the executable (<c>--prove-daily</c>): a proof runs the game on an
/// engine run of its own, which resets the class-wide state, so it can run neither on the window's thread nor
/// beside it in this process. One copy runs at a time, at a lower priority, with the days asked for since the last
/// one started; it prints one <see cref="DailyProof"/> per day. The main thread takes the results one per frame,
/// makes each day's course playable (<see cref="DailyDays"/>) and keeps it in the cache.
/// </summary>
public sealed class ProvingProcess : IDailyProver, IDisposable
{
    readonly DailyDays days;
    readonly DailyCache cache;
    readonly Func<IReadOnlyList<DateOnly>, Process?> start;
    readonly HashSet<string> asked = new();
    readonly List<DateOnly> waiting = new();
    readonly ConcurrentQueue<string> lines = new();
    readonly Queue<string> unproven = new();
    Process? copy;
    List<DateOnly> inCopy = new();

    /// <param name="start">Starts the proving copy for the days given, its output not yet read (null: it could not start); by default this executable.</param>
    public ProvingProcess(DailyDays days, DailyCache cache, Func<IReadOnlyList<DateOnly>, Process?>? start = null)
    {
        this.days = days;
        this.cache = cache;
        this.start = start ?? StartCopy;
    }

    public void Request(DailyEntry day)
    {
        if (!asked.Add(day.Date)) return;
        if (DateOnly.TryParseExact(day.Date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)) waiting.Add(date);
        else unproven.Enqueue(day.Date);
        if (copy == null) StartNext();
    }

    public bool TryTake(out string date, out ParTimes? par)
    {
        par = null;
        if (lines.TryDequeue(out var line)) return Take(line, out date, out par);
        if (unproven.TryDequeue(out date!)) return true;
        if (copy != null && copy.HasExited) Finish();
        date = "";
        return false;
    }

    bool Take(string line, out string date, out ParTimes? par)
    {
        var proof = JsonRecords.FromJson<DailyProof>(line);
        date = proof != null ? proof.date : "";
        par = null;
        if (proof == null || proof.Date is not { } day || !inCopy.Remove(day)) return false;
        if (proof.ToCourse() is not { } course)
        {
            Log.Warning($"no fair daily course on {date}");
            return true;
        }
        days.Prove(course);
        cache.Keep(course);
        par = course.Course.Level.Par;
        return true;
    }

    /// <summary>The copy has ended (its output is all read once it is waited for): the days it left out are reported unproven, the next days start.</summary>
    void Finish()
    {
        copy!.WaitForExit();
        if (lines.IsEmpty)
        {
            if (inCopy.Count > 0) Log.Warning($"the daily courses could not be proven (the proving copy exited {copy.ExitCode})");
            foreach (var day in inCopy) unproven.Enqueue(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            inCopy.Clear();
            copy.Dispose();
            copy = null;
            StartNext();
        }
    }

    void StartNext()
    {
        if (waiting.Count == 0) return;
        inCopy = new List<DateOnly>(waiting);
        waiting.Clear();
        copy = start(inCopy);
        if (copy == null)
        {
            foreach (var day in inCopy) unproven.Enqueue(day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture));
            inCopy.Clear();
            return;
        }
        copy.OutputDataReceived += (_, e) => { if (e.Data != null) lines.Enqueue(e.Data); };
        copy.BeginOutputReadLine();
    }

    static Process? StartCopy(IReadOnlyList<DateOnly> dates)
    {
        var info = SelfProcess.StartInfo(["--prove-daily", string.Join(",", dates.Select(d => d.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)))]);
        info.RedirectStandardError = false;
        try
        {
            var process = Process.Start(info);
            if (process != null) Lower(process);
            return process;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Warning($"the daily courses could not be proven: {e.Message}");
            return null;
        }
    }

    /// <summary>Keeps the window's frames smooth while the copy proves.</summary>
    static void Lower(Process process)
    {
        try { process.PriorityClass = ProcessPriorityClass.BelowNormal; }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException) { }
    }

    /// <summary>Stops a copy still proving when the window closes.</summary>
    public void Dispose()
    {
        if (copy == null) return;
        try { if (!copy.HasExited) copy.Kill(); }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException) { }
        copy.Dispose();
        copy = null;
    }
}
