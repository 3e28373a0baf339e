using Hookline.Engine.Core;

namespace Hookline.Engine.Tests.Core;

/// <summary>Collects the log lines written while it is alive (and keeps them off the console).</summary>
public sealed class LogCapture : IDisposable
{
    readonly List<(LogLevel level, string message)> lines = new();

    public LogCapture()
    {
        Log.ToConsole = false;
        Log.Written += Add;
    }

    public IReadOnlyList<(LogLevel level, string message)> Lines => lines;
    public List<string> Errors => Messages(LogLevel.Error);
    public List<string> Warnings => Messages(LogLevel.Warning);

    public void Dispose() => Log.Written -= Add;

    void Add(LogLevel level, string message) => lines.Add((level, message));

    List<string> Messages(LogLevel level) => lines.Where(l => l.level == level).Select(l => l.message).ToList();
}
