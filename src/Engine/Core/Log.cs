namespace Hookline.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// One line per message, to stderr and (once <see cref="OpenFile"/> is called) to a time-stamped,
/// size-bounded log file (<see cref="LogFile"/>). Logging never throws: a log file that cannot be
/// written is dropped with one line on stderr, and a closed stderr is ignored.
/// Tests and tools can watch <see cref="Written"/>.
/// </summary>
public static class Log
{
    static LogFile? file;
    static int silenced;

    /// <summary>Raised for every line, after it is written.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, nothing goes to stderr (tests keep their output clean).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>"name (Type)", the conventional description of an engine object.</summary>
    public static string Describe(EngineObject? obj) =>
        obj != null ? $"{obj.name} ({obj.GetType().Name})" : "null";

    /// <summary>Sends the log to <paramref name="path"/> as well (see <see cref="LogFile"/>).</summary>
    public static void OpenFile(string path, long maxBytes = LogFile.DefaultMaxBytes)
    {
        CloseFile();
        try { UseFile(new LogFile(path, maxBytes)); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Write(LogLevel.Warning, $"Log file not available: {e.Message}");
        }
    }

    /// <summary>Sends the log to <paramref name="logFile"/> as well, replacing any open log file.</summary>
    public static void UseFile(LogFile logFile)
    {
        CloseFile();
        file = logFile;
    }

    public static void CloseFile()
    {
        file?.Dispose();
        file = null;
    }

    /// <summary>Drops every line until the returned scope is disposed (a private engine run inside a tool).</summary>
    public static IDisposable Silence()
    {
        silenced++;
        return new SilenceScope();
    }

    sealed class SilenceScope : IDisposable
    {
        bool disposed;

        public void Dispose()
        {
            if (disposed) return;
            disposed = true;
            silenced--;
        }
    }

    static void Write(LogLevel level, string message)
    {
        if (silenced > 0) return;
        if (ToConsole) ToStandardError(message);
        string? failure = file?.Write(level, message);
        Written?.Invoke(level, message);
        if (failure is null || file is null) return;
        string path = file.Path;
        file = null;
        Write(LogLevel.Warning, $"Log file {path} could not be written ({failure}); logging to stderr only.");
    }

    static void ToStandardError(string line)
    {
        try { Console.Error.WriteLine(line); }
        catch (IOException) { }
    }
}
