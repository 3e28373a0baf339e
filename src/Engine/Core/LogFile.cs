using System.Globalization;

namespace Hookline.Engine.Core;

/// <summary>
/// The log's file: one time-stamped line per message, appended and flushed at once. When the file would
/// grow past <see cref="MaxBytes"/> it becomes <c>&lt;name&gt;.1</c> (replacing the older one) and a fresh
/// file starts, so the log keeps at most two files. Writing never throws: the first failure (a full
/// disk, a vanished folder) closes the file, and <see cref="Write"/> reports it once through its result.
/// </summary>
public sealed class LogFile : IDisposable
{
    public const long DefaultMaxBytes = 1024 * 1024;

    readonly Func<DateTime> clock;
    readonly Func<string, Stream> open;
    StreamWriter? writer;
    long length;

    /// <summary>
    /// Opens (or creates) <paramref name="path"/> for appending. <paramref name="open"/> replaces the file
    /// system for tests: it must return a stream positioned at the end of the file.
    /// </summary>
    public LogFile(string path, long maxBytes = DefaultMaxBytes, Func<DateTime>? clock = null, Func<string, Stream>? open = null)
    {
        Path = path;
        MaxBytes = maxBytes;
        this.clock = clock ?? (() => DateTime.Now);
        this.open = open ?? OpenForAppend;
        writer = CreateWriter();
        if (length >= MaxBytes) Rotate();
    }

    public string Path { get; }
    public long MaxBytes { get; }
    public string PreviousPath => Path + ".1";

    /// <summary>Appends one line; returns the reason when this write closed the file, else null.</summary>
    public string? Write(LogLevel level, string message)
    {
        if (writer is null) return null;
        string line = Stamp(level) + message;
        try
        {
            long bytes = writer.Encoding.GetByteCount(line) + 1;
            if (length > 0 && length + bytes > MaxBytes) Rotate();
            writer.WriteLine(line);
            length += bytes;
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Close();
            return e.Message;
        }
    }

    public void Dispose() => Close();

    string Stamp(LogLevel level) =>
        clock().ToString("yyyy-MM-dd HH:mm:ss.fff ", CultureInfo.InvariantCulture) + level switch
        {
            LogLevel.Warning => "WARN  ",
            LogLevel.Error => "ERROR ",
            _ => "INFO  ",
        };

    StreamWriter CreateWriter()
    {
        var stream = open(Path);
        length = stream.CanSeek ? stream.Length : 0;
        return new StreamWriter(stream) { AutoFlush = true };
    }

    /// <summary>The current file becomes the previous one and a fresh file starts.</summary>
    void Rotate()
    {
        writer?.Dispose();
        File.Move(Path, PreviousPath, overwrite: true);
        writer = CreateWriter();
    }

    void Close()
    {
        try { writer?.Dispose(); }
        catch (IOException) { }
        writer = null;
    }

    static Stream OpenForAppend(string path) => new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.Read);
}
