using Hookline.Engine.Core;

namespace Hookline.Testing;

/// <summary>Collects the log lines written while it is open, and keeps the console quiet.</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel level, string message)> entries = new();

    public LogCapture()
    {
        Log.ToConsole = false;
        Log.Written += Add;
    }

    public IReadOnlyList<(LogLevel level, string message)> Entries => entries;
    public List<string> Lines => entries.Select(e => e.message).ToList();
    public List<string> Errors => Messages(LogLevel.Error);
    public List<string> Warnings => Messages(LogLevel.Warning);

    /// <summary>Warnings and errors, in order.</summary>
    public List<string> Problems => entries.Where(e => e.level != LogLevel.Info).Select(e => e.message).ToList();

    /// <summary>Forgets the lines so far, so that a test looks only at what follows.</summary>
    public void Clear() => entries.Clear();

    public void Dispose() => Log.Written -= Add;

    void Add(LogLevel level, string message) => entries.Add((level, message));

    List<string> Messages(LogLevel level) => entries.Where(e => e.level == level).Select(e => e.message).ToList();
}
