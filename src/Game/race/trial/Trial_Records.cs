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
public sealed class Trial_Records
{
    public const string FileName = "records.json";
    public const string Subject = "Time trial records";
    public const int Records_Version = 1;
    public const int Top_Count = 5;
    const string Version_Key = "Records_Version";
    const string Ignored_Copy_Tag = "ignored";
    const string Date_Format = "yyyy-MM-dd";

    readonly KeyValueStore store;
    readonly Dictionary<string, Trial_Record_Data> records = new(StringComparer.Ordinal);
    readonly Func<DateTime> clock;

    /// <summary>Records kept in <paramref name="store"/>; <paramref name="clock"/> dates the finishes (default: now).</summary>
    public Trial_Records(KeyValueStore store, Func<DateTime> clock = null)
    {
        this.store = store;
        this.clock = clock ?? (() => DateTime.Now);
        Load();
    }

    /// <summary>The records of <paramref name="dataDirectory"/> (null: in memory only).</summary>
    public static Trial_Records Open(string dataDirectory, bool readOnly = false, Func<DateTime> clock = null) =>
        new(dataDirectory == null ? new KeyValueStore() : new KeyValueStore(dataDirectory, FileName, Subject, clock, readOnly), clock);

    /// <summary>The running game's records, in the data directory its preferences are kept in.</summary>
    public static Trial_Records Current
    {
        get
        {
            var holder = Runtime.Current.GetOrAddSystem(() => new Holder());
            var prefs = Prefs.Store;
            if (holder.records == null || holder.directory != prefs.DataDirectory)
            {
                holder.directory = prefs.DataDirectory;
                holder.records = Open(prefs.DataDirectory, prefs.IsReadOnly);
            }
            return holder.records;
        }
    }

    /// <summary>The course keys that have records, in ordinal order.</summary>
    public IReadOnlyList<string> Courses => records.Keys.OrderBy(k => k, StringComparer.Ordinal).ToList();

    /// <summary>The records of <paramref name="course"/>, or null when it was never finished.</summary>
    public Trial_Record_Data Record_Of(string course) => records.TryGetValue(course, out var r) ? r : null;

    /// <summary>A finish dated today (see <see cref="Add_Finish(string, int, int, e_Medal, string)"/>).</summary>
    public Trial_Finish Add_Finish(string course, int time, int place, e_Medal medal) =>
        Add_Finish(course, time, place, medal, clock().ToString(Date_Format, CultureInfo.InvariantCulture));

    /// <summary>
    /// Counts a finish of <paramref name="course"/> in <paramref name="time"/> hundredths at <paramref name="place"/>
    /// (0: no rivals) and writes the course's records at once. The best time changes only for a faster one; the best
    /// place and medal only for better ones; the top five keeps the fastest finishes, an earlier one first on a tie.
    /// A finish without a time (0 or less) counts for nothing.
    /// </summary>
    public Trial_Finish Add_Finish(string course, int time, int place, e_Medal medal, string date)
    {
        if (time <= 0 || string.IsNullOrEmpty(course)) return default;
        if (!records.TryGetValue(course, out var record)) records[course] = record = new Trial_Record_Data();
        int previous = record.Best_Time;
        bool newBest = previous <= 0 || time < previous;
        if (newBest) record.Best_Time = time;
        if (place > 0 && (record.Best_Place <= 0 || place < record.Best_Place)) record.Best_Place = place;
        record.Medal = Math.Max(record.Medal, (int)medal);
        if (record.Finishes < int.MaxValue) record.Finishes++;
        record.Top_Times = With_Finish(record.Top_Times, new Trial_Time_Data { Time = time, Date = date ?? "" });
        Write(course, record);
        return new Trial_Finish(time, previous, newBest, medal);
    }

    static Trial_Time_Data[] With_Finish(Trial_Time_Data[] top, Trial_Time_Data finish)
    {
        var list = new List<Trial_Time_Data>(top) { finish };
        // A stable sort: of equal times the earlier finish stays ahead.
        return list.OrderBy(t => t.Time).Take(Top_Count).ToArray();
    }

    void Write(string course, Trial_Record_Data record)
    {
        store.SetInt(Version_Key, Records_Version);
        store.SetString(course, JsonRecords.ToJson(record));
        store.Save();
    }

    void Load()
    {
        if (store.Keys.Count == 0) return;
        if (!store.HoldsInt(Version_Key) || store.GetInt(Version_Key) != Records_Version)
        {
            Log.Warning($"{Subject} in {FileName} are not of records version {Records_Version}; ignored.");
            Set_Aside_Loaded();
            store.DeleteAll();
            return;
        }
        foreach (string key in store.Keys.ToList())
        {
            if (key == Version_Key) continue;
            if (Valid_Record(store.GetString(key, null)) is { } record) records[key] = record;
            else Ignore(key);
        }
    }

    void Ignore(string key)
    {
        Log.Warning($"{Subject}: the record of \"{key}\" is not a usable record; ignored.");
        Set_Aside_Loaded();
        store.DeleteKey(key);
    }

    void Set_Aside_Loaded() => store.SetAsideLoadedFile(Ignored_Copy_Tag);

    /// <summary>The stored record, or null when it does not parse or holds values no finish can give.</summary>
    static Trial_Record_Data Valid_Record(string json)
    {
        if (!JsonRecords.TryFromJson<Trial_Record_Data>(json, out var record)) return null;
        record.Top_Times ??= Array.Empty<Trial_Time_Data>();
        bool sane = record.Best_Time >= 0 && record.Best_Place >= 0 && record.Finishes >= 0
            && record.Medal >= (int)e_Medal.None && record.Medal <= (int)e_Medal.Gold
            && record.Top_Times.Length <= Top_Count && record.Top_Times.All(t => t != null && t.Time > 0);
        return sane ? record : null;
    }

    /// <summary>The runtime's records and the data directory they were opened in.</summary>
    sealed class Holder
    {
        public Trial_Records records;
        public string directory;
    }
}
