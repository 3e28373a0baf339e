using Hookline.Engine.Core;

namespace Hookline.Engine.Storage;

/// <summary>
/// Persistent integers and strings under string keys, kept in memory and committed to <c>prefs.json</c>
/// in a data directory (see <see cref="PrefsFile"/> for the atomic write and the recovery rules).
/// Changes commit at the end of any frame in which the store changed (<see cref="CommitIfChanged"/>,
/// called by the engine), on <see cref="Save"/>, and on <see cref="Flush"/> / <see cref="Dispose"/>
/// when the host quits. Stored data never crash the game: an unusable directory is logged and the
/// store goes on in memory; a store opened read-only loads its file and never writes it. A store that
/// cannot keep what it is given says so once in the log and to the player (<see cref="PlayerNotice"/>).
/// <para>As in the conventional engine, a key holds one kind of value: reading an integer from a
/// string key (or the reverse) gives the default.</para>
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    const string NotSavedNotice = "Progress could not be saved: {0}. Your last saved progress is kept, and the game goes on.";
    const string UnreadableNotice = "Your saved progress could not be read; progress in this run will not be kept.";
    const string ReadOnlyNotice = "The data folder is read-only: your saved progress is loaded, but new progress will not be kept.";
    const string NoCopyNotice = "Your saved progress could not be copied before it is replaced, so new progress will not be kept.";

    /// <summary>The errno values (ENOSPC, EROFS) that a runtime IOException carries as its HResult on Linux.</summary>
    const int NoSpaceLeft = 28, ReadOnlyFileSystem = 30;

    /// <summary>The store's file in its data directory.</summary>
    public const string FileName = PrefsFile.FileName;

    readonly Dictionary<string, StoredValue> values = new(StringComparer.Ordinal);
    readonly PrefsFile? file;
    int changes, committedChanges, lastAttempt;
    readonly bool meantForDisk;
    readonly string subject = PrefsFile.Subject;
    /// <summary>False for a store beside the preferences: its troubles are logged, the preferences tell the player.</summary>
    readonly bool speaksToPlayer = true;
    bool failureLogged, loadedFileSetAside;

    /// <summary>A store that lives in memory only (the default before the host opens one).</summary>
    public KeyValueStore() { }

    /// <summary>
    /// Opens the store of <paramref name="dataDirectory"/>. <paramref name="clock"/> is the host's wall
    /// clock, used only to name set-aside files. A <paramref name="readOnly"/> store reads the folder's
    /// file and keeps every change in memory.
    /// </summary>
    public KeyValueStore(string dataDirectory, Func<DateTime>? clock = null, bool readOnly = false)
        : this(dataDirectory, clock, readOnly, createTemp: null) { }

    /// <summary>
    /// Opens a store of its own in <paramref name="dataDirectory"/>, kept in <paramref name="fileName"/> with the same
    /// atomic commit, backup and recovery as the preferences; log lines name it as <paramref name="subject"/>. It sits
    /// beside the preferences, which speak to the player about the folder: this one only logs (a read-only folder with
    /// an information line, since the preferences have warned of it already).
    /// </summary>
    public KeyValueStore(string dataDirectory, string fileName, string subject, Func<DateTime>? clock = null, bool readOnly = false)
        : this(dataDirectory, clock, readOnly, createTemp: null, fileName, subject) { }

    /// <param name="createTemp">Opens the temp file of a commit; tests replace it to make writes fail.</param>
    internal KeyValueStore(string dataDirectory, Func<DateTime>? clock, bool readOnly, Func<string, FileStream>? createTemp,
        string fileName = PrefsFile.FileName, string subject = PrefsFile.Subject)
    {
        meantForDisk = true;
        this.subject = subject;
        speaksToPlayer = fileName == PrefsFile.FileName;
        if (!IsUsablePath(dataDirectory))
        {
            Log.Warning($"{subject} directory \"{dataDirectory}\" is not a usable path; keeping {subject.ToLowerInvariant()} in memory.");
            return;
        }
        var opened = new PrefsFile(dataDirectory, clock ?? (() => DateTime.Now), createTemp, fileName, subject);
        var outcome = opened.Load(values);
        if (outcome == PrefsLoad.Unreadable)
        {
            TellPlayer(UnreadableNotice);
            return;
        }
        file = opened;
        if (outcome == PrefsLoad.FromBackup) changes++;
        if (!readOnly) return;
        if (speaksToPlayer) BecomeReadOnly($"Data folder \"{dataDirectory}\" is read-only: its saved progress is played, but nothing new will be kept.", ReadOnlyNotice);
        else
        {
            IsReadOnly = true;
            Log.Info($"{subject} are read and not written in this run.");
        }
    }

    /// <summary>The data directory, or null for a memory-only store.</summary>
    public string? DataDirectory => file?.Directory;

    /// <summary>True when the store reads its folder's file but never writes it.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>True when changes have not reached the disk yet.</summary>
    public bool HasUncommittedChanges => file is not null && changes != committedChanges;

    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>The keys held now, in no particular order.</summary>
    public IReadOnlyCollection<string> Keys => values.Keys;

    /// <summary>True when <paramref name="key"/> holds an integer.</summary>
    public bool HoldsInt(string key) => values.TryGetValue(key, out var v) && !v.IsString;

    /// <summary>True when <paramref name="key"/> holds a string.</summary>
    public bool HoldsString(string key) => values.TryGetValue(key, out var v) && v.IsString;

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

    /// <summary>
    /// Commits now if anything changed since the last commit. True when every value is where this store
    /// keeps it: flushed to disk and renamed into place for a file store, in memory for a store that
    /// lives in memory only by design. False when the values could not be written, or will not be
    /// (read-only or unusable folder); the store has said why, once.
    /// </summary>
    public bool Save()
    {
        Commit();
        return !meantForDisk || (file is not null && !IsReadOnly && changes == committedChanges);
    }

    /// <summary>
    /// Before values read from the file are dropped or replaced, keeps a copy of the file they came from
    /// beside it as <c>prefs.json.&lt;tag&gt;-&lt;time&gt;</c>, once per run. Call it before the first commit; when no
    /// copy can be made the store stops writing for this run, so that the original file stays whole.
    /// </summary>
    public void SetAsideLoadedFile(string tag)
    {
        if (file is null || file.LoadedPath is null || IsReadOnly || loadedFileSetAside) return;
        loadedFileSetAside = true;
        if (file.HasCommitted)
        {
            Log.Warning($"{subject} file already rewritten; no {tag} copy made.");
            return;
        }
        if (file.CopyLoaded(tag) is { } copy) Log.Warning($"{subject} file copied to {Path.GetFileName(copy)} before it is overwritten.");
        else BecomeReadOnly($"{subject} will not be saved in this run, so that the file they came from stays whole.", NoCopyNotice);
    }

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
        if (file is null || IsReadOnly || changes == committedChanges) return;
        lastAttempt = changes;
        try
        {
            file.Commit(values);
            committedChanges = changes;
            if (failureLogged) Log.Info($"{subject} saved again.");
            failureLogged = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (failureLogged) return;
            failureLogged = true;
            Log.Warning($"{subject} could not be saved ({e.Message}); keeping the last saved file and the new values in memory.");
            TellPlayer(string.Format(NotSavedNotice, Plainly(e)));
        }
    }

    /// <summary>The reason for a failed write in a player's words (the log keeps the system's message).</summary>
    static string Plainly(Exception e) => e.HResult switch
    {
        NoSpaceLeft => "the disk is full",
        ReadOnlyFileSystem => "the disk is read-only",
        _ when e is UnauthorizedAccessException => "the data folder may not be written",
        _ => "the disk reported an error",
    };

    void BecomeReadOnly(string logLine, string notice)
    {
        IsReadOnly = true;
        Log.Warning(logLine);
        TellPlayer(notice);
    }

    void TellPlayer(string notice)
    {
        if (speaksToPlayer) PlayerNotice.Post(notice);
    }
}
