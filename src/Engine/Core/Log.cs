namespace Hookline.Engine.Core;

public enum LogLevel { Info, Warning, Error }

/// <summary>
/// One line per message, to stderr and (once <see cref="OpenFile"/> is called) to a log file.
/// Tests and tools can watch <see cref="Written"/>.
/// </summary>
public static class Log
{
    static StreamWriter? file;

    /// <summary>Raised for every line, after it is written.</summary>
    public static event Action<LogLevel, string>? Written;

    /// <summary>When false, nothing goes to stderr (tests keep their output clean).</summary>
    public static bool ToConsole { get; set; } = true;

    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warning(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>"name (Type)", the conventional description of an engine object.</summary>
    public static string Describe(EngineObject? obj) =>
        obj is { } o && o.IsAlive ? $"{o.name} ({o.GetType().Name})" : "null";

    public static void OpenFile(string path)
    {
        try
        {
            CloseFile();
            file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            file = null;
            Write(LogLevel.Warning, $"Log file not available: {e.Message}");
        }
    }

    public static void CloseFile()
    {
        file?.Dispose();
        file = null;
    }

    static void Write(LogLevel level, string message)
    {
        if (ToConsole) Console.Error.WriteLine(message);
        file?.WriteLine(message);
        Written?.Invoke(level, message);
    }
}
