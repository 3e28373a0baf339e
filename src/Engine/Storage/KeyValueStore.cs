using Hookline.Engine.Core;

namespace Hookline.Engine.Storage;

/// <summary>
/// Persistent integers and strings under string keys, kept in memory and committed to <c>prefs.json</c>
/// in a data directory (see <see cref="PrefsFile"/> for the atomic write and the recovery rules).
/// Changes commit at the end of any frame in which the store changed (<see cref="CommitIfChanged"/>,
/// called by the engine), on <see cref="Save"/>, and on <see cref="Flush"/> / <see cref="Dispose"/>
/// when the host quits. Stored data never crash the game: an unusable directory is logged and the
/// store goes on in memory.
/// <para>As in the conventional engine, a key holds one kind of value: reading an integer from a
/// string key (or the reverse) gives the default.</para>
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    readonly PrefsFile? file;
    int changes, committedChanges, lastAttempt;
    bool failureLogged;

    /// <summary>A store that lives in memory only (the default before the host opens one).</summary>
    public KeyValueStore() { }

    /// <summary>
    /// Opens the store of <paramref name="dataDirectory"/>. <paramref name="clock"/> is the host's wall
    /// clock, used only to name a set-aside corrupt file.
    /// </summary>
    public KeyValueStore(string dataDirectory, Func<DateTime>? clock = null)
    {
        if (!IsUsablePath(dataDirectory))
        {
            Log.Warning($"Preferences directory \"{dataDirectory}\" is not a usable path; keeping preferences in memory.");
            return;
        }
        var opened = new PrefsFile(dataDirectory, clock ?? (() => DateTime.Now));
        var outcome = opened.Load(values);
        if (outcome == PrefsLoad.Unreadable) return;
        file = opened;
        if (outcome == PrefsLoad.FromBackup) changes++;
    }

    /// <summary>The data directory, or null for a memory-only store.</summary>
    public string? DataDirectory => file?.Directory;

    /// <summary>True when changes have not reached the disk yet.</summary>
    public bool HasUncommittedChanges => file is not null && changes != committedChanges;

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var v) && !v.IsString ? v.number : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var v) && v.IsString ? v.text! : defaultValue;

    public void SetInt(string key, int value) => Set(key, StoredValue.Of(value));

    public void SetString(string key, string value) => Set(key, StoredValue.Of(value ?? ""));

    public void DeleteKey(string key)
    {
        if (values.Remove(key)) changes++;
    }

    public void DeleteAll()
    {
        if (values.Count == 0) return;
        values.Clear();
        changes++;
    }

    /// <summary>Commits now if anything changed since the last commit.</summary>
    public void Save() => Commit();

    /// <summary>The engine's end-of-frame commit: only when the store changed since the last attempt,
    /// so that a failing disk is retried on the next change rather than every frame.</summary>
    public void CommitIfChanged()
    {
        if (changes != committedChanges && changes != lastAttempt) Commit();
    }

    /// <summary>Commits outstanding changes (the host calls it on quit).</summary>
    public void Flush() => Commit();

    public void Dispose() => Flush();

    static bool IsUsablePath(string? directory)
    {
        if (string.IsNullOrWhiteSpace(directory)) return false;
        try
        {
            Path.GetFullPath(directory);
            return directory.IndexOf('\0') < 0;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return false; }
    }

    void Set(string key, StoredValue value)
    {
        if (values.TryGetValue(key, out var old) && old.Equals(value)) return;
        values[key] = value;
        changes++;
    }

    void Commit()
    {
        if (file is null || changes == committedChanges) return;
        lastAttempt = changes;
        try
        {
            file.Commit(values);
            committedChanges = changes;
            if (failureLogged) Log.Info("Preferences saved again.");
            failureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!failureLogged) Log.Warning($"Preferences could not be saved ({e.Message}); keeping them in memory.");
            failureLogged = true;
        }
    }
}
