using System.Text.Encodings.Web;
using System.Text.Json;
using Hookline.Engine.Core;

namespace Hookline.Engine.Storage;

/// <summary>
/// A store's file on disk: <c>prefs.json</c> (or another name) in the data directory, a JSON object whose
/// members are integers or strings. A commit writes <c>prefs.json.tmp</c>, flushes it to the disk, then renames
/// it over <c>prefs.json</c>, keeping the previous file as <c>prefs.json.bak</c>; a crash at any point leaves
/// either the old or the new file whole, and a failed write (a full disk) removes its temp file and leaves
/// the old file untouched. Reading never throws: a file that does not parse is set aside as
/// <c>prefs.json.corrupt-&lt;time&gt;</c> and the backup is tried. Log lines name the file by its subject.
/// </summary>
internal sealed class PrefsFile
{
    public const string FileName = "prefs.json";

    /// <summary>How the preferences' log lines name them.</summary>
    public const string Subject = "Preferences";

    readonly Func<DateTime> clock;
    readonly Func<string, FileStream>? createTemp;
    readonly string fileName, subject;

    /// <param name="subject">How log lines name the file ("Preferences").</param>
    /// <param name="createTemp">Opens the temp file for writing; tests replace it to make writes fail.</param>
    public PrefsFile(string directory, Func<DateTime> clock, Func<string, FileStream>? createTemp = null, string fileName = FileName, string subject = Subject)
    {
        Directory = directory;
        this.clock = clock;
        this.createTemp = createTemp;
        this.fileName = fileName;
        this.subject = subject;
        MainPath = Path.Combine(directory, fileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + AtomicFile.TempSuffix;
    }

    public string Directory { get; }
    public string MainPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>The file the values were read from, or null when none was.</summary>
    public string? LoadedPath { get; private set; }

    /// <summary>True once a commit has replaced the file the values were read from.</summary>
    public bool HasCommitted { get; private set; }

    /// <summary>Reads the stored values into <paramref name="values"/>; never throws.</summary>
    public PrefsLoad Load(Dictionary<string, StoredValue> values)
    {
        switch (TryRead(MainPath, values))
        {
            case ReadResult.Read:
                LoadedPath = MainPath;
                return PrefsLoad.Loaded;
            case ReadResult.Unreadable:
                return PrefsLoad.Unreadable;
            case ReadResult.Missing:
                // No main file but a backup: the last commit stopped between keeping the backup and the rename.
                if (!TryReadBackup(values)) return PrefsLoad.Empty;
                Log.Warning($"{subject} file missing; restored from {fileName}.bak.");
                return PrefsLoad.FromBackup;
            default:
                string setAside = SetAside(MainPath, "corrupt", move: true) is { } moved ? "set aside as " + Path.GetFileName(moved) : "left in place";
                if (TryReadBackup(values))
                {
                    Log.Warning($"{subject} file did not parse; {setAside}, restored from {fileName}.bak.");
                    return PrefsLoad.FromBackup;
                }
                Log.Warning($"{subject} file did not parse; {setAside}, no usable backup, starting empty.");
                return PrefsLoad.Empty;
        }
    }

    bool TryReadBackup(Dictionary<string, StoredValue> values)
    {
        if (TryRead(BackupPath, values) != ReadResult.Read) return false;
        LoadedPath = BackupPath;
        return true;
    }

    /// <summary>Writes all values atomically. Throws on I/O failure; the old file is then untouched.</summary>
    public void Commit(Dictionary<string, StoredValue> values)
    {
        AtomicFile.Write(MainPath, Serialize(values), BackupPath, createTemp);
        HasCommitted = true;
    }

    /// <summary>
    /// Copies the file the values were read from to <c>prefs.json.&lt;tag&gt;-&lt;time&gt;</c>; returns the copy's
    /// path, or null when there was no such file or the copy failed (logged).
    /// </summary>
    public string? CopyLoaded(string tag) => LoadedPath is null ? null : SetAside(LoadedPath, tag, move: false);

    enum ReadResult { Read, Missing, Corrupt, Unreadable }

    ReadResult TryRead(string path, Dictionary<string, StoredValue> values)
    {
        values.Clear();
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return ReadResult.Missing; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"{subject} file {Path.GetFileName(path)} could not be read ({e.Message}); keeping {subject.ToLowerInvariant()} in memory.");
            return ReadResult.Unreadable;
        }
        try
        {
            using var document = JsonDocument.Parse(WithoutByteOrderMark(bytes));
            if (document.RootElement.ValueKind == JsonValueKind.Object)
            {
                foreach (var member in document.RootElement.EnumerateObject())
                    ReadMember(member, values);
                return ReadResult.Read;
            }
        }
        catch (JsonException) { }
        values.Clear();
        return ReadResult.Corrupt;
    }

    /// <summary>A file saved by a text editor may start with one; the JSON reader does not accept it.</summary>
    static ReadOnlyMemory<byte> WithoutByteOrderMark(byte[] bytes) =>
        bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsMemory(3) : bytes;

    void ReadMember(JsonProperty member, Dictionary<string, StoredValue> values)
    {
        try
        {
            if (member.Value.ValueKind == JsonValueKind.String)
                values[member.Name] = StoredValue.Of(member.Value.GetString()!);
            else if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int number))
                values[member.Name] = StoredValue.Of(number);
            else
                Log.Warning($"{subject} key \"{member.Name}\" holds neither an integer nor a string; ignored.");
        }
        catch (InvalidOperationException)
        {
            // Well-formed JSON whose text is not valid Unicode (a lone surrogate escape, broken UTF-8).
            Log.Warning($"{subject} entry with invalid text ignored.");
        }
    }

    /// <summary>Keys in ordinal order, so that the same values always give the same bytes.</summary>
    static byte[] Serialize(Dictionary<string, StoredValue> values)
    {
        var keys = new List<string>(values.Keys);
        keys.Sort(StringComparer.Ordinal);
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping }))
        {
            writer.WriteStartObject();
            foreach (var key in keys)
            {
                var value = values[key];
                if (value.IsString) writer.WriteString(key, value.text);
                else writer.WriteNumber(key, value.number);
            }
            writer.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Moves or copies <paramref name="source"/> to a fresh <c>prefs.json.&lt;tag&gt;-&lt;time&gt;</c>; its path, or null on failure.</summary>
    string? SetAside(string source, string tag, bool move)
    {
        string stamp = clock().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = $"{MainPath}.{tag}-{stamp}";
        for (int n = 2; File.Exists(target); n++) target = $"{MainPath}.{tag}-{stamp}-{n}";
        try
        {
            if (move) File.Move(source, target);
            else File.Copy(source, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!move) AtomicFile.DeleteQuietly(target);
            Log.Warning($"{subject} file {Path.GetFileName(source)} could not be set aside: {e.Message}");
            return null;
        }
    }
}

/// <summary>How opening the store went.</summary>
internal enum PrefsLoad
{
    Loaded,
    Empty,
    /// <summary>Values came from the backup; they should be written back as the main file.</summary>
    FromBackup,
    /// <summary>The main file exists but cannot be read: never write over it.</summary>
    Unreadable,
}
