using Hookline.Content.Daily;
using Hookline.Engine.Core;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// The days proven so far, kept in <c>daily.json</c> in the data folder so that a day is proven once per build:
/// per date the accepted seed, difficulty, bot time and attempts, under the fingerprint of the build that proved
/// them (<see cref="ProofFingerprint"/>). A damaged file, one from another build, or a day in it that cannot be
/// its date's proof is ignored with a log line and proven again; the file is then replaced. A read-only data
/// folder keeps the proofs for the run only. The game's own data is never read or written here.
/// </summary>
public sealed class DailyCache
{
    public const string FileName = "daily.json";
    /// <summary>Days kept: the listed week and a few weeks back, so the file stays small.</summary>
    const int KeptDays = 28;

    /// <summary>The file's record: the fingerprint of the build and its proofs.</summary>
    public sealed class Stored
    {
        public string fingerprint = "";
        public List<DailyProof> days = new();
    }

    readonly string path;
    readonly bool readOnly;
    readonly string fingerprint;
    readonly SortedDictionary<DateOnly, DailyProof> days = new();

    DailyCache(string path, bool readOnly, string fingerprint)
    {
        this.path = path;
        this.readOnly = readOnly;
        this.fingerprint = fingerprint;
    }

    /// <param name="fingerprint">The build's proof fingerprint (<see cref="ProofFingerprint.Current"/>; tests give their own).</param>
    public static DailyCache Load(DataFolder folder, string fingerprint)
    {
        var cache = new DailyCache(Path.Combine(folder.Path, FileName), folder.ReadOnly, fingerprint);
        var stored = DataFile.Read<Stored>(cache.path, out string? problem);
        if (problem != null) Log.Warning($"{FileName} ignored ({problem}); the daily courses are proven again");
        else if (stored != null && stored.fingerprint != fingerprint) Log.Info($"{FileName} is from another build; the daily courses are proven again");
        else if (stored != null) cache.Take(stored.days);
        return cache;
    }

    void Take(List<DailyProof> proofs)
    {
        foreach (var proof in proofs)
        {
            if (proof != null && proof.ToCourse() != null) days[proof.Date!.Value] = proof;
            else Log.Warning($"{FileName}: a day that is no proof of its date ignored");
        }
    }

    /// <summary>The day's course as it was proven, or null when it is not kept.</summary>
    public DailyCourse? Find(DateOnly date) => days.TryGetValue(date, out var proof) ? proof.ToCourse() : null;

    /// <summary>Keeps a proven course and writes the file (unless the folder is read-only); a refused write is logged and the run goes on.</summary>
    public void Keep(DailyCourse course)
    {
        days[course.Date] = DailyProof.Of(course);
        while (days.Count > KeptDays) days.Remove(days.Keys.First());
        if (readOnly) return;
        if (!DataFile.Write(path, new Stored { fingerprint = fingerprint, days = days.Values.ToList() }, out string? problem))
            Log.Warning($"{FileName} not written: {problem}");
    }
}
