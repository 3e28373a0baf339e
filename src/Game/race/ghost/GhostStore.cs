using System.Globalization;
using Hookline.Engine.Storage;

namespace Hookline.Game;

/// <summary>
/// The ghosts kept in a data directory: one file per level key in its <c>ghosts</c> folder, written atomically
/// (<see cref="AtomicFile"/>), apart from the saved game data. A file that cannot be used (damaged, another format
/// version, another level or a changed course) is ignored with a log line and left for the next better run to
/// replace; nothing here ever throws on stored data. A store without a folder, or on a read-only one, keeps nothing.
/// </summary>
public sealed class GhostStore
{
    public const string FolderName = "ghosts";
    public const string Extension = ".ghost";

    readonly string folder;
    readonly bool readOnly;

    /// <param name="dataDirectory">The data directory; null or empty for a store that keeps nothing.</param>
    public GhostStore(string dataDirectory, bool readOnly = false)
    {
        folder = string.IsNullOrEmpty(dataDirectory) ? null : Path.Combine(dataDirectory, FolderName);
        this.readOnly = readOnly;
    }

    /// <summary>The store beside the game's saved preferences.</summary>
    public static GhostStore OfPrefs() => new(Prefs.Store.DataDirectory, Prefs.Store.IsReadOnly);

    /// <summary>The file of <paramref name="levelKey"/>, or null when this store keeps nothing.</summary>
    public string PathOf(string levelKey) =>
        folder == null || string.IsNullOrEmpty(levelKey) ? null : Path.Combine(folder, FileName(levelKey));

    /// <summary>Keys become file names of letters, digits, '-' and '_'; the key inside the file tells apart keys that meet.</summary>
    static string FileName(string levelKey)
    {
        var name = levelKey.ToCharArray();
        for (int i = 0; i < name.Length; i++)
            if (!char.IsAsciiLetterOrDigit(name[i]) && name[i] != '-' && name[i] != '_') name[i] = '_';
        return new string(name) + Extension;
    }

    /// <summary>The level's stored ghost, or null when there is none or it cannot be used (logged).</summary>
    public GhostRun Load(string levelKey, ulong fingerprint)
    {
        string path = PathOf(levelKey);
        if (path == null) return null;
        byte[] bytes;
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return null;
            if (info.Length > GhostFile.MaxBytes)
            {
                Ignored(levelKey, "the file is damaged");
                return null;
            }
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Ignored(levelKey, e.Message);
            return null;
        }
        var run = GhostFile.Decode(bytes, levelKey, fingerprint, out string problem);
        if (run == null) Ignored(levelKey, problem);
        else Log.Info(string.Create(CultureInfo.InvariantCulture, $"Ghost of \"{levelKey}\" loaded: {run.FinishTime:0.00} s."));
        return run;
    }

    /// <summary>Keeps <paramref name="run"/> as its level's ghost; false (logged) when it cannot be written.</summary>
    public bool Save(GhostRun run)
    {
        string path = PathOf(run.LevelKey);
        if (path == null || readOnly) return false;
        if (!run.IsKeepable)
        {
            Log.Info($"Ghost of \"{run.LevelKey}\" not kept: the run is incomplete or longer than a ghost holds.");
            return false;
        }
        try
        {
            AtomicFile.Write(path, GhostFile.Encode(run));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Warning($"Ghost of \"{run.LevelKey}\" not saved: {e.Message}");
            return false;
        }
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"Ghost of \"{run.LevelKey}\" saved: {run.FinishTime:0.00} s."));
        return true;
    }

    static void Ignored(string levelKey, string problem) => Log.Warning($"Ghost of \"{levelKey}\" ignored: {problem}.");
}
