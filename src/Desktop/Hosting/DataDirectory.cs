using Hookline.Engine.Core;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Chooses and prepares the folder for saved data: the one asked for, else <c>$XDG_DATA_HOME/hookline</c>,
/// else <c>~/.local/share/hookline</c>. A folder that cannot be created or written falls back to a
/// temporary folder, so the game keeps running (without keeping its progress).
/// </summary>
public static class DataDirectory
{
    public const string FolderName = "hookline";

    /// <summary>The default folder for the given environment values.</summary>
    public static string DefaultPath(string? xdgDataHome, string home) =>
        !string.IsNullOrWhiteSpace(xdgDataHome) && Path.IsPathRooted(xdgDataHome)
            ? Path.Combine(xdgDataHome, FolderName)
            : Path.Combine(home, ".local", "share", FolderName);

    /// <summary>Creates the chosen folder and proves it writable; returns the folder in use.</summary>
    public static string Prepare(string? requested)
    {
        string path = requested ?? DefaultPath(Environment.GetEnvironmentVariable("XDG_DATA_HOME"),
            Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
        if (TryUse(path, out string? problem)) return Path.GetFullPath(path);

        string fallback = Path.Combine(Path.GetTempPath(), $"{FolderName}-{Environment.UserName}");
        Log.Warning($"Data directory '{path}' is not usable ({problem}); using '{fallback}' instead, progress will not be kept there.");
        if (TryUse(fallback, out problem)) return fallback;

        string last = Directory.CreateTempSubdirectory(FolderName).FullName;
        Log.Warning($"Data directory '{fallback}' is not usable either ({problem}); using '{last}'.");
        return last;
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
}
