using Hookline.Engine.Storage;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// A small record of the desktop's own (the window's state) in a JSON file of the data folder, apart from the
/// game's saved progress. Reading never throws: a missing file is no record, a damaged one comes back as a
/// problem for the caller to name. Writing is atomic (<see cref="AtomicFile"/>): a crash
/// leaves the old file or the new one whole.
/// </summary>
public static class DataFile
{
    /// <summary>The record in <paramref name="path"/>; null with a null problem when there is no file.</summary>
    public static T? Read<T>(string path, out string? problem) where T : class
    {
        problem = null;
        string text;
        try { text = File.ReadAllText(path); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException) { return null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return null;
        }
        var record = JsonRecords.FromJson<T>(text);
        if (record == null) problem = "it does not parse";
        return record;
    }

    /// <summary>Writes <paramref name="record"/>; false (with the reason) when the disk refuses it, the old file then untouched.</summary>
    public static bool Write<T>(string path, T record, out string? problem) where T : class
    {
        try
        {
            AtomicFile.Write(path, System.Text.Encoding.UTF8.GetBytes(JsonRecords.ToJson(record)));
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            return false;
        }
    }
}
