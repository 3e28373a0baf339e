namespace Hookline.Desktop.Hosting;

/// <summary>
/// Steady frames that allocated, counted by kind (what the caller found in them: a level's end, or the part of
/// the frame that allocated most), with their bytes, for the benchmarks' summaries.
/// </summary>
public sealed class AllocatingFrames
{
    /// <summary>The kind of a frame in which a level ended (its results: the save, the records, the ghost file).</summary>
    public const string LevelEnd = "level end";

    readonly Dictionary<string, Tally> kinds = new();

    sealed class Tally
    {
        public int frames;
        public long bytes, largest;
    }

    public void Add(string kind, long bytes)
    {
        if (bytes <= 0) return;
        if (!kinds.TryGetValue(kind, out var tally)) kinds[kind] = tally = new Tally();
        tally.frames++;
        tally.bytes += bytes;
        tally.largest = Math.Max(tally.largest, bytes);
    }

    public void Clear() => kinds.Clear();

    /// <summary>The kind whose bytes are the most, of parallel names and byte counts; <paramref name="rest"/> when none allocated.</summary>
    public static string Most(IReadOnlyList<string> names, IReadOnlyList<long> bytes, string rest)
    {
        int best = -1;
        for (int i = 0; i < bytes.Count; i++)
            if (bytes[i] > 0 && (best < 0 || bytes[i] > bytes[best])) best = i;
        return best < 0 ? rest : names[best];
    }

    /// <summary>Each kind with its frames, bytes per frame and largest frame, the most bytes first.</summary>
    public override string ToString() => kinds.Count == 0 ? "none" : string.Join(", ",
        kinds.OrderByDescending(k => k.Value.bytes).Select(k => FormattableString.Invariant(
            $"{k.Key} {k.Value.frames} ({k.Value.bytes / (double)k.Value.frames:0} bytes each, largest {k.Value.largest})")));
}
