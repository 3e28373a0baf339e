using Hookline.Engine.Core;

namespace Hookline.Desktop.Hosting;

/// <summary>
/// Keeps a second copy of the game off a data folder that one copy is using: the first holds an
/// exclusive lock on <c>hookline.lock</c> in the folder for as long as it runs (the runtime takes it with
/// <c>flock</c>, which the system releases when the process ends, however it ends). The lock file itself
/// is left behind and means nothing without the lock.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "hookline.lock";

    /// <summary>The errno (EWOULDBLOCK) that the runtime's IOException carries when another process holds the lock.</summary>
    const int HeldElsewhere = 11;

    readonly FileStream? stream;

    DataFolderLock(FileStream? stream) => this.stream = stream;

    /// <summary>
    /// Takes the folder's lock; false when another process holds it. When no lock can be taken at all (a
    /// failing disk) the run goes on unlocked with a log line.
    /// </summary>
    public static bool TryTake(string folder, out DataFolderLock? folderLock)
    {
        string path = Path.Combine(folder, FileName);
        try
        {
            folderLock = new DataFolderLock(new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None));
            return true;
        }
        catch (IOException e) when (e.HResult == HeldElsewhere)
        {
            folderLock = null;
            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Data folder lock {path} not taken ({e.Message}); another copy of the game could share the folder.");
            folderLock = new DataFolderLock(null);
            return true;
        }
    }

    public void Dispose() => stream?.Dispose();
}
