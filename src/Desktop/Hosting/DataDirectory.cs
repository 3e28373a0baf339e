using Hookline.Engine.Core;
using Hookline.Engine.Storage;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Chooses and prepares the folder for saved data: the one asked for, else <c>$XDG_DATA_HOME/hookline</c>,
/// else <c>~/.local/share/hookline</c>. A folder that cannot be written but holds a readable save is
/// played read-only. Any other unusable folder falls back to a fresh temporary folder that only this user
/// can enter (mode 0700), so the game keeps running without keeping its progress.
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "hookline";

    /// <summary>The default folder for the given environment values.</summary>
    public static string DefaultPath(string? xdgDataHome, string home) =>
        !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, FolderName)
            : Path.Combine(home, ".local", "share", FolderName);

    /// <summary>Creates the chosen folder and proves it writable; returns the folder in use and whether it is read-only.</summary>
    public static DataFolder Prepare(string? requested)
    {
        string path = requested ?? DefaultPath(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (TryUse(path, out string? problem)) return new DataFolder(Path.GetFullPath(path), ReadOnly: false);
        if (HasReadableSave(path)) return new DataFolder(Path.GetFullPath(path), ReadOnly: true);

        try
        {
            string fallback = Directory.CreateTempSubdirectory(FolderName + "-").FullName;
            Log.Warning($"Data directory '{path}' is not usable ({problem}); using '{fallback}' instead, progress will not be kept there.");
            return new DataFolder(fallback, ReadOnly: false);
        }
        catch (IOException e)
        {
            Log.Warning($"Data directory '{path}' is not usable ({problem}) and no temporary folder can be made ({e.Message}); progress will not be kept.");
            return new DataFolder(path, ReadOnly: true);
        }
    }

    static bool TryUse(string path, out string? problem)
    {
        try
        {
            Directory.CreateDirectory(path);
            string probe = Path.Combine(path, $".write-test-{Environment.ProcessId}");
            File.WriteAllText(probe, "");
            File.Delete(probe);
            problem = null;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return false;
        }
    }

    static bool HasReadableSave(string path)
    {
        try
        {
            using var save = File.OpenRead(Path.Combine(path, KeyValueStore.FileName));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }
}

/// <summary>The data folder in use; a read-only one is read but never written.</summary>
public readonly record struct DataFolder(string Path, bool ReadOnly);
