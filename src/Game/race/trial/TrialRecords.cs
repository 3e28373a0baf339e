using System.Globalization;
using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// The time trial records of every course, keyed by a course key (a level's scene name; any other course, a
/// generated one included, brings its own key). They live in <c>records.json</c> beside the game data, a store of
/// their own with the same atomic commit, backup and recovery, so a damaged records file never touches the game
/// data. A file of another records version, or a record that does not parse, is ignored with a log line and the file
/// copied aside before the next write replaces it. The game's records are the runtime's (<see cref="Current"/>),
/// opened in the preferences' data directory on first use.
/// </summary>
public sealed class TrialRecords
{
    public const string FileName = "records.json";
    public const string Subject = "Time trial records";
    public const int RecordsVersion = 1;
    public const int TopCount = 5;
    const string VersionKey = "RecordsVersion";
    const string IgnoredCopyTag = "ignored";
    const string DateFormat = "yyyy-MM-dd";

    readonly KeyValueStore store;
    readonly Dictionary<string, TrialRecordData> records = new(StringComparer.Ordinal);
    readonly Func<DateTime> clock;

    /// <summary>Records kept in <paramref name="store"/>; <paramref name="clock"/> dates the finishes (default: now).</summary>
    public TrialRecords(KeyValueStore store, Func<DateTime> clock = null)
    {
        this.store = store;
        this.clock = clock ?? (() => DateTime.Now);
        Load();
    }

    /// <summary>The records of <paramref name="dataDirectory"/> (null: in memory only).</summary>
    public static TrialRecords Open(string dataDirectory, bool readOnly = false, Func<DateTime> clock = null) =>
        new(dataDirectory == null ? new KeyValueStore() : new KeyValueStore(dataDirectory, FileName, Subject, clock, readOnly), clock);

    /// <summary>The running game's records, in the data directory its preferences are kept in.</summary>
    public static TrialRecords Current
    {
        get
        {
            var holder = Runtime.Current.GetOrAddSystem(() => new Holder());
            var prefs = Prefs.Store;
            if (holder.Records == null || holder.Directory != prefs.DataDirectory)
            {
                holder.Directory = prefs.DataDirectory;
                holder.Records = Open(prefs.DataDirectory, prefs.IsReadOnly);
            }
            return holder.Records;
        }
    }

    /// <summary>The course keys that have records, in ordinal order.</summary>
    public IReadOnlyList<string> Courses => records.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>The records of <paramref name="course"/>, or null when it was never finished.</summary>
    public TrialRecordData RecordOf(string course) => records.TryGetValue(course, out var r) ? r : null;

    /// <summary>A finish dated today (see <see cref="AddFinish(string, int, int, Medal, string)"/>).</summary>
    public TrialFinish AddFinish(string course, int time, int place, Medal medal) =>
        AddFinish(course, time, place, medal, clock().ToString(DateFormat, CultureInfo.InvariantCulture));

    /// <summary>
    /// Counts a finish of <paramref name="course"/> in <paramref name="time"/> hundredths at <paramref name="place"/>
    /// (0: no rivals) and writes the course's records at once. The best time changes only for a faster one; the best
    /// place and medal only for better ones; the top five keeps the fastest finishes, an earlier one first on a tie.
    /// A finish without a time (0 or less) counts for nothing.
    /// </summary>
    public TrialFinish AddFinish(string course, int time, int place, Medal medal, string date)
    {
        if (time <= 0 || string.IsNullOrEmpty(course)) return default;
        if (!records.TryGetValue(course, out var record)) records[course] = record = new TrialRecordData();
        int previous = record.BestTime;
        bool newBest = previous <= 0 || time < previous;
        if (newBest) record.BestTime = time;
        if (place > 0 && (record.BestPlace <= 0 || place < record.BestPlace)) record.BestPlace = place;
        record.Medal = Math.Max(record.Medal, (int)medal);
        if (record.Finishes < int.MaxValue) record.Finishes++;
        record.TopTimes = WithFinish(record.TopTimes, new TrialTimeData { Time = time, Date = date ?? "" });
        Write(course, record);
        return new TrialFinish(time, previous, newBest, medal);
    }

    static TrialTimeData[] WithFinish(TrialTimeData[] top, TrialTimeData finish)
    {
        var list = new List<TrialTimeData>(top) { finish };
        // A stable sort: of equal times the earlier finish stays ahead.
        return list.OrderBy(t => t.Time).Take(TopCount).ToArray();
    }

    void Write(string course, TrialRecordData record)
    {
        store.SetInt(VersionKey, RecordsVersion);
        store.SetString(course, JsonRecords.ToJson(record));
        store.Save();
    }

    void Load()
    {
        if (store.Keys.Count == 0) return;
        if (!store.HoldsInt(VersionKey) || store.GetInt(VersionKey) != RecordsVersion)
        {
            Log.Warning($"{Subject} in {FileName} are not of records version {RecordsVersion}; ignored.");
            SetAsideLoaded();
            store.DeleteAll();
            return;
        }
        foreach (string key in store.Keys.ToList())
        {
            if (key == VersionKey) continue;
            if (ValidRecord(store.GetString(key, null)) is { } record) records[key] = record;
            else Ignore(key);
        }
    }

    void Ignore(string key)
    {
        Log.Warning($"{Subject}: the record of \"{key}\" is not a usable record; ignored.");
        SetAsideLoaded();
        store.DeleteKey(key);
    }

    void SetAsideLoaded() => store.SetAsideLoadedFile(IgnoredCopyTag);

    /// <summary>The stored record, or null when it does not parse or holds values no finish can give.</summary>
    static TrialRecordData ValidRecord(string json)
    {
        if (!JsonRecords.TryFromJson<TrialRecordData>(json, out var record)) return null;
        record.TopTimes ??= Array.Empty<TrialTimeData>();
        bool sane = record.BestTime >= 0 && record.BestPlace >= 0 && record.Finishes >= 0
            && record.Medal >= (int)Medal.None && record.Medal <= (int)Medal.Gold
            && record.TopTimes.Length <= TopCount && record.TopTimes.All(t => t != null && t.Time > 0);
        return sane ? record : null;
    }

    /// <summary>The runtime's records and the data directory they were opened in.</summary>
    sealed class Holder
    {
        public TrialRecords Records;
        public string Directory;
    }
}
