using Hookline.Engine.Core;

namespace Hookline.Game.Tests;

/// <summary>Collects the log lines written while it is open.</summary>
sealed class Log_Capture : IDisposable
{
    public readonly List<string> Lines = new();

    public Log_Capture() => Log.Written += Record;

    void Record(LogLevel level, string line) => Lines.Add(line);

    public void Dispose() => Log.Written -= Record;
}
