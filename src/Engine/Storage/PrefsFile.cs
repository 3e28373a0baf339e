using System.Text.Encodings.Web;
using System.Text.Json;
using Hookline.Engine.Core;

namespace Hookline.Engine.Storage;

/// <summary>
/// The store's file on disk: <c>prefs.json</c> in the data directory, a JSON object whose members are
/// integers or strings. A commit writes <c>prefs.json.tmp</c>, flushes it to the disk, then renames it
/// over <c>prefs.json</c>, keeping the previous file as <c>prefs.json.bak</c>; a crash at any point leaves
/// either the old or the new file whole. Reading never throws: a file that does not parse is set aside
/// as <c>prefs.json.corrupt-&lt;time&gt;</c> and the backup is tried.
/// </summary>
internal sealed class PrefsFile
{
    public const string FileName = "prefs.json";

    readonly Func<DateTime> clock;

    public PrefsFile(string directory, Func<DateTime> clock)
    {
        Directory = directory;
        this.clock = clock;
        MainPath = Path.Combine(directory, FileName);
        BackupPath = MainPath + ".bak";
        TempPath = MainPath + ".tmp";
    }

    public string Directory { get; }
    public string MainPath { get; }
    public string BackupPath { get; }
    public string TempPath { get; }

    /// <summary>Reads the stored values into <paramref name="values"/>; never throws.</summary>
    public PrefsLoad Load(Dictionary<string, StoredValue> values)
    {
        switch (TryRead(MainPath, values))
        {
            case ReadResult.Read:
                return PrefsLoad.Loaded;
            case ReadResult.Unreadable:
                return PrefsLoad.Unreadable;
            case ReadResult.Missing:
                // No main file but a backup: the last commit stopped between keeping the backup and the rename.
                if (TryRead(BackupPath, values) != ReadResult.Read) return PrefsLoad.Empty;
                Log.Warning($"Preferences file missing; restored from {FileName}.bak.");
                return PrefsLoad.FromBackup;
            default:
                string setAside = Path.GetFileName(SetAsideCorrupt());
                if (TryRead(BackupPath, values) == ReadResult.Read)
                {
                    Log.Warning($"Preferences file did not parse; set aside as {setAside}, restored from {FileName}.bak.");
                    return PrefsLoad.FromBackup;
                }
                Log.Warning($"Preferences file did not parse; set aside as {setAside}, no usable backup, starting empty.");
                return PrefsLoad.Empty;
        }
    }

    /// <summary>Writes all values atomically. Throws on I/O failure; the old file is then untouched.</summary>
    public void Commit(Dictionary<string, StoredValue> values)
    {
        System.IO.Directory.CreateDirectory(Directory);
        using (var stream = new FileStream(TempPath, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(Serialize(values));
            stream.Flush(flushToDisk: true);
        }
        if (File.Exists(MainPath)) File.Replace(TempPath, MainPath, BackupPath, ignoreMetadataErrors: true);
        else File.Move(TempPath, MainPath);
    }

    enum ReadResult { Read, Missing, Corrupt, Unreadable }

    static ReadResult TryRead(string path, Dictionary<string, StoredValue> values)
    {
        values.Clear();
        byte[] bytes;
        try { bytes = File.ReadAllBytes(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return ReadResult.Missing; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Preferences file {Path.GetFileName(path)} could not be read ({e.Message}); keeping preferences in memory.");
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

    static void ReadMember(JsonProperty member, Dictionary<string, StoredValue> values)
    {
        try
        {
            if (member.Value.ValueKind == JsonValueKind.String)
                values[member.Name] = StoredValue.Of(member.Value.GetString()!);
            else if (member.Value.ValueKind == JsonValueKind.Number && member.Value.TryGetInt32(out int number))
                values[member.Name] = StoredValue.Of(number);
            else
                Log.Warning($"Preferences key \"{member.Name}\" holds neither an integer nor a string; ignored.");
        }
        catch (InvalidOperationException)
        {
            // Well-formed JSON whose text is not valid Unicode (a lone surrogate escape, broken UTF-8).
            Log.Warning("Preferences entry with invalid text ignored.");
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

    /// <summary>Moves the unreadable main file out of the way; returns its new path.</summary>
    string SetAsideCorrupt()
    {
        string stamp = clock().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        string target = MainPath + ".corrupt-" + stamp;
        for (int n = 2; File.Exists(target); n++) target = MainPath + ".corrupt-" + stamp + "-" + n;
        try { File.Move(MainPath, target); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Unreadable preferences file could not be set aside: {e.Message}");
        }
        return target;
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
