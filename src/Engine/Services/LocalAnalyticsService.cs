/*
 * Turns progression and design events into single JSON lines, appends them to a local file and
 * hands them to listeners. Both event methods check the opt-out first, then pass Record a callback
 * that writes only their own fields; Record has FormatLine wrap these in the shared object, then
 * appends the line and raises the event. The opt-out is read from disk once, in the constructor,
 * and written back when the setter changes it. Calling Initialize first is expected but not
 * enforced: an early event draws a warning and is still recorded.
 */
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;
using Hookline.Engine.Core;
using Hookline.Engine.Timing;

namespace Hookline.Engine.Services;

/// <summary>
/// Analytics kept on this machine: each event is appended as one JSON line to <c>analytics.jsonl</c> in the
/// data directory (none for a memory-only service) and written to the debug log. Lines carry the frame
/// and the real seconds since start, never the wall clock. Switching the service off is remembered by
/// the marker file <c>analytics.off</c>. File faults are logged once and never stop the game.
/// </summary>
public sealed class LocalAnalyticsService : IAnalyticsService
{
    public const string EventsFileName = "analytics.jsonl";
    public const string OffMarkerFileName = "analytics.off";

    /// <summary>
    /// The relaxed encoder leaves non-ASCII text and characters such as &amp; readable, yet still
    /// escapes quotes and control characters, so a newline inside an id cannot split the line.
    /// </summary>
    static readonly JsonWriterOptions LineOptions = new() { Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    readonly string? eventsPath;
    readonly string? offMarkerPath;
    bool enabled = true;
    /// <summary>
    /// Set by a failed append and cleared by the next good one, so each unbroken run of failures
    /// logs one warning.
    /// </summary>
    bool faultLogged;

    /// <summary>
    /// With a null directory both paths stay null, which turns every file step into a no-op and
    /// leaves the service enabled.
    /// </summary>
    public LocalAnalyticsService(string? dataDirectory = null)
    {
        if (dataDirectory is null) return;
        eventsPath = Path.Combine(dataDirectory, EventsFileName);
        offMarkerPath = Path.Combine(dataDirectory, OffMarkerFileName);
        enabled = !File.Exists(offMarkerPath);
    }

    public bool IsInitialized { get; private set; }

    /// <summary>Raised with each event's JSON line after it was recorded.</summary>
    public event Action<string>? Recorded;

    public string? EventsPath => eventsPath;

    public bool Enabled
    {
        get => enabled;
        set
        {
            // Setting the current value again neither logs nor touches the marker file.
            if (enabled == value) return;
            enabled = value;
            Log.Info(value ? "Analytics: enabled" : "Analytics: disabled");
            RememberChoice();
        }
    }

    public void Initialize()
    {
        IsInitialized = true;
        Log.Info("Analytics: initialised");
    }

    public void ProgressionEvent(ProgressionStatus status, string firstId, string? secondId = null)
    {
        if (!enabled) return;
        Log.Info(secondId is null ? $"Analytics: progression {status} {firstId}" : $"Analytics: progression {status} {firstId} {secondId}");
        Record(writer =>
        {
            writer.WriteString("kind", "progression");
            writer.WriteString("status", status.ToString());
            writer.WriteStartArray("ids");
            writer.WriteStringValue(firstId);
            if (secondId is not null) writer.WriteStringValue(secondId);
            writer.WriteEndArray();
        });
    }

    public void DesignEvent(string eventId)
    {
        if (!enabled) return;
        Log.Info($"Analytics: design {eventId}");
        Record(writer =>
        {
            writer.WriteString("kind", "design");
            writer.WriteString("id", eventId);
        });
    }

    public void DeleteData()
    {
        // Works while the service is disabled too, and leaves the opt-out marker alone.
        if (eventsPath is null) return;
        try
        {
            File.Delete(eventsPath);
            Log.Info("Analytics: recorded events deleted");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: recorded events could not be deleted ({e.Message})");
        }
    }

    void Record(Action<Utf8JsonWriter> writeBody)
    {
        if (!IsInitialized) Log.Warning("Analytics: event sent before initialisation");
        string line = FormatLine(writeBody);
        Append(line);
        // Listeners get the line even when there is no file or the append failed.
        Recorded?.Invoke(line);
    }

    static string FormatLine(Action<Utf8JsonWriter> writeBody)
    {
        using var buffer = new MemoryStream();
        // The writer holds output back until flushed, so this inner block must dispose it before
        // the buffer is read.
        using (var writer = new Utf8JsonWriter(buffer, LineOptions))
        {
            writer.WriteStartObject();
            writer.WriteNumber("frame", Time.frameCount);
            // Rounds to milliseconds: 12.34567 is written as 12.346.
            writer.WriteNumber("time", Math.Round(Time.unscaledTime, 3));
            writeBody(writer);
            writer.WriteEndObject();
        }
        // GetBuffer returns the whole backing array, which may be longer than the text, so Length
        // sets the end.
        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }

    void Append(string line)
    {
        if (eventsPath is null) return;
        try
        {
            // Repeated for each event, so a directory removed during the run is made again.
            Directory.CreateDirectory(Path.GetDirectoryName(eventsPath)!);
            File.AppendAllText(eventsPath, line + "\n");
            faultLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!faultLogged) Log.Warning($"Analytics: events could not be written ({e.Message})");
            faultLogged = true;
        }
    }

    void RememberChoice()
    {
        if (offMarkerPath is null) return;
        try
        {
            // Deleting a marker that does not exist raises no error; a missing directory does, and
            // is caught below.
            if (enabled) File.Delete(offMarkerPath);
            else
            {
                Directory.CreateDirectory(Path.GetDirectoryName(offMarkerPath)!);
                File.WriteAllText(offMarkerPath, "");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics: the on/off choice could not be stored ({e.Message})");
        }
    }
}
